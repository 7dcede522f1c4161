namespace Tierwatch.Game;

/// <summary>The price of each level of an account upgrade, in series that upgrades may share.</summary>
public sealed class DesignUpgradeLevel() : KeyedTable<DesignUpgradeLevel.Data>(row => new(row))
{
    /// <summary>Series to level to row.</summary>
    public readonly Dictionary<int, Dictionary<int, Data>> _levelData = [];

    public Data? GetData(int type, int level) => _levelData.GetValueOrDefault(type)?.GetValueOrDefault(level);

    public Data? FindMaxLevel(int type) =>
        _levelData.TryGetValue(type, out var levels) ? levels.GetValueOrDefault(levels.Count) : null;

    protected override void Index(Data record) => Claim(_levelData.Group(record._levelupType), record._level, record, $"level {record._level} of price series {record._levelupType}");

    protected override void ClearIndexes() => _levelData.Clear();

    public sealed class Data(RowReader row) : PricedRow(row)
    {
        public readonly int _levelupType = row.Int("levelupType");
        public readonly int _level = row.Int("level");
    }
}
