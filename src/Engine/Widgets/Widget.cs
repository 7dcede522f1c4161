namespace Tierwatch.Engine;

/// <summary>A box in the interface. A plain one draws nothing; its alpha is inherited by the nodes below it.</summary>
public class Widget : Drawable
{
    /// <summary>A side that is left at 0 follows the content: the picture or the text.</summary>
    public Vector2 Size
    {
        get => new(GivenSize.X > 0 ? GivenSize.X : ContentSize.X, GivenSize.Y > 0 ? GivenSize.Y : ContentSize.Y);
        set => GivenSize = value;
    }

    public float Width { get => Size.X; set => GivenSize = GivenSize with { X = value }; }
    public float Height { get => Size.Y; set => GivenSize = GivenSize with { Y = value }; }
    public Pivot Pivot { get; set; } = Pivot.Center;

    /// <summary>Makes the box as wide, as high or as large as the screen, whatever its shape.</summary>
    public Axes FillScreen { get; set; }

    public Panel? Panel => Node.Enclosing<Panel>();

    /// <summary>The box in the node's space.</summary>
    public Rect Rect
    {
        get
        {
            var size = FillScreen == Axes.None ? Size : Vector2.Lerp(Size, Host.Screen.View.Size, FillScreen.Mask());
            var min = -size * Pivot.Fraction();
            return new Rect(min, min + size);
        }
    }

    /// <summary>The box in design space.</summary>
    public Rect GlobalRect => Rect.Transformed(Node.Matrix);

    internal override Rect? Extent => Rect;

    protected Vector2 GivenSize { get; private set; }
    protected virtual Vector2 ContentSize => default;

    /// <summary>The box around all active widgets on and below a node, in the space of another (by default its own).</summary>
    public static Rect BoundsOf(Node node, Node? space = null)
    {
        // Walking down by local transforms keeps the answer right while an ancestor is scaled to nothing.
        var toSpace = space == null || space == node ? Matrix3x2.Identity
            : Matrix3x2.Invert(space.Matrix, out var inverse) ? node.Matrix * inverse : default;
        return Enclose(node, toSpace, null) ?? Rect.Around(toSpace.Translation, default);
    }

    protected internal override void Draw(Painter painter, Color color) { }

    private static Rect? Enclose(Node node, Matrix3x2 toSpace, Rect? bounds)
    {
        if (node.Get<Widget>() is { Enabled: true } widget)
        {
            bounds = Grow(bounds, widget.Rect.Transformed(toSpace));
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { Active: true } child)
            {
                var toChild = child.LocalMatrix * toSpace;
                bounds = child.Get<Panel>() is { Clips: true } panel
                    ? Grow(bounds, panel.ClipRect.Transformed(toChild))
                    : Enclose(child, toChild, bounds);
            }
        }

        return bounds;

        static Rect Grow(Rect? bounds, Rect box) => bounds?.Union(box) ?? box;
    }
}
