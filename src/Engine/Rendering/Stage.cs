using System.Runtime.InteropServices;

namespace Tierwatch.Engine;

/// <summary>Puts the tree in drawing order, to draw it and to find what lies under the pointer.</summary>
public sealed class Stage
{
    private readonly Host _host;
    private List<Entry> _entries = [];

    /// <summary>What <see cref="Sort"/> works in, kept from frame to frame.</summary>
    private List<Entry> _sorted = [];
    private readonly List<UInt128> _keys = [];
    private readonly List<int> _places = [];
    private readonly Occlusion _occlusion = new();

    /// <summary>The topmost panel in this frame's tree that holds its backdrop, whether it shows in this frame, and the picture of what lies below it.</summary>
    private Panel? _holder;
    private bool _holderShows;
    private Panel? _heldFor;
    private SkiaSharp.SKImage? _held;

    internal Stage(Host host) => _host = host;

    internal Painter Painter { get; } = new();

    public void Draw(Surface surface)
    {
        if (Painter.Frame == 0)
        {
            ReadFirstPictures();
        }

        Arrange<Drawable>();
        Painter.Begin(surface, _host.Screen.View);
        if (Painter.Frame == 1 && Painter.MakesAside)
        {
            MakeFirstPictures();
        }

        _occlusion.Find(_entries, Painter, new Vector2(surface.Width, surface.Height));
        int held = HeldBelow(surface);
        if (held > 0)
        {
            Painter.DrawDevicePicture(_held!);
        }

        DrawEntries(held, _entries.Count);
        _entries.Clear();
        Painter.Clip(_host.Screen.View);
        Painter.Transform = Matrix3x2.Identity;
        _host.Loop.Run(Phase.Overlay);
        Painter.End();
    }

    /// <summary>
    /// The first frame would read the files of all the pictures that it shows one after the other as it lays them out:
    /// it reads them on workers side by side first. One that cannot be read is left to its drawable, which reports it.
    /// </summary>
    private void ReadFirstPictures()
    {
        var pictures = new HashSet<Art>();
        foreach (var widget in _host.Scenes.Root.AllInTree<PictureWidget>(activeOnly: true))
        {
            if (widget.Shown is { } art)
            {
                pictures.Add(art);
            }
        }

        Parallel.ForEach(pictures, static art =>
        {
            try
            {
                art.Prepare();
            }
            catch (Exception)
            {
                // Kept by the picture, and thrown again where the frame reads it.
            }
        });
    }

    /// <summary>
    /// The first frame has no raster of any picture at hand to draw from while the one it needs is made, and would make
    /// the rasters of all that it shows one after the other: it makes them on workers side by side instead, and waits
    /// for them. One that cannot be made is left to its drawable, which reports it as it draws.
    /// </summary>
    private void MakeFirstPictures()
    {
        try
        {
            PictureWidget.PrepareRasters(_host.Scenes.Root, grows: false).Wait();
        }
        catch (AggregateException)
        {
        }
    }

    private void DrawEntries(int from, int to)
    {
        var entries = CollectionsMarshal.AsSpan(_entries);
        for (int i = from; i < to; i++)
        {
            ref readonly var entry = ref entries[i];
            var drawable = (Drawable)entry.Component;
            var color = drawable.Color.Faded(entry.Alpha);
            if (_occlusion.Uncovered(i) is not { } parts)
            {
                DrawIn(entry.Clip, drawable, color);
                continue;
            }

            foreach (var part in parts)
            {
                DrawIn(entry.Clip.Intersect(Painter.FromDevice(part)), drawable, color);
            }
        }
    }

    /// <summary>
    /// How many entries, from the back, are shown as the picture held below the panel that holds its backdrop; 0 when
    /// none is. The picture is taken in a frame in which the panel shows nothing, so that no frame draws both the screen
    /// below and the panel over it, and it is kept while the same panel holds.
    /// </summary>
    private int HeldBelow(Surface surface)
    {
        if (_holder is not { } holder)
        {
            Release();
            return 0;
        }

        int below = 0;
        foreach (var entry in CollectionsMarshal.AsSpan(_entries))
        {
            if (entry.Layer > holder.Depth || (entry.Layer == holder.Depth && (entry.Panel?.TreeOrder ?? 0) >= holder.TreeOrder))
            {
                break;
            }

            below++;
        }

        if (_heldFor != holder || _held?.Width != surface.Width || _held?.Height != surface.Height)
        {
            Release();
            if (_holderShows || below == 0)
            {
                return 0;
            }

            Hold(surface, below);
        }

        return below;
    }

    /// <summary>Draws the entries below the holder aside, as this frame finds them, and keeps the picture.</summary>
    private void Hold(Surface surface, int below)
    {
        var aside = surface.Aside;
        Painter.Begin(aside, _host.Screen.View);
        DrawEntries(0, below);
        Painter.End();
        _held = aside.Snapshot();
        _heldFor = _holder;
        Painter.Begin(surface, _host.Screen.View);
    }

    private void Release()
    {
        _held?.Dispose();
        (_held, _heldFor) = (null, null);
    }

    private void DrawIn(Rect clip, Drawable drawable, Color color)
    {
        Painter.Clip(clip);
        Painter.Transform = drawable.Node.Matrix;
        Painter.Additive = false;
        drawable.Guard(color, static (c, color) => ((Drawable)c).Draw(c.Host.Stage.Painter, color));
    }

    /// <summary>The topmost hit area at a point in design space.</summary>
    public HitArea? HitTest(Vector2 point)
    {
        Arrange<HitArea>();
        var hit = _entries.FindLast(entry => entry.Clip.Contains(point) && ((HitArea)entry.Component).Contains(point));
        _entries.Clear();
        return (HitArea?)hit.Component;
    }

    /// <summary>Every hit area from back to front, each with the rectangle that it is clipped to.</summary>
    public List<(HitArea Area, Rect Clip)> HitAreas()
    {
        Arrange<HitArea>();
        return _entries.ConvertAll(entry => ((HitArea)entry.Component, entry.Clip));
    }

    /// <summary>What a frame would draw now, from back to front.</summary>
    public List<Drawable> Visible()
    {
        Arrange<Drawable>();
        return _entries.ConvertAll(entry => (Drawable)entry.Component);
    }

    private void Arrange<T>() where T : Component
    {
        _entries.Clear();
        _holder = null;
        int order = 0;
        Gather(_host.Scenes.Root, typeof(T) == typeof(HitArea), null, _host.Screen.View, 1, ref order);
        Sort();
    }

    /// <summary>
    /// Puts the entries in drawing order by a key of their own, which a frame's hundreds of entries sort by far faster
    /// than by comparing the entries themselves field by field; the entries then move once, each to its place.
    /// </summary>
    private void Sort()
    {
        int count = _entries.Count;
        CollectionsMarshal.SetCount(_keys, count);
        CollectionsMarshal.SetCount(_places, count);
        var keys = CollectionsMarshal.AsSpan(_keys);
        var places = CollectionsMarshal.AsSpan(_places);
        var entries = CollectionsMarshal.AsSpan(_entries);
        for (int i = 0; i < count; i++)
        {
            keys[i] = entries[i].Key;
            places[i] = i;
        }

        keys.Sort(places);
        _sorted.Clear();
        foreach (int place in places)
        {
            _sorted.Add(entries[place]);
        }

        (_entries, _sorted) = (_sorted, _entries);
    }

    private void Gather(Node node, bool hitAreas, Panel? panel, Rect clip, float alpha, ref int order)
    {
        alpha *= node.Alpha;
        if (PanelOf(node) is { } own)
        {
            own.TreeOrder = ++order;
            (panel, clip, alpha) = (own, own.Narrow(clip), alpha * own.Alpha);
            if (own.HoldsBackdrop && !hitAreas && own.IsRunning && (_holder == null || own.Depth >= _holder.Depth))
            {
                (_holder, _holderShows) = (own, alpha > 0);
            }
        }

        if (alpha <= 0 && !hitAreas)
        {
            return;
        }

        float inherited = alpha;
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case HitArea { IsRunning: true } area when hitAreas:
                    _entries.Add(new Entry(area, panel?.Depth ?? 0, panel, area.Depth, ++order, clip, alpha));
                    break;
                case Drawable drawable when !hitAreas:
                    AddDrawable(drawable, panel, clip, alpha, ++order);
                    inherited *= drawable is Widget ? drawable.Alpha : 1;
                    break;
            }
        }

        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Active)
            {
                Gather(children[i], hitAreas, panel, clip, inherited, ref order);
            }
        }
    }

    /// <summary>
    /// The node's panel, as <see cref="Node.Get{T}"/> finds it, but looked for as the one sealed type that it is: the
    /// walk asks this of every node in every frame.
    /// </summary>
    private static Panel? PanelOf(Node node)
    {
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Panel panel)
            {
                return panel;
            }
        }

        return null;
    }

    private void AddDrawable(Drawable drawable, Panel? panel, Rect clip, float alpha, int order)
    {
        if (!drawable.IsRunning || drawable.Alpha <= 0 || drawable.Extent?.Transformed(drawable.Node.Matrix).Overlaps(clip) == false)
        {
            return;
        }

        int depth = drawable.Depth;
        int? layer = null;
        if (drawable is Renderer renderer)
        {
            if (renderer.Target.IsAlive())
            {
                (panel, depth) = (renderer.Target.Panel, renderer.Target.Depth + renderer.Offset);
            }
            else if (renderer.Queue is < Renderer.WidgetQueue or >= Renderer.BeforeWidgets)
            {
                layer = renderer.Queue < Renderer.WidgetQueue ? int.MinValue : int.MaxValue;
                (panel, depth, clip) = (null, renderer.Queue, _host.Screen.View);
            }
        }

        _entries.Add(new Entry(drawable, layer ?? panel?.Depth ?? 0, panel, depth, order, clip, alpha));
    }

    internal readonly record struct Entry(Component Component, int Layer, Panel? Panel, int Depth, int Order, Rect Clip, float Alpha)
    {
        /// <summary>
        /// What the entries are drawn in order of: layer, then the panel's place in the tree, then depth, then the
        /// entry's own place in the tree, which no two share. Each is shifted to count up from zero as an unsigned number,
        /// so that the key's order is theirs.
        /// </summary>
        public UInt128 Key => new(
            ((ulong)Unsigned(Layer) << 32) | Unsigned(Panel?.TreeOrder ?? 0),
            ((ulong)Unsigned(Depth) << 32) | Unsigned(Order));

        private static uint Unsigned(int value) => (uint)(value ^ int.MinValue);
    }
}
