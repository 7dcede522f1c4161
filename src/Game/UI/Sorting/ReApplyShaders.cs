namespace Tierwatch.Game;

/// <summary>Gives the figures on and below its node back the way of drawing, plain or outlined, that their data asks for.</summary>
public sealed class ReApplyShaders : Component
{
    private const float Lifetime = 0.1f;

    protected override void OnWake()
    {
        foreach (var figure in Node.AllInTree<Figure>())
        {
            figure.Outline = figure.Data?.Outline ?? 0;
        }

        Delay(Lifetime, Remove);
    }
}
