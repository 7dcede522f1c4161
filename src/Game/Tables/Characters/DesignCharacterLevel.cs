namespace Tierwatch.Game;

/// <summary>The attack at each level of each grade, and the price of reaching it.</summary>
public sealed class DesignCharacterLevel() : KeyedTable<DesignCharacterLevel.Data>(row => new(row))
{
    /// <summary>Series to grade to level.</summary>
    public readonly Dictionary<int, Dictionary<int, Dictionary<int, Data>>> _levelData = [];

    public Data? GetData(int type, int grade, int level) =>
        _levelData.GetValueOrDefault(type)?.GetValueOrDefault(grade)?.GetValueOrDefault(level);

    protected override void Index(Data record) => Claim(_levelData.Group(record._type).Group(record._grade), record._level, record,
        $"level {record._level} of series {record._type} at grade {record._grade}");

    protected override void ClearIndexes() => _levelData.Clear();

    public sealed class Data(RowReader row) : PricedRow(row)
    {
        public readonly int _type = row.Int("type");
        public readonly int _level = row.Int("level");
        public readonly int _grade = row.Int("grade");

        /// <summary>The attack.</summary>
        public readonly int _plusStat = row.Int("plusStat");
    }
}
