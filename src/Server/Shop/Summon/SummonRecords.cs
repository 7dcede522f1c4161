namespace Tierwatch.Server;

/// <summary>An account's record of each summon group it has pulled from.</summary>
public sealed class SummonRecords
{
    public Dictionary<int, GachaRecord> ByGroup = [];

    /// <summary>The bonus points, by bonus group.</summary>
    public Dictionary<int, GachaBonusRecord> Bonus = [];
}
