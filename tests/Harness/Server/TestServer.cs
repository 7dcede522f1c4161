using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;
using Tierwatch.Server;

namespace Tierwatch.Harness;

/// <summary>A server on a clock and a folder of its own, for testing its rules without a game.</summary>
public sealed class TestServer : IDisposable
{
    public const string Key = "0123456789abcdefghijklmnopqrstuv";

    private readonly ServerOptions _options;
    private readonly ConcurrentQueue<Exception> _faults = [];

    public TestServer(bool developer = false, int seed = 1)
    {
        _options = new ServerOptions
        {
            DataFolder = Data.Path,
            ContentFolder = ContentFolder.Find(),
            Key = Key,
            Clock = Time,
            Seed = seed,
            Developer = developer,
            Log = LogLines.Enqueue,
            Faulted = _faults.Enqueue,
        };
        Running = LocalServer.Start(_options);
    }

    public TempFolder Data { get; } = new();

    /// <summary>Starts on a Wednesday at noon of the game clock.</summary>
    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 3, 11, 3, 0, 0, TimeSpan.Zero));

    public ConcurrentQueue<string> LogLines { get; } = [];

    public LocalServer Running { get; private set; }

    internal HttpClient Http { get; } = new(HttpService.CreateHandler());

    /// <summary>Connects as a player, whose account is created if need be.</summary>
    public WireClient Connect(string loginId = "guest") => new WireClient(this, loginId).Reconnect();

    public void Restart()
    {
        Running.Dispose();
        Running = LocalServer.Start(_options);
    }

    public void Dispose()
    {
        Http.Dispose();
        Running.Dispose();
        Data.Dispose();
    }

    internal void ThrowFirstFault()
    {
        if (_faults.TryDequeue(out Exception? fault))
        {
            throw new InvalidOperationException("A command failed on the server.", fault);
        }
    }
}
