namespace Tierwatch.Engine;

/// <summary>A widget that shows a picture, tinted by its colour. A picture with slice borders stretches only its middle.</summary>
public abstract class PictureWidget : Widget
{
    public Axes Flip { get; set; }

    /// <summary>The share that is shown, from 0 to 1.</summary>
    public float Fill { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    public FillKind FillKind { get; set; }

    /// <summary>Fits the picture into the box instead of stretching it.</summary>
    public bool KeepAspect { get; set; }

    public bool Additive { get; set; }

    /// <summary>The picture shown now.</summary>
    public abstract Art? Shown { get; }

    protected override Vector2 ContentSize => Shown?.Size ?? default;

    internal override void Prepare() => Shown?.Prepare();

    /// <summary>A whole picture drawn over what lies below covers the part of it that is opaque.</summary>
    internal override Rect? OpaqueArea(Painter painter) =>
        Shown is { } art && Fill >= 1 && !Additive ? painter.OpaquePart(art, PlaceOf(art), Node.Matrix) : null;

    /// <summary>
    /// Rasterises a picture on a worker for this widget's place and the density of the last frame, so that the frame
    /// that first shows it here need not. The picture's file must have been read.
    /// </summary>
    public Task PrepareRaster(Art art)
    {
        float density = Host.Stage.Painter.Density;
        float zoom = RasterZoomOf(art);
        return density > 0 ? art.MakeAside(density, zoom) : Task.CompletedTask;
    }

    /// <summary>
    /// Rasterises on workers the pictures shown on and below a node that are not made yet at the sizes at which they
    /// stand, and, when it <paramref name="grows"/> into its place, at half those sizes: the frame that first shows them
    /// then finds them made, or waits only for what is left of the work. A picture shown by several widgets alike is
    /// made once.
    /// </summary>
    public static Task PrepareRasters(Node root, bool grows = true)
    {
        var painter = root.Host.Stage.Painter;
        float density = painter.Density;
        if (density <= 0)
        {
            return Task.CompletedTask;
        }

        var asked = new HashSet<(Art, int)>();
        var work = new List<Task>();
        foreach (var widget in root.AllInTree<PictureWidget>(activeOnly: true))
        {
            if (widget.Shown is not { } art || widget.Fill <= 0 || (widget.FillKind == FillKind.Clockwise && widget.Fill < 1))
            {
                continue;
            }

            // A picture that cannot be read is left to its widget, which reports it as it draws.
            float zoom;
            try
            {
                zoom = widget.RasterZoomOf(art);
            }
            catch (ContentException)
            {
                continue;
            }

            foreach (float size in grows ? (ReadOnlySpan<float>)[zoom, zoom / 2] : [zoom])
            {
                if (!painter.HoldsRaster(art, size) && asked.Add((art, Art.LevelOf(size))))
                {
                    work.Add(art.MakeAside(density, size));
                }
            }
        }

        return Task.WhenAll(work);
    }

    protected internal override void Draw(Painter painter, Color color)
    {
        if (Shown is not { } art || Fill <= 0)
        {
            return;
        }

        var place = PlaceOf(art);
        if (Flip != Axes.None)
        {
            painter.Transform = Matrix3x2.CreateScale(Vector2.One - (2 * Flip.Mask()), place.Center) * painter.Transform;
        }

        painter.Additive = Additive;
        var part = place with { Max = place.Min + (place.Size * (FillKind == FillKind.Up ? new Vector2(1, Fill) : new Vector2(Fill, 1))) };
        if (Fill < 1 && FillKind == FillKind.Clockwise)
        {
            painter.DrawSector(art, place, Fill, color);
        }
        else if (art.Slice != default)
        {
            painter.DrawSliced(art, part, color);
        }
        else if (Fill < 1)
        {
            painter.DrawPart(art, place, part, color);
        }
        else
        {
            painter.Draw(art, place, color);
        }
    }

    /// <summary>The zoom whose raster the picture is drawn from here as the widget stands now.</summary>
    private float RasterZoomOf(Art art) => Painter.RasterZoom(art, PlaceOf(art), Painter.ZoomOf(Node.Matrix));

    private Rect PlaceOf(Art art) =>
        KeepAspect ? Rect.Around(Rect.Center, art.Size * Math.Min(Rect.Width / art.Size.X, Rect.Height / art.Size.Y)) : Rect;
}

/// <summary>The way in which a partly filled picture grows.</summary>
public enum FillKind
{
    Right,
    Up,
    Clockwise,
}
