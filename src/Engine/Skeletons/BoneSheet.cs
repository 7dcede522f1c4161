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

    private BoneSheet(Art picture, Rect?[] cuts) => (Picture, Cuts) = (picture, cuts);

    public Art Picture { get; }

    /// <summary>For each bone, where its art lies in the picture, y down from the top left; null for a bare bone.</summary>
    public Rect?[] Cuts { get; }

    public static BoneSheet Of(string name, BoneArt?[] parts)
    {
        var cuts = new Rect?[parts.Length];
        var sizes = parts.Select(part => part?.Art.Size ?? default).ToArray();
        float area = sizes.Sum(size => (size.X + Gap) * (size.Y + Gap));
        float width = Math.Max(MathF.Sqrt(area), sizes.Max(size => size.X));

        // Shelves, the tallest pieces first, each shelf as tall as its first piece.
        var place = Vector2.Zero;
        float shelf = 0;
        foreach (int i in Enumerable.Range(0, parts.Length).Where(i => parts[i] != null).OrderByDescending(i => sizes[i].Y))
        {
            if (place.X > 0 && place.X + sizes[i].X > width)
            {
                place = new Vector2(0, OnGrid(place.Y + shelf + Gap));
                shelf = 0;
            }

            cuts[i] = new Rect(place, place + sizes[i]);
            shelf = Math.Max(shelf, sizes[i].Y);
            place.X = OnGrid(place.X + sizes[i].X + Gap);
        }

        var size = Vector2.Max(Vector2.One, new Vector2(cuts.Max(cut => cut?.Max.X ?? 0), place.Y + shelf));
        var source = new Art.Source(size, canvas =>
        {
            for (int i = 0; i < parts.Length; i++)
            {
                if (cuts[i] is { } cut)
                {
                    canvas.Save();
                    canvas.Translate(cut.Min.X, cut.Min.Y);
                    parts[i]!.Art.Paint(canvas);
                    canvas.Restore();
                }
            }
        });
        return new BoneSheet(new Art(name, () => source), cuts);
    }

    private static float OnGrid(float units) => MathF.Ceiling(units / Grid) * Grid;
}
