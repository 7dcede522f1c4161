namespace Tierwatch.Engine;

/// <summary>Lets a node be hit by the pointer, and hides what lies below it, even when nothing is drawn.</summary>
public sealed class HitArea : Component
{
    /// <summary>Zero takes the box of the node's widget, else its panel's clip, else all widgets below it.</summary>
    public Vector2 Size { get; set; }

    public Vector2 Center { get; set; }

    /// <summary>The area in the node's space.</summary>
    public Rect Rect => Size != default ? Rect.Around(Center, Size)
        : Node.Get<Widget>()?.Rect ?? (Node.Get<Panel>() is { Clips: true } panel ? panel.ClipRect : Widget.BoundsOf(Node));

    /// <summary>An area sorts with its node's widget; one that shares its node with a panel lies below all in it.</summary>
    internal int Depth => Node.Get<Widget>()?.Depth ?? (Node.Get<Panel>() != null ? int.MinValue : 0);

    public bool Contains(Vector2 global) =>
        Matrix3x2.Invert(Node.Matrix, out var inverse) && Rect.Contains(Vector2.Transform(global, inverse));
}
