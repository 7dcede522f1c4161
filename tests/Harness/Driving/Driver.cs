using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;

namespace Tierwatch.Harness;

/// <summary>
/// Runs a game without a window, on a clock and a data folder of its own. <see cref="Steps"/> has what a test does with it.
/// Any fault that the engine reports fails the test.
/// </summary>
public class Driver : IDisposable
{
    private const int LogLinesInReport = 12;

    private static readonly Lazy<AssetPack> s_builtIn = new(() => AssetPack.FromFolders(Path.Combine(ContentFolder.Find(), "builtin")));

    private readonly ConcurrentQueue<(string Message, Exception? Error)> _faults = [];
    private Host? _host;
    private bool _hasFailed;

    /// <summary>The game's built-in content, read once for all tests.</summary>
    public static AssetPack BuiltIn => s_builtIn.Value;

    /// <summary>The running game, which becomes the current one.</summary>
    public Host Host
    {
        get
        {
            var host = _host ?? throw new InvalidOperationException("The game is not running.");
            if (Host.CurrentOrNone != host)
            {
                host.MakeCurrent();
            }

            return host;
        }
    }

    public bool IsRunning => _host != null;

    /// <summary>The data folder, which lasts through restarts.</summary>
    public TempFolder Data { get; } = new();

    /// <summary>The time of day. It runs with the frames, and a test may move it on.</summary>
    public FakeTimeProvider Time { get; init; } = new(new DateTimeOffset(2026, 3, 11, 3, 0, 0, TimeSpan.Zero));

    public HeadlessDevice Device { get; } = new();
    public int Seed { get; set; } = 1;
    public float FrameTime { get; set; } = 1 / 60f;

    /// <summary>How many seconds of game time a step waits for its target before it fails.</summary>
    public float Patience { get; set; } = 10;

    /// <summary>Where each frame is drawn, when the game runs in a window; null draws nothing.</summary>
    public Surface? Surface { get; set; }

    /// <summary>Shows what a frame drew, when the game runs in a window.</summary>
    public Action? Present { get; set; }

    /// <summary>Stands between the game and the network from the next launch on, to inject faults.</summary>
    public HttpMessageHandler? Network { get; set; }

    /// <summary>Picks the faults that a test provokes on purpose, by their message.</summary>
    public Func<string, bool>? Tolerates { get; set; }

    public ConcurrentQueue<string> LogLines { get; } = [];

    /// <summary>The names of the clips that have been played aloud.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>Whether the game is still working on the last input; a step ends only when it is not.</summary>
    protected internal virtual bool IsBusy => Host.Http.InFlight > 0;

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        Time.Advance(TimeSpan.FromSeconds(FrameTime));
        Host.Step(FrameTime, Surface);
        Present?.Invoke();
        ThrowFirstFault();
    }

    /// <summary>Steps until a condition holds, and tells whether it did in time.</summary>
    public bool StepUntil(Func<bool> condition, float seconds)
    {
        double end = Host.Clock.UnscaledElapsed + seconds;
        while (!condition())
        {
            if (Host.Clock.UnscaledElapsed >= end)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    /// <summary>The exception that fails a test, with what is on screen and the end of the log.</summary>
    public DriverException Failure(string problem, Exception? cause = null)
    {
        _hasFailed = true;
        string screen = _host == null ? "" : ScreenReport.Of(Host);
        return new DriverException($"{problem}\n{screen}\nLog:\n  {string.Join("\n  ", LogLines.TakeLast(LogLinesInReport))}", cause);
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        try
        {
            Close();
        }
        finally
        {
            Data.Dispose();
        }
    }

    internal void Open()
    {
        _host = new Host(Configure(new HostOptions
        {
            DataFolder = Data.Path,
            Time = Time,
            Seed = Seed,
            BuiltIn = BuiltIn,
            Device = Device,
            Http = new HttpService(Network),
            Log = LogLines.Enqueue,
            WaitsForOperations = true,
        }));
        _host.Faulted += Report;
        _host.Audio.Started += (clip, volume) =>
        {
            if (volume > 0)
            {
                Sounds.Add(clip.Name);
            }
        };
        Begin(_host);
        ThrowFirstFault();
    }

    internal void Close()
    {
        _host?.Dispose();
        _host = null;

        // An exception from here would hide the one that is already failing the test.
        if (!_hasFailed)
        {
            ThrowFirstFault();
        }
    }

    /// <summary>Fails the test at its next step. Any thread may call it.</summary>
    protected void Report(string message, Exception? error) =>
        _faults.Enqueue((error == null ? message : $"{message}: {error.Message}", error));

    protected virtual HostOptions Configure(HostOptions options) => options;

    /// <summary>Starts the game in a new host, at every launch.</summary>
    protected virtual void Begin(Host host) { }

    private void ThrowFirstFault()
    {
        while (_faults.TryDequeue(out var fault))
        {
            if (Tolerates?.Invoke(fault.Message) != true)
            {
                throw Failure($"The game reported a fault: {fault.Message}", fault.Error);
            }
        }
    }
}
