namespace Tierwatch.Game;

/// <summary>The level cap and shot interval of each grade, and the price of reaching it.</summary>
public sealed class DesignCharacterUpgrade() : KeyedTable<DesignCharacterUpgrade.Data>(row => new(row))
{
    /// <summary>Series to grade to row.</summary>
    public readonly Dictionary<int, Dictionary<int, Data>> _upgradeData = [];

    public Data? GetData(int type, int grade) => _upgradeData.GetValueOrDefault(type)?.GetValueOrDefault(grade);

    /// <summary>The number of grades of a series.</summary>
    public int GetMax(int type) => _upgradeData.GetValueOrDefault(type)?.Count ?? 1;

    public int FindGrade(int type, int level) =>
        _upgradeData.GetValueOrDefault(type)?.Values.FirstOrDefault(record => record._maxLevel >= level)?._grade ?? 1;

    public int FindMaxLevel(int type) => Enumerable.Range(1, Tables.Get<DesignCharacterGrade>()._data.Count)
        .Select(grade => GetData(type, grade)).LastOrDefault(record => record != null)?._maxLevel ?? 1;

    protected override void Index(Data record) => Claim(_upgradeData.Group(record._type), record._grade, record, $"grade {record._grade} of upgrade series {record._type}");

    protected override void ClearIndexes() => _upgradeData.Clear();

    public sealed class Data(RowReader row) : PricedRow(row)
    {
        public readonly int _type = row.Int("type");
        public readonly int _grade = row.Ref<DesignCharacterGrade>("grade", required: true);
        public readonly int _maxLevel = row.Int("maxLevel");

        /// <summary>Seconds between two shots.</summary>
        public readonly float _plusStat = row.Float("plusStat");

        /// <summary>The level needed to enter this grade.</summary>
        public int GetNeedLevel() => Tables.Get<DesignCharacterUpgrade>().GetData(_type, _grade - 1)?._maxLevel ?? 0;
    }
}
