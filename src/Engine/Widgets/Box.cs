namespace Tierwatch.Engine;

/// <summary>A plain box of one colour.</summary>
public sealed class Box : Widget
{
    public float Radius { get; set; }

    protected internal override void Draw(Painter painter, Color color) => painter.Fill(Rect, color, Radius);
}
