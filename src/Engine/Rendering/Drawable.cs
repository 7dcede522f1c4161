namespace Tierwatch.Engine;

/// <summary>A component that is drawn: ordered by its panel's depth, then its own, then its place in the tree.</summary>
public abstract class Drawable : Component
{
    public int Depth { get; set; }
    public Color Color { get; set; } = Color.White;
    public float Alpha { get => Color.A; set => Color = Color with { A = value }; }

    /// <summary>What it covers in its node's space, so that it can be skipped when out of view; null when unknown.</summary>
    internal virtual Rect? Extent => null;

    /// <summary>
    /// What it covers with opaque colour in its node's space, when drawn at full opacity, so that what lies wholly
    /// below need not be drawn; null when unknown. Within <see cref="Extent"/>.
    /// </summary>
    internal virtual Rect? OpaqueArea(Painter painter) => null;

    /// <summary>
    /// Reads the art of everything drawn on and below a node, hidden or not, so that showing it later need not read it
    /// in a busy frame.
    /// </summary>
    public static void PrepareAll(Node root)
    {
        foreach (var drawable in root.AllInTree<Drawable>())
        {
            drawable.Prepare();
        }
    }

    /// <summary>Reads the art that it shows, ahead of its first frame.</summary>
    internal virtual void Prepare()
    {
    }

    /// <summary>Draws in the node's space. <paramref name="color"/> is its own, faded by all that it inherits.</summary>
    protected internal abstract void Draw(Painter painter, Color color);
}
