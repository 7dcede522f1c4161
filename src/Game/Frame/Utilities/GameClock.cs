namespace Tierwatch.Game;

/// <summary>The one clock of days, weeks and events: UTC plus nine hours, as wall time without a zone.</summary>
public static class GameClock
{
    public static readonly TimeSpan Offset = TimeSpan.FromHours(9);

    public static DateTime Now(TimeProvider provider) => provider.GetUtcNow().ToOffset(Offset).DateTime;
}
