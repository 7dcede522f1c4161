namespace Tierwatch.Server;

/// <summary>Selling items from the bag.</summary>
public sealed class BagFeature(Realm realm) : Feature(realm)
{
    /// <summary>
    /// Sells whole or part stacks of items that the bag lists and that have a price. Each item appears once with a count
    /// of 1 or more that is held. Each stack pays its pieces at the item's value with the event bonus, and at least 1.
    /// A refusal sells nothing.
    /// </summary>
    public SellItemAck SellItem(CommandContext c, SellItemReq req)
    {
        c.Require(req._itemIds.Count > 0 && req._itemIds.Count == req._itemCounts.Count);
        c.Require(req._itemIds.Distinct().Count() == req._itemIds.Count);
        var pay = new Dictionary<int, decimal>();
        for (int i = 0; i < req._itemIds.Count; i++)
        {
            DesignItem.Data design = c.Need(c.Table<DesignItem>().GetData(req._itemIds[i]));
            long count = req._itemCounts[i];
            c.Require(SellPrice.IsSellable(design) && count >= 1);
            c.Pay(design._id, count);
            SellPrice.Stack stack = SellPrice.Of(design, count,
                full => c.BuffBonus(req, EventBuff.type.item_sell_price_up, full, new EventBuffUserValue { _itemId = design._id }));
            pay[design._sellItemType] = pay.GetValueOrDefault(design._sellItemType) + stack.Gold;
        }

        foreach (var (itemId, gold) in pay)
        {
            c.Require(gold <= CommandContext.MaxCount);
            c.Grant(itemId, (long)gold);
        }

        return new() { _addItems = c.ChangedItems.FindAll(item => pay.ContainsKey(item._designId)), _addItemMoneys = c.ChangedMoneys };
    }
}
