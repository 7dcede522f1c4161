namespace Tierwatch.Game;

/// <summary>
/// Nothing is paid for at the first tap: a product paid with an item opens its detail, which says what it gives and what
/// it costs, and is bought from there, as a summon is pulled from its confirmation.
/// </summary>
public sealed class SpendsRule : TableRule
{
    protected override IEnumerable<Fault> Check(TableSet tables) =>
        from product in tables.Get<DesignShop>()._data
        where product.GetBuyType() == DesignShop.Data.BuyType.Item && product._noDetail != 0
            && product._functionType != DesignShop.Data.FunctionType.Montyly
        select new Fault(product.Source, $"product {product._id} is paid with item {product._sellType}, so it opens its detail first: detail must be 0");
}
