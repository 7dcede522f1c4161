namespace Tierwatch.Server;

/// <summary>An account's record of each summon group it has pulled from.</summary>
public sealed class SummonRecords
{
    public Dictionary<int, GachaRecord> ByGroup = [];
}
