namespace Tierwatch.Game;

/// <summary>The one clock of days, weeks and events: UTC plus nine hours, as wall time.</summary>
public static class GameClock
{
    public static readonly TimeSpan Offset = TimeSpan.FromHours(9);

    /// <summary>Still marked as UTC, because the wire expects a "Z" on these times.</summary>
    public static DateTime Now(TimeProvider provider) => provider.GetUtcNow().UtcDateTime + Offset;
}
