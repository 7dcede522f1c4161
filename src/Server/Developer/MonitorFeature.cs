/*
 * Checks the shape of each reported exchange, appends it to the account's MonitorHistory and trims
 * that list to a fixed length.
 */
namespace Tierwatch.Server;

/// <summary>Keeps the timings that a developer's network simulator reports, the newest of them for each account.</summary>
public sealed class MonitorFeature(Realm realm) : Feature(realm)
{
    public const int Kept = 200;
    private const int MaxNameLength = 64;

    public AddMonitHistoryAck AddMonitHistory(CommandContext c, AddMonitHistoryReq req)
    {
        // Two client values are required because the second minus the first is stored as the
        // elapsed time.
        c.Require(req._className.Length is > 0 and <= MaxNameLength && req._clientValue.Count == 2 && req._serverValue.Count <= 16);
        List<MonitorHistory.Entry> entries = c.Get<MonitorHistory>().Entries;
        entries.Add(new MonitorHistory.Entry(req._className, req._clientDelayMS, req._clientValue[1] - req._clientValue[0], [.. req._serverValue]));
        if (entries.Count > Kept)
        {
            // New entries go last, so the front holds the oldest.
            entries.RemoveRange(0, entries.Count - Kept);
        }

        return new();
    }
}
