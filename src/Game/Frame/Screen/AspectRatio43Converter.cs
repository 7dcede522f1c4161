namespace Tierwatch.Game;

/// <summary>Stretches its node's height on any screen narrower than 2:1, and pulls it towards the centre by as much.</summary>
public sealed class AspectRatio43Converter : Component
{
    private const float WidestAspect = 2;
    private const float Lifetime = 2;

    protected override void OnWake()
    {
        var (width, height) = LetterBox.SavedScreenSize;
        var stretch = WidestAspect - ((float)width / height);
        if (stretch > 0)
        {
            Node.Scale *= new Vector2(1, stretch);
            Node.Y -= Math.Sign(Node.Y) * (stretch - 1) * Screen.DesignHeight / 2;
        }

        Delay(Lifetime, Remove);
    }
}
