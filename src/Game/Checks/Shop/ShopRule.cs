namespace Tierwatch.Game;

/// <summary>
/// Products that could never end, never be paid for or never be bought at any team level, passes without days or a
/// mailbox, and popup categories that share an id.
/// </summary>
public sealed class ShopRule : TableRule
{
    protected override IEnumerable<Fault> Check(TableSet tables)
    {
        var offered = tables.Get<DesignInstantShopCategory>()._data.SelectMany(rule => rule._productList).ToHashSet();
        var rewards = tables.Get<DesignShopReward>();
        var mainIds = tables.Get<DesignShopCategory>()._data.Select(category => category._id).ToHashSet();
        return
        [
            .. from product in tables.Get<DesignShop>()._data
               where (product.IsStepUp() || offered.Contains(product._id)) && (!product.IsLimit() || product._limitedCount < 1)
               select new Fault(product.Source, $"product {product._id} is a step or an offer, so it needs a limit of 1 or more"),
            .. from product in tables.Get<DesignShop>()._data
               where product.GetBuyType() is not (DesignShop.Data.BuyType.Ads or DesignShop.Data.BuyType.Item)
               select new Fault(product.Source, $"product {product._id} needs a sellType: the item paid with, or -1 for an ad"),
            .. from product in HasTopLevel(tables) ? tables.Get<DesignShop>()._data : []
               where product.HasLevelRange()
               let range = product.GetLevelRange()
               where range.Lowest > range.Highest
               select new Fault(product.Source, $"product {product._id} is sold from team level {range.Lowest} to team level {range.Highest}, so never"),
            .. from product in tables.Get<DesignShop>()._data
               where product._functionType == DesignShop.Data.FunctionType.Montyly && rewards.GetMaxRewardDay(product._id) < 1
               select new Fault(product.Source, $"pass {product._id} has no daily rewards"),
            .. from reward in rewards._data
               where reward._mailId <= 0 && tables.Get<DesignShop>().GetData(reward._shopId) is { _mailBoxId: <= 0 }
               select new Fault(reward.Source, $"the rewards of pass {reward._shopId} need a mailId, or the pass a mailboxId"),
            .. from category in tables.Get<DesignShopPopupCategory>()._data
               where mainIds.Contains(category._id)
               select new Fault(category.Source, $"popup category {category._id} has the id of a category of the Shop tab"),
        ];
    }

    /// <summary>The team levels run from 1 to their count, as a level window reads them; their own rule names a gap.</summary>
    private static bool HasTopLevel(TableSet tables) => tables.Get<DesignTeamLevel>()._dicData is var levels && levels.ContainsKey(levels.Count);
}
