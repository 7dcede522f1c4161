namespace Tierwatch.Engine;

/// <summary>
/// Pictures laid out side by side as one picture, which each of them is then drawn from, so that they share one raster
/// and the graphics context draws them together instead of one picture at a time.
/// </summary>
internal sealed class Sheet
{
    /// <summary>Clear space between the pieces, which holds at the smallest raster that a picture may have.</summary>
    private const float Gap = 16;

    /// <summary>Pieces begin on a grid of this many units, so that they begin on whole pixels down to that raster.</summary>
    private const float Grid = 8;

    private int _frame = -1;
    private float _zoom;

    private Sheet(Art picture, float scale) => (Picture, Scale) = (picture, scale);

    public Art Picture { get; }

    /// <summary>
    /// How much larger than their own the pieces are painted in the picture: its rasters then serve pieces drawn that
    /// much larger before a larger one is needed. The zoom of a piece over this is the zoom of the picture.
    /// </summary>
    public float Scale { get; }

    /// <summary>
    /// The pictures laid out as one, painted at a scale, and where each lies in it, y down from the top left, in the
    /// picture's units.
    /// </summary>
    public static (Sheet Sheet, Rect[] Cuts) Lay(string name, IReadOnlyList<Art> pieces, float scale = 1)
    {
        var cuts = new Rect[pieces.Count];
        float area = pieces.Sum(piece => (piece.Size.X + Gap) * (piece.Size.Y + Gap));
        float width = Math.Max(MathF.Sqrt(area), pieces.Count == 0 ? 0 : pieces.Max(piece => piece.Size.X));

        // Shelves, the tallest pieces first, each shelf as tall as its first piece.
        var place = Vector2.Zero;
        float shelf = 0;
        foreach (int i in Enumerable.Range(0, pieces.Count).OrderByDescending(i => pieces[i].Size.Y))
        {
            var size = pieces[i].Size;
            if (place.X > 0 && place.X + size.X > width)
            {
                place = new Vector2(0, OnGrid(place.Y + shelf + Gap));
                shelf = 0;
            }

            cuts[i] = new Rect(place, place + size);
            shelf = Math.Max(shelf, size.Y);
            place.X = OnGrid(place.X + size.X + Gap);
        }

        var extent = Vector2.Max(Vector2.One, new Vector2(cuts.Length == 0 ? 0 : cuts.Max(cut => cut.Max.X), place.Y + shelf));
        var source = new Art.Source(extent * scale, canvas =>
        {
            canvas.Scale(scale);
            for (int i = 0; i < pieces.Count; i++)
            {
                canvas.Save();
                canvas.Translate(cuts[i].Min.X, cuts[i].Min.Y);
                pieces[i].Paint(canvas);
                canvas.Restore();
            }
        });
        return (new Sheet(new Art(name, () => source), scale), [.. cuts.Select(cut => new Rect(cut.Min * scale, cut.Max * scale))]);
    }

    /// <summary>
    /// The zoom of the picture that a piece drawn at a zoom is drawn from in a frame: its own, unless a piece has been
    /// drawn from it in the same frame at the next larger raster, which it then draws from too. A crowd that stands at
    /// the edge between two sizes of raster so draws from one, not switching between them from piece to piece.
    /// </summary>
    public float SharedZoom(float zoom, int frame)
    {
        zoom /= Scale;
        if (_frame != frame || zoom > _zoom)
        {
            (_frame, _zoom) = (frame, zoom);
            return zoom;
        }

        return Art.LevelOf(zoom) == Art.LevelOf(_zoom) - 1 ? _zoom : zoom;
    }

    /// <summary>
    /// Rasterises the picture on a worker for pieces drawn at a zoom and the density of a host's last frame, if it has
    /// drawn one and does not hold that raster yet.
    /// </summary>
    public Task Prepare(Host host, float zoom)
    {
        var painter = host.Stage.Painter;
        float density = painter.Density;
        zoom /= Scale;
        return density > 0 && !painter.HoldsRaster(Picture, zoom) ? Picture.MakeAside(density, zoom) : Task.CompletedTask;
    }

    private static float OnGrid(float units) => MathF.Ceiling(units / Grid) * Grid;
}
