namespace Tierwatch.Engine;

/// <summary>One run of a game. It is given its devices and stepped from outside, so it needs no window.</summary>
public sealed class Host : IDisposable
{
    private static readonly AsyncLocal<Host?> s_current = new();

    private readonly Dictionary<object, object?> _locals = [];
    private readonly HostOptions _options;

    /// <summary>Makes a host and makes it the current one.</summary>
    public Host(HostOptions options)
    {
        Art.ReadyReader();
        LineBreaks.Ready();
        _options = options;
        MakeCurrent();
        Clock = new Clock(options.Time);
        Dice = new Dice(options.Seed);
        Screen = new Screen(options.ScreenWidth, options.ScreenHeight);
        Assets = new AssetLibrary(options.BuiltIn);
        Settings = new SettingsStore(Path.Combine(options.DataFolder, "settings.json"));
        Http = options.Http ?? new HttpService();
        Bundles = new BundleCache(Path.Combine(options.DataFolder, "bundles"), Http);
        Loop = new ComponentLoop(this);
        Delays = new DelayQueue(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneTree(this);
        Stage = new Stage(this);
        Input = new InputRouter(this);
    }

    public static Host Current => s_current.Value ?? throw new InvalidOperationException("No game runs on this thread.");

    /// <summary>For code that the server shares, such as logging.</summary>
    public static Host? CurrentOrNone => s_current.Value;

    /// <summary>Raised for an exception in a callback and for every reported fault; the frame goes on.</summary>
    public event Action<string, Exception?>? Faulted;

    public Clock Clock { get; }
    public Dice Dice { get; }
    public Screen Screen { get; }
    public AssetLibrary Assets { get; }
    public SettingsStore Settings { get; }
    public HttpService Http { get; }
    public BundleCache Bundles { get; }
    public Mixer Audio { get; } = new();
    public SceneTree Scenes { get; }
    public Stage Stage { get; }
    public InputRouter Input { get; }
    public IDevice Device => _options.Device;
    public string DataFolder => _options.DataFolder;
    public bool IsDeveloper => _options.Developer;
    public int TargetFrameRate { get; set; } = 60;
    public bool QuitRequested { get; private set; }

    internal ComponentLoop Loop { get; }
    internal DelayQueue Delays { get; }
    internal RoutineRunner Routines { get; }

    /// <summary>Whether a routine waits on work handed to another thread, which the game goes on drawing through.</summary>
    public bool IsWaitingOnWork => Routines.IsWaitingOnOperation;
    internal TriggerPass Triggers { get; } = new();

    public void MakeCurrent() => s_current.Value = this;

    /// <summary>Runs one frame. Without a surface nothing is drawn, and everything else is the same.</summary>
    public void Step(float frameTime, Surface? surface = null)
    {
        MakeCurrent();
        if (_options.WaitsForOperations)
        {
            Routines.BlockOnOperations();
        }

        Clock.Advance(frameTime);
        Input.Dispatch();
        Loop.RunFirstFrames();
        Loop.Run(Phase.Update);
        Triggers.Run();
        Delays.RunDue();
        Routines.Resume(endOfFrame: false);
        Loop.RunFirstFrames();
        Loop.Run(Phase.Animate);
        Loop.Run(Phase.LateUpdate);
        if (surface != null)
        {
            Stage.Draw(surface);
        }

        Routines.Resume(endOfFrame: true);
        Loop.Release();
    }

    /// <summary>This run's single instance of a plain class.</summary>
    public T Single<T>() where T : class, new() => Single(static () => new T());

    /// <summary>This run's single instance, made anew when there is none or it has been destroyed.</summary>
    public T Single<T>(Func<T> create) where T : class
    {
        if (Existing<T>() is { } existing)
        {
            return existing;
        }

        var made = create();
        SetSingle(made);
        return made;
    }

    /// <summary>The single component of a type, on a node named after it that survives scene loads.</summary>
    public T Service<T>() where T : Component, new() => Existing<T>() ?? AddSingle<T>(Scenes.Kept.AddChild(typeof(T).Name));

    /// <summary>Adds a component that is the single instance from before it wakes.</summary>
    public T AddSingle<T>(Node node) where T : Component, new()
    {
        var component = new T();
        SetSingle(component);
        return node.Add(component);
    }

    /// <summary>The single instance if there is a live one; never makes it.</summary>
    public T? Existing<T>() where T : class =>
        TryGetLocal(typeof(T), out var value) && value is T single and not Component { IsDestroyed: true } ? single : null;

    public void SetSingle<T>(T? instance) where T : class => SetLocal(typeof(T), instance);

    public void Log(string line) => _options.Log?.Invoke(line);

    /// <summary>Reports a mistake that the game survives. Under test it fails the test.</summary>
    public void Fault(string message, Exception? error = null)
    {
        Log(error == null ? message : $"{message}: {error}");
        Faulted?.Invoke(message, error);
    }

    /// <summary>The window was minimised or restored.</summary>
    public void SetPaused(bool paused)
    {
        MakeCurrent();
        Broadcast(component => component.OnAppPause(paused));
    }

    public void Quit() => QuitRequested = true;

    public void Dispose()
    {
        MakeCurrent();
        Broadcast(component => component.OnAppQuit());
        Scenes.Root.Destroy();
        Stage.Painter.Release();
        Settings.Save();
        Http.Dispose();
        s_current.Value = null;
    }

    internal bool TryGetLocal(object key, out object? value)
    {
        lock (_locals)
        {
            return _locals.TryGetValue(key, out value);
        }
    }

    internal void SetLocal(object key, object? value)
    {
        lock (_locals)
        {
            _locals[key] = value;
        }
    }

    private void Broadcast(Action<Component> callback)
    {
        foreach (var component in Scenes.Root.AllInTree<Component>(activeOnly: true))
        {
            component.Guard(callback);
        }
    }
}
