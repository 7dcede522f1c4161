namespace Tierwatch.Engine;

/// <summary>
/// The art of a skeleton's bones laid out side by side as one picture. A figure draws every bone from it, so that its
/// bones share one raster and the graphics context draws them together instead of one picture at a time.
/// </summary>
internal sealed class BoneSheet
{
    /// <summary>Clear space between the pieces, which holds at the smallest raster that a picture may have.</summary>
    private const float Gap = 16;

    /// <summary>Pieces begin on a grid of this many units, so that they begin on whole pixels down to that raster.</summary>
    private const float Grid = 8;

    private BoneSheet(Art picture, Rect?[] cuts, Shared shared) => (Picture, Cuts, _shared) = (picture, cuts, shared);

    public Art Picture { get; }

    /// <summary>The largest zoom that a figure has drawn from the picture in the frame of that number, which they share.</summary>
    private readonly Shared _shared;

    /// <summary>For each bone, where its art lies in the picture, y down from the top left; null for a bare bone.</summary>
    public Rect?[] Cuts { get; }

    public static BoneSheet Of(string name, BoneArt?[] parts) => Of(name, [parts])[0];

    /// <summary>The art of several skeletons laid out as one picture: for each, its bones' places in it.</summary>
    public static BoneSheet[] Of(string name, IReadOnlyList<BoneArt?[]> skeletons)
    {
        var pieces = skeletons.SelectMany((parts, skeleton) => parts.Select((part, bone) => (Skeleton: skeleton, Bone: bone, Part: part)))
            .Where(piece => piece.Part != null)
            .ToList();
        var cuts = skeletons.Select(parts => new Rect?[parts.Length]).ToArray();
        float area = pieces.Sum(piece => (piece.Part!.Art.Size.X + Gap) * (piece.Part.Art.Size.Y + Gap));
        float width = Math.Max(MathF.Sqrt(area), pieces.Count == 0 ? 0 : pieces.Max(piece => piece.Part!.Art.Size.X));

        // Shelves, the tallest pieces first, each shelf as tall as its first piece.
        var place = Vector2.Zero;
        float shelf = 0;
        foreach (var (skeleton, bone, part) in pieces.OrderByDescending(piece => piece.Part!.Art.Size.Y))
        {
            var size = part!.Art.Size;
            if (place.X > 0 && place.X + size.X > width)
            {
                place = new Vector2(0, OnGrid(place.Y + shelf + Gap));
                shelf = 0;
            }

            cuts[skeleton][bone] = new Rect(place, place + size);
            shelf = Math.Max(shelf, size.Y);
            place.X = OnGrid(place.X + size.X + Gap);
        }

        var extent = Vector2.Max(Vector2.One, new Vector2(cuts.SelectMany(each => each).Max(cut => cut?.Max.X ?? 0), place.Y + shelf));
        var source = new Art.Source(extent, canvas =>
        {
            foreach (var (skeleton, bone, part) in pieces)
            {
                var cut = cuts[skeleton][bone]!.Value;
                canvas.Save();
                canvas.Translate(cut.Min.X, cut.Min.Y);
                part!.Art.Paint(canvas);
                canvas.Restore();
            }
        });
        var picture = new Art(name, () => source);
        var shared = new Shared();
        return [.. cuts.Select(each => new BoneSheet(picture, each, shared))];
    }

    /// <summary>
    /// The zoom at which a figure draws from the picture in a frame: its own, unless a figure has drawn from it in the
    /// same frame at the next larger raster, which it then draws from too. A crowd that stands at the edge between two
    /// sizes of raster so draws from one, not switching between them from figure to figure.
    /// </summary>
    public float SharedZoom(float zoom, int frame)
    {
        if (_shared.Frame != frame || zoom > _shared.Zoom)
        {
            (_shared.Frame, _shared.Zoom) = (frame, zoom);
            return zoom;
        }

        return Art.LevelOf(zoom) == Art.LevelOf(_shared.Zoom) - 1 ? _shared.Zoom : zoom;
    }

    private sealed class Shared
    {
        public int Frame = -1;
        public float Zoom;
    }

    private static float OnGrid(float units) => MathF.Ceiling(units / Grid) * Grid;
}
