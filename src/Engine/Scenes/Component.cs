namespace Tierwatch.Engine;

/// <summary>A piece of behaviour on a <see cref="Node"/>.</summary>
public abstract class Component
{
    private bool _enabled = true;
    private bool _isAwake;

    public Node Node { get; internal set; } = null!;
    public Host Host => Node.Host;

    /// <summary>Enabled, awake and on a node that is active in the tree.</summary>
    public bool IsRunning { get; private set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (_isAwake)
            {
                Refresh();
            }
        }
    }

    internal bool IsDestroyed { get; private set; }
    internal bool HasStarted { get; set; }
    internal int ListedPhases { get; set; }

    /// <summary>Takes this component off its node, which stays.</summary>
    public void Remove()
    {
        Node.Detach(this);
        End();
    }

    /// <summary>Calls <paramref name="action"/> later, never inline, unless this component is gone by then.</summary>
    public void Delay(float seconds, Action action) => Host.Delays.Add(this, action, seconds, interval: 0);

    /// <summary>The same for a method of this component named with <c>nameof</c>.</summary>
    public void Delay(float seconds, string method) =>
        Delay(seconds, NamedMethods.Bind(this, method) ?? throw new MissingMethodException(GetType().Name, method));

    /// <summary>The same for a hook that this component may lack.</summary>
    public void DelayHook(float seconds, string hook)
    {
        if (NamedMethods.Bind(this, hook) is { } action)
        {
            Delay(seconds, action);
        }
    }

    public void Repeat(float first, float interval, Action action) => Host.Delays.Add(this, action, first, interval);

    public bool IsDelayed(Action action) => Host.Delays.Holds(this, action);

    /// <summary>Cancels the pending calls of one method, or all of this component's.</summary>
    public void CancelDelay(Action? action = null) => Host.Delays.Cancel(this, action);

    /// <summary>Starts a routine, which runs at once to its first wait.</summary>
    public Routine Run(IEnumerator<Wait> steps) => Host.Routines.Start(this, steps);

    public void StopRoutines() => Host.Routines.Stop(this);

    public override string ToString() => $"{GetType().Name} on {Node}";

    /// <summary>Once, when the node is first active, with the template's values set and the parent attached.</summary>
    protected internal virtual void OnWake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    /// <summary>Once, before the first update.</summary>
    protected internal virtual void OnFirstFrame() { }

    protected internal virtual void OnUpdate() { }

    /// <summary>After delayed calls and routines: the phase of clips, tweens, skeletons and particles.</summary>
    protected internal virtual void OnAnimate() { }

    protected internal virtual void OnLateUpdate() { }

    /// <summary>Draws over everything else, in design units.</summary>
    protected internal virtual void OnDrawOverlay(Painter painter) { }

    /// <summary>Once, if the component ever woke.</summary>
    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnAppPause(bool paused) { }

    protected internal virtual void OnAppQuit() { }

    /// <summary>The pointer went down on this node's hit area, or was let go anywhere after that.</summary>
    protected internal virtual void OnPress(bool pressed) { }

    protected internal virtual void OnClick() { }

    protected internal virtual void OnLongPress() { }

    protected internal virtual void OnDragStart() { }

    /// <summary>The pointer that pressed this node moved by <paramref name="delta"/> design units.</summary>
    protected internal virtual void OnDrag(Vector2 delta) { }

    protected internal virtual void OnDragEnd() { }

    protected internal virtual void OnWheel(float notches) { }

    /// <summary>Brings the component in line with its switch and its node's state.</summary>
    internal void Refresh()
    {
        if (!_isAwake && !IsDestroyed && Node.ActiveInTree)
        {
            _isAwake = true;
            Guard(static c => c.OnWake());
        }

        bool shouldRun = _isAwake && _enabled && !IsDestroyed && Node.ActiveInTree;
        if (shouldRun == IsRunning)
        {
            return;
        }

        IsRunning = shouldRun;
        if (shouldRun)
        {
            Host.Loop.Join(this);
            Guard(static c => c.OnEnable());
        }
        else
        {
            Host.Loop.Leave(this);
            Guard(static c => c.OnDisable());
        }
    }

    internal void End()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        Refresh();
        if (_isAwake)
        {
            Guard(static c => c.OnDestroy());
        }
    }

    internal void Guard(Action<Component> callback) => Guard(callback, static (component, call) => call(component));

    /// <summary>Runs a callback so that its exception is reported and the frame goes on.</summary>
    internal void Guard<T>(T argument, Action<Component, T> callback)
    {
        try
        {
            callback(this, argument);
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    internal void Report(Exception error) => Host.Fault(ToString(), error);
}
