namespace Tierwatch.Server;

/// <summary>The exchanges that an account's network simulator measured, oldest first.</summary>
public sealed class MonitorHistory
{
    public List<Entry> Entries = [];

    public sealed record Entry(string ClassName, long DelayMS, long ElapsedMS, List<long> ServerValues);
}
