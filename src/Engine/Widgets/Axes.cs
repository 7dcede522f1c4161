namespace Tierwatch.Engine;

/// <summary>A choice among the two directions of the screen.</summary>
[Flags]
public enum Axes
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}

public static class AxesMasks
{
    /// <summary>1 on each chosen axis and 0 on the other.</summary>
    public static Vector2 Mask(this Axes axes) => new((int)(axes & Axes.Horizontal), (int)(axes & Axes.Vertical) / 2);
}
