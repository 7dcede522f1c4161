/*
 * Groups the redraw prices by series and finds the one for a number of locked potentials. Each
 * price is a pair of parallel lists, item and amount, and Refusal stops a row whose lists differ
 * in length.
 */
namespace Tierwatch.Game;

/// <summary>The price of redrawing potentials, by series and by how many are locked.</summary>
public sealed class DesignCharacterMagicPrice() : KeyedTable<DesignCharacterMagicPrice.Data>(row => new(row))
{
    public readonly Dictionary<int, List<Data>> _dicMagicTypeData = [];

    /// <summary>
    /// Hands out the index's own list, so callers must not change it.
    /// </summary>
    public List<Data>? GetMagicTypeData(int magicType) => _dicMagicTypeData.GetValueOrDefault(magicType);

    /// <summary>
    /// Null when the series or the hold count is unknown; of several equal hold counts, the first
    /// row answers.
    /// </summary>
    public Data? GetMagicTypeData(int magicType, int holdCount) =>
        GetMagicTypeData(magicType)?.Find(record => record._holdCount == holdCount);

    protected override string? Refusal(Data record)
    {
        // Two items with one amount would leave the second item without a price.
        if (record._needItemType.Count != record._needItemValue.Count)
        {
            throw record.Source.Error(Util.Format(
                "Wrong need item data count of a DesignCharacterMagicPrice.id={0}, needItemTypeCount={1}, needItemValueCount={2}",
                record._id, record._needItemType.Count, record._needItemValue.Count));
        }

        return null;
    }

    protected override void Index(Data record) => _dicMagicTypeData.Group(record._magicType).Add(record);

    protected override void ClearIndexes() => _dicMagicTypeData.Clear();

    public sealed class Data(RowReader row) : IdRow(row, "id")
    {
        public readonly int _magicType = row.Int("magicType");
        public readonly int _holdCount = row.Int("holdCount");
        public readonly List<int> _needItemType = row.Refs<DesignItem>("needItemType");
        public readonly List<long> _needItemValue = row.List<long>("needItemValue");
    }
}
