namespace Tierwatch.Game;

/// <summary>
/// Prices of the bag's sales. The bag sells only items of the normal kind and adds every sale up as one sum of gold, so
/// a price in another item, on another kind, of nothing, or in the item itself would never be paid as it shows.
/// </summary>
public sealed class SellRowsRule : TableRule
{
    protected override IEnumerable<Fault> Check(TableSet tables)
    {
        foreach (var item in tables.Get<DesignItem>()._data)
        {
            if (item._sellItemType <= 0)
            {
                if (item._sellItemValue > 0)
                {
                    yield return new(item.Source, $"item {item._id} has a sellItemValue but no sellItemType to pay it in");
                }

                continue;
            }

            if (item._type != DesignItem.Data.Type.Normal)
            {
                yield return new(item.Source, $"item {item._id} is not of the normal kind, so the bag never sells it");
            }

            if (item._sellItemType != DesignItem._moneyId)
            {
                yield return new(item.Source, $"item {item._id} sells for item {item._sellItemType}, but the bag pays sales in gold alone");
            }

            if (item._sellItemValue <= 0)
            {
                yield return new(item.Source, $"item {item._id} sells for nothing: give it a sellItemValue above 0");
            }
        }
    }
}
