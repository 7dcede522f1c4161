namespace Tierwatch.Engine;

/// <summary>
/// Scrolls what is below its node within the clip of the node's panel. Content starts where it was authored,
/// and scrolls as far as it reaches beyond that view. Scrolling moves the node, and the clip the other way.
/// </summary>
public sealed class ScrollView : Component, IScrollable
{
    private const float SpringStrength = 14;
    private const float Friction = 3.5f;
    private const float EdgeFriction = 30;
    private const float EdgeResistance = 0.4f;
    private const float RestSpeed = 8;
    private const float WheelStep = 120;

    private Vector2 _draggedThisFrame;
    private Vector2? _springGoal;
    private float _springStrength = SpringStrength;
    private bool _isCoasting;

    /// <summary>Raised after every move.</summary>
    public event Action? Moved;

    /// <summary>Raised when a drag ends, with the distance dragged.</summary>
    public event Action<Vector2>? Released;

    public Axes Direction { get; set; } = Axes.Vertical;

    /// <summary>The size of the view: the panel's clip.</summary>
    public Vector2 Size { get => Panel.ClipSize; set => Panel.ClipSize = value; }

    /// <summary>The panel's depth.</summary>
    public int Depth { get => Panel.Depth; set => Panel.Depth = value; }

    /// <summary>Room after the end of the content.</summary>
    public float Padding { get; set; } = 12;

    /// <summary>False leaves scrolling to code.</summary>
    public bool Draggable { get; set; } = true;

    public Panel Panel => field ??= Node.GetOrAdd<Panel>();
    public bool IsDragging { get; private set; }
    public bool IsMoving => IsDragging || _isCoasting || _springGoal != null;

    /// <summary>In units a second.</summary>
    public Vector2 Momentum { get; set; }

    /// <summary>How far the content has moved from its start.</summary>
    public Vector2 Offset => -Panel.ClipOffset;

    /// <summary>All that can be scrolled into view, in the node's space.</summary>
    public Rect Bounds
    {
        get
        {
            var content = Rows?.Extent ?? Widget.BoundsOf(Node);
            var start = Rect.Around(Panel.ClipCenter, Panel.ClipSize);
            var padding = new Vector2(content.Max.X > start.Max.X + 1 ? Padding : 0, content.Min.Y < start.Min.Y - 1 ? Padding : 0);
            return start.Union(new Rect(content.Min - (padding * Vector2.UnitY), content.Max + (padding * Vector2.UnitX)));
        }
    }

    internal RowRecycler? Rows { get; set; }
    internal bool IsPaged { get; set; }

    private Vector2 DragStart { get; set; }
    private Vector2 Overshoot => Panel.OffsetIntoView(Bounds) * Direction.Mask();

    /// <summary>Moves the content at once, wherever that takes it.</summary>
    public void Move(Vector2 delta)
    {
        Node.Position += delta;
        Panel.ClipOffset -= delta;
        Moved?.Invoke();
    }

    /// <summary>Glides the content by a distance, the faster the stronger the spring.</summary>
    public void SpringBy(Vector2 delta, float strength = SpringStrength)
    {
        Stop();
        (_springGoal, _springStrength) = (Offset + (delta * Direction.Mask()), strength);
    }

    public void ResetPosition()
    {
        Stop();
        Move(-Offset);
    }

    /// <summary>Pulls content that has been moved too far, or has shrunk, back into the view.</summary>
    public void KeepInBounds(bool instant = false) => Go(Overshoot, instant);

    /// <summary>
    /// Centres the view on a node below it, by default only as far as the content reaches: the way back into bounds
    /// is rounded to whole units, so that the content comes to rest on them.
    /// </summary>
    public void ScrollTo(Node target, bool instant = false, bool withinBounds = true, float strength = SpringStrength)
    {
        var delta = Panel.ClipRect.Center - PlaceOf(target);
        var keep = withinBounds ? Vector2.Round(Panel.OffsetIntoView(Bounds.Moved(delta)), MidpointRounding.ToEven) : default;
        Go(delta + keep, instant, strength);
    }

    /// <summary>Ends the drag in progress, if any, and all motion.</summary>
    public void Stop() => (IsDragging, _isCoasting, _springGoal, Momentum) = (false, false, null, default);

    bool IScrollable.TakeDrag(Vector2 direction)
    {
        var along = Math.Abs(direction.X) > Math.Abs(direction.Y) ? Axes.Horizontal : Axes.Vertical;
        if (!IsRunning || !Draggable || !Direction.HasFlag(along))
        {
            return false;
        }

        Stop();
        DragStart = Offset;
        return IsDragging = true;
    }

    void IScrollable.Drag(Vector2 delta)
    {
        if (IsDragging)
        {
            var local = (Node.ToLocal(delta) - Node.ToLocal(default)) * Direction.Mask();
            _draggedThisFrame += local;
            Move(Overshoot.LengthSquared() < 1 ? local : local * EdgeResistance);
        }
    }

    void IScrollable.EndDrag()
    {
        if (IsDragging)
        {
            (IsDragging, _isCoasting) = (false, true);
            Released?.Invoke(Offset - DragStart);
        }
    }

    bool IScrollable.TakeWheel(float notches)
    {
        if (!IsRunning || !Draggable || IsPaged || IsDragging)
        {
            return false;
        }

        var step = Direction == Axes.Horizontal ? new Vector2(notches, 0) : new Vector2(0, -notches);
        var delta = (_springGoal ?? Offset) - Offset + (step * WheelStep);
        SpringBy(delta + Panel.OffsetIntoView(Bounds.Moved(delta)));
        return true;
    }

    /// <summary>A descendant's position in the node's space, right even while an ancestor is scaled to nothing.</summary>
    internal Vector2 PlaceOf(Node target)
    {
        var place = Vector2.Zero;
        for (var node = target; node != null && node != Node; node = node.Parent)
        {
            place = Vector2.Transform(place, node.LocalMatrix);
        }

        return place;
    }

    protected internal override void OnWake()
    {
        _ = Panel;
        Node.GetOrAdd<HitArea>();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnAnimate()
    {
        float time = Host.Clock.UnscaledDelta;
        if (IsDragging && time > 0)
        {
            Momentum = Spring.Towards(Momentum, _draggedThisFrame / time, 30, time);
        }
        else if (_springGoal is { } goal)
        {
            bool arrives = Vector2.Distance(Offset, goal) < 0.5f;
            _springGoal = arrives ? null : goal;
            Move((goal - Offset) * (arrives ? 1 : Spring.Share(_springStrength, time)));
        }
        else if (_isCoasting)
        {
            Coast(time);
        }

        _draggedThisFrame = default;
    }

    private void Coast(float time)
    {
        bool isOutside = Overshoot.LengthSquared() >= 1;
        var momentum = Momentum;
        Move(Spring.Dampen(ref momentum, isOutside ? EdgeFriction : Friction, time));
        Momentum = momentum;
        if (momentum.Length() < (isOutside ? RestSpeed * 20 : RestSpeed))
        {
            KeepInBounds();
        }
    }

    private void Go(Vector2 delta, bool instant, float strength = SpringStrength)
    {
        if (instant)
        {
            Stop();
            Move(delta * Direction.Mask());
        }
        else
        {
            SpringBy(delta, strength);
        }
    }
}
