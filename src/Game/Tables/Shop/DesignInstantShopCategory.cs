namespace Tierwatch.Game;

/// <summary>The rules that open a timed offer when the player reaches a level or first clears a stage.</summary>
public sealed class DesignInstantShopCategory() : KeyedTable<DesignInstantShopCategory.Data>(row => new(row))
{
    public readonly Dictionary<eCondition, List<Data>> _dicDataByCondition = [];

    public enum eCondition
    {
        None,
        LevelUp,
        StageFirstClear,
        Size,
    }

    /// <summary>The rules of a trigger whose own values are the leading ones of <paramref name="valueList"/>.</summary>
    public List<Data> CreateShop(eCondition condition, IReadOnlyList<int> valueList) =>
        _dicDataByCondition.GetValueOrDefault(condition, [])
            .FindAll(rule => valueList.Take(rule._conditionValue.Count).SequenceEqual(rule._conditionValue));

    protected override void Index(Data record) => _dicDataByCondition.Group(record._condition).Add(record);

    protected override void ClearIndexes() => _dicDataByCondition.Clear();

    public sealed class Data(RowReader row) : IdRow(row, "id")
    {
        public readonly int _remainTimeMinutes = row.Int("remainTime");
        public readonly List<int> _productList = row.Refs<DesignShop>("product");
        public readonly eCondition _condition = row.Enum<eCondition>("condition");

        public readonly List<int> _conditionValue =
            [.. new[] { row.Int("conditionValue1"), row.Int("conditionValue2") }.Where(value => value > 0)];
    }
}
