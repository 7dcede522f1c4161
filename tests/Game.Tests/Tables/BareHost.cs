/*
 * Builds a host on a temporary data folder, a clock that moves only when a test advances it, and a
 * list that collects the log.
 */
using Microsoft.Extensions.Time.Testing;

namespace Tierwatch.Game.Tests;

/// <summary>A host without scenes, for code that needs only the clock, the settings or built-in tables.</summary>
internal sealed class BareHost : IDisposable
{
    private readonly TempFolder _folder = new();

    public BareHost(string gameTime = "2024-03-13 15:04:05", AssetPack? builtIn = null, bool developer = false)
    {
        // The text is read as wall time at the game's own offset, then turned into the UTC that
        // the clock counts in.
        Clock = new FakeTimeProvider(new DateTimeOffset(DateTime.Parse(gameTime, Util.Culture), GameClock.Offset).ToUniversalTime());
        Host = new Host(new HostOptions
        {
            DataFolder = _folder.Path,
            Time = Clock,
            Seed = 1,
            BuiltIn = builtIn ?? new([]),
            Log = Log.Add,
            Developer = developer,
        });
    }

    public FakeTimeProvider Clock { get; }

    public Host Host { get; }

    public List<string> Log { get; } = [];

    public void Dispose()
    {
        // The host goes first, because its data folder is the one deleted next.
        Host.Dispose();
        _folder.Dispose();
    }
}
