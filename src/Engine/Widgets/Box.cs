namespace Tierwatch.Engine;

/// <summary>A plain box of one colour.</summary>
public sealed class Box : Widget
{
    public float Radius { get; set; }

    /// <summary>The box within its rounded corners.</summary>
    internal override Rect? OpaqueArea(Painter painter) =>
        Radius * 2 < Math.Min(Rect.Width, Rect.Height) ? Rect.Grown(new Vector2(-Math.Max(Radius, 0))) : null;

    protected internal override void Draw(Painter painter, Color color) => painter.Fill(Rect, color, Radius);
}
