namespace Tierwatch.Game;

/// <summary>A record that costs items.</summary>
public abstract class PricedRow(RowReader row) : IdRow(row, "id")
{
    public readonly List<int> _needItemType = row.Refs<DesignItem>("needItemType");
    public readonly List<long> _needItemValue = row.List<long>("needItemValue", alongside: "needItemType");

    /// <summary>The price as item id to count, in the order of the lists.</summary>
    public readonly Dictionary<int, long> _needItem = [];

    public override void CalcData()
    {
        if (_needItemValue.Count < _needItemType.Count)
        {
            throw Source.Error("needItemValue is shorter than needItemType");
        }

        foreach (var (item, count) in _needItemType.Zip(_needItemValue))
        {
            if (!_needItem.TryAdd(item, count))
            {
                throw Source.Error($"needItemType names item {item} twice");
            }
        }
    }
}
