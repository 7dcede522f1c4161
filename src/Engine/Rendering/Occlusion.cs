using System.Runtime.InteropServices;

namespace Tierwatch.Engine;

/// <summary>
/// Finds what of a frame's drawables later opaque ones paint over anyway. The software rasteriser pays for every pixel
/// drawn, and a popup's window would otherwise be painted each frame over the whole screen below it. A drawable wholly
/// under an opaque one is left out, and a large one partly under it is drawn only around it. Both are cut at whole
/// device pixels, which the opaque one covers entirely, so the frame comes out the same.
/// </summary>
internal sealed class Occlusion
{
    /// <summary>A share of the screen: smaller opaque drawables are not looked at, and smaller drawables are drawn whole.</summary>
    private const float LargeShare = 1 / 16f;

    private const int MostCovers = 4;

    /// <summary>Of a pixel: an edge this near the screen's lies on it.</summary>
    private const float Slack = 1 / 64f;

    private readonly List<Rect> _covers = [];
    private readonly List<Fate> _fates = [];
    private readonly List<Rect> _parts = [];

    /// <summary>Looks at the entries from the front back, in device pixels.</summary>
    public void Find(List<Stage.Entry> entries, Painter painter, Vector2 screen)
    {
        float large = screen.X * screen.Y * LargeShare;
        var whole = new Rect(Vector2.Zero, screen);
        bool allCovered = false;
        _covers.Clear();
        CollectionsMarshal.SetCount(_fates, entries.Count);
        var fates = CollectionsMarshal.AsSpan(_fates);
        var span = CollectionsMarshal.AsSpan(entries);
        for (int i = span.Length - 1; i >= 0; i--)
        {
            ref readonly var entry = ref span[i];
            var drawable = (Drawable)entry.Component;
            fates[i] = default;
            if (allCovered || drawable.Extent is not { } extent)
            {
                fates[i] = new Fate(allCovered, default, null);
                continue;
            }

            var bounds = Outward(painter.ToDevice(extent.Transformed(drawable.Node.Matrix).Intersect(entry.Clip)));
            if (Area(bounds) < large)
            {
                fates[i] = Judge(bounds, large);
                continue;
            }

            var cover = Cover(entry, drawable, painter);
            allCovered = cover?.Grown(new Vector2(Slack)).Intersect(whole) == whole;

            // A plain box over the whole screen is not painted but cleared to its colour, which costs nothing.
            fates[i] = allCovered && drawable is Box ? default : Judge(bounds, large);
            if (!fates[i].Hidden && Inward(cover) is { } inner && Area(inner) >= large)
            {
                Add(inner);
            }
        }
    }

    /// <summary>Null when the entry is drawn whole, else the device rectangles that it is drawn within, none when hidden.</summary>
    public List<Rect>? Uncovered(int index)
    {
        var fate = _fates[index];
        _parts.Clear();
        if (fate.Hidden)
        {
            return _parts;
        }

        if (fate.Around is not { } c)
        {
            return null;
        }

        var b = fate.Bounds;
        float top = Math.Max(b.Min.Y, c.Min.Y), bottom = Math.Min(b.Max.Y, c.Max.Y);
        AddPart(new Rect(b.Min, new Vector2(b.Max.X, c.Min.Y)));
        AddPart(new Rect(new Vector2(b.Min.X, c.Max.Y), b.Max));
        AddPart(new Rect(new Vector2(b.Min.X, top), new Vector2(c.Min.X, bottom)));
        AddPart(new Rect(new Vector2(c.Max.X, top), new Vector2(b.Max.X, bottom)));
        return _parts;
    }

    private void AddPart(Rect part)
    {
        if (part.Width > 0 && part.Height > 0)
        {
            _parts.Add(part);
        }
    }

    /// <summary>Hidden under one of the opaque rectangles found so far, drawn around the one that covers most of it, or whole.</summary>
    private Fate Judge(Rect bounds, float large)
    {
        Rect? best = null;
        float most = 0;
        foreach (var cover in _covers)
        {
            var common = cover.Intersect(bounds);
            if (common == bounds)
            {
                return new Fate(true, bounds, null);
            }

            if (Area(common) > most)
            {
                (best, most) = (cover, Area(common));
            }
        }

        return Area(bounds) >= large && most * 4 >= Area(bounds) ? new Fate(false, bounds, best) : new Fate(false, bounds, null);
    }

    /// <summary>The device rectangle that an entry paints opaque, if it is upright and drawn at full opacity.</summary>
    private static Rect? Cover(in Stage.Entry entry, Drawable drawable, Painter painter)
    {
        var matrix = drawable.Node.Matrix;
        if (drawable.Color.A * entry.Alpha < 1 || matrix.M12 != 0 || matrix.M21 != 0)
        {
            return null;
        }

        try
        {
            return drawable.OpaqueArea(painter) is { } area ? painter.ToDevice(area.Transformed(matrix).Intersect(entry.Clip)) : null;
        }
        catch (ContentException)
        {
            // The drawing reports it.
            return null;
        }
    }

    private void Add(Rect cover)
    {
        if (_covers.Count < MostCovers)
        {
            _covers.Add(cover);
            return;
        }

        int smallest = 0;
        for (int i = 1; i < _covers.Count; i++)
        {
            smallest = Area(_covers[i]) < Area(_covers[smallest]) ? i : smallest;
        }

        if (Area(_covers[smallest]) < Area(cover))
        {
            _covers[smallest] = cover;
        }
    }

    /// <summary>Every pixel that a drawing within the rectangle may touch, edge smoothing included.</summary>
    private static Rect Outward(Rect device) =>
        new(Floor(device.Min) - Vector2.One, Ceiling(device.Max) + Vector2.One);

    /// <summary>The pixels that lie wholly within the rectangle, less one all round to spare.</summary>
    private static Rect? Inward(Rect? device)
    {
        if (device is not { } d)
        {
            return null;
        }

        var min = Ceiling(d.Min) + Vector2.One;
        var max = Floor(d.Max) - Vector2.One;
        return max.X > min.X && max.Y > min.Y ? new Rect(min, max) : null;
    }

    private static Vector2 Floor(Vector2 v) => new(MathF.Floor(v.X), MathF.Floor(v.Y));

    private static Vector2 Ceiling(Vector2 v) => new(MathF.Ceiling(v.X), MathF.Ceiling(v.Y));

    private static float Area(Rect rect) => rect.Width * rect.Height;

    /// <summary>What becomes of an entry: hidden, drawn around a cover, or (with neither) drawn whole.</summary>
    private readonly record struct Fate(bool Hidden, Rect Bounds, Rect? Around);
}
