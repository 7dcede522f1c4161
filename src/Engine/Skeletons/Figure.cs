namespace Tierwatch.Engine;

/// <summary>Shows a skeleton and plays one of its animations at a time.</summary>
public sealed class Figure : Renderer
{
    /// <summary>The largest size of raster that a sheet shared by several skeletons is made at.</summary>
    private const int CrowdLevel = 0;

    private SkeletonAnimation? _animation;
    private float _time;
    private int _nextEvent;
    private bool _hasEnded;

    /// <summary>Counts the animations started, which tells when a listener has replaced the running one.</summary>
    private int _take;

    /// <summary>Raised with the animation's name at the end of each pass. A listener may play another.</summary>
    public event Action<string>? Completed;

    public event Action<SkeletonEvent>? Signalled;

    public SkeletonData? Data
    {
        get;
        set
        {
            field = value;
            Outline = value?.Outline ?? 0;
            Rewind();
        }
    }

    /// <summary>The animation that plays or rests on its last frame; null shows the rest pose.</summary>
    public string? Animation
    {
        get;
        set
        {
            field = value;
            Rewind();
        }
    }

    public string Skin { get; set; } = "";
    public bool Loop { get; set; } = true;
    public float Speed { get; set; } = 1;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>
    /// Whether a fade that the figure inherits fades it as one picture, rather than each part on its own, where the parts
    /// behind would show through. A faded figure then takes a layer of its own in each frame, so it is meant for screens
    /// and not for the battle's crowds.
    /// </summary>
    public bool FadesWhole { get; set; }

    /// <summary>How many steps heavier the contour is drawn.</summary>
    public float Outline { get; set; }

    /// <summary>What the rest pose covers in the node's space.</summary>
    public Rect Bounds => Data?.Bounds(Skin).Transformed(Flip) ?? default;

    private Matrix3x2 Flip => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    /// <summary>Shows another skeleton in its rest pose. The listeners stay.</summary>
    public void Load(SkeletonData? data, string skin = "") => (Animation, Data, Skin) = (null, data, skin);

    /// <exception cref="ArgumentException">The skeleton has no such animation.</exception>
    public void Play(string name, bool loop = false)
    {
        if (Data?.Has(name) != true)
        {
            throw new ArgumentException($"{Data?.Name} has no animation \"{name}\"", nameof(name));
        }

        (Animation, Loop) = (name, loop);
    }

    public void Stop() => Animation = null;

    /// <summary>Passes over the rest of the animation and its events; it completes in the next animation phase.</summary>
    public void SkipToEnd()
    {
        if (_animation != null)
        {
            (_time, _nextEvent) = (_animation.Length, _animation.Events.Length);
        }
    }

    protected internal override void OnWake()
    {
        if (Data != null && Animation != null && _animation == null)
        {
            Host.Fault($"{this}: {Data.Name} has no animation \"{Animation}\"");
        }
    }

    protected internal override void OnAnimate()
    {
        if (_animation is not { } animation || _hasEnded)
        {
            return;
        }

        int take = _take;
        _time += Host.Clock.Delta * Speed;
        while (take == _take && !_hasEnded && this.IsAlive())
        {
            if (_nextEvent < animation.Events.Length && animation.Events[_nextEvent].Time <= _time)
            {
                var due = animation.Events[_nextEvent++];
                Signalled?.Invoke(due);
            }
            else if (_time >= animation.Length)
            {
                (_time, _nextEvent, _hasEnded) = (Loop ? _time - animation.Length : animation.Length, 0, !Loop);
                Completed?.Invoke(Animation!);
            }
            else
            {
                break;
            }
        }
    }

    internal override void Prepare() => Data?.Prepare(Outline);

    protected internal override void Draw(Painter painter, Color color)
    {
        if (Data == null)
        {
            return;
        }

        var art = Data.Art(Outline);
        var space = Flip * Node.Matrix;
        Span<BonePose> poses = stackalloc BonePose[art.Length];
        Data.Pose(_animation, _time, Skin, poses);
        bool whole = FadesWhole && color.A < 1;
        if (whole)
        {
            // An animation may reach past the rest pose, so the layer is given room around it.
            var rest = Data.Bounds(Skin);
            painter.Transform = space;
            painter.BeginWhole(rest.Grown(rest.Size / 2), color.A);
            color = color with { A = 1 };
        }

        // Every bone is drawn from the sheet's raster for the largest zoom among them, so that they share it.
        var sheet = Data.Sheet(Outline);
        float zoom = 0;
        for (int i = 0; i < art.Length; i++)
        {
            if (art[i] != null && poses[i].Alpha > 0)
            {
                zoom = Math.Max(zoom, Painter.ZoomOf(poses[i].Matrix * space));
            }
        }

        // A figure drawn larger than a crowd, a boss or a giant, draws from a sheet of its skeleton alone: one shared by a
        // crowd's many skeletons would cost many times as much to rasterise, upload and hold at that size. Until a worker
        // has made the first raster of that sheet, the figure goes on drawing from the crowd's, at the crowd's size, so
        // that the frame in which it grows does not make it.
        float rasterZoom = zoom;
        if (sheet.IsShared && Art.LevelOf(zoom / sheet.Sheet.Scale) > CrowdLevel)
        {
            var own = Data.OwnSheet(Outline);
            if (!painter.MakesAside || painter.HoldsAnyRaster(own.Picture))
            {
                sheet = own;
            }
            else
            {
                _ = own.Picture.MakeAside(painter.Density, zoom);
                rasterZoom = Art.ZoomAt(CrowdLevel) * sheet.Sheet.Scale;
            }
        }

        var raster = painter.RasterOf(sheet.Sheet, rasterZoom);
        for (int i = 0; i < art.Length; i++)
        {
            if (art[i] is { } part && poses[i].Alpha > 0)
            {
                painter.Transform = poses[i].Matrix * space;
                painter.DrawCut(raster, sheet.Picture, sheet.Cuts[i]!.Value, part.Place, color.Faded(poses[i].Alpha));
            }
        }

        if (whole)
        {
            painter.EndWhole();
        }
    }

    private void Rewind()
    {
        _animation = Animation == null ? null : Data?.Find(Animation);
        (_time, _nextEvent, _hasEnded) = (0, 0, false);
        _take++;
    }
}
