namespace Tierwatch.Engine;

/// <summary>A layer of widgets with an absolute depth, which may clip them to a rectangle.</summary>
public sealed class Panel : Component
{
    public int Depth { get; set; }
    public float Alpha { get; set; } = 1;

    /// <summary>The size of the clip rectangle; zero does not clip.</summary>
    public Vector2 ClipSize { get; set; }

    public Vector2 ClipCenter { get; set; }

    /// <summary>How far scrolling has moved the clip rectangle from <see cref="ClipCenter"/>.</summary>
    public Vector2 ClipOffset { get; set; }

    public bool Clips => ClipSize != default;

    /// <summary>
    /// While set, what lies below the panel is drawn once, in the first frame in which the panel shows nothing, and shown
    /// as that picture in the frames after: for a panel that fades in over a screen that would otherwise be drawn whole
    /// beneath it each frame. Until such a frame, and once it is let go, the screen below is drawn as usual.
    /// </summary>
    public bool HoldsBackdrop { get; set; }

    /// <summary>What is in view, in the node's space.</summary>
    public Rect ClipRect => Clips ? Rect.Around(ClipCenter + ClipOffset, ClipSize) : Host.Screen.View.Moved(-Node.GlobalPosition);

    internal int TreeOrder { get; set; }

    /// <summary>How far content must move so that it covers the view, or lies within it where it is the smaller.</summary>
    public Vector2 OffsetIntoView(Rect content)
    {
        var view = ClipRect;
        var toMin = view.Min - content.Min;
        var toMax = view.Max - content.Max;
        return Vector2.Clamp(Vector2.Zero, Vector2.Min(toMin, toMax), Vector2.Max(toMin, toMax));
    }

    internal Rect Narrow(Rect clip) => Clips ? clip.Intersect(ClipRect.Transformed(Node.Matrix)) : clip;
}
