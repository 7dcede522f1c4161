namespace Tierwatch.Game;

/// <summary>Moves its node outward on a screen that is wider or taller than the design.</summary>
public sealed class ResolutionPosition : ResolutionFitter
{
    public Type _type = Type.Horizontal;

    /// <summary>Keeps the distance from the screen's edge instead of stretching the position.</summary>
    public bool _isFixX;
    public bool _isFixY;

    public enum Type
    {
        Normal,
        Horizontal,
        Vertical,
    }

    protected override void Fit(LetterBox box)
    {
        if (box.IsHorizontal() && _type != Type.Vertical)
        {
            Node.X = Spread(Node.X, _isFixX);
        }
        else if (!box.IsHorizontal() && _type != Type.Horizontal)
        {
            Node.Y = Spread(Node.Y, _isFixY);
        }

        float Spread(float place, bool isFix) =>
            isFix ? place + (Math.Sign(place) * box.GetLetterBoxSize()) : place * box.GetUIAspect();
    }
}
