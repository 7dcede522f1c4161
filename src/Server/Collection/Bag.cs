namespace Tierwatch.Server;

/// <summary>An account's items and currencies, by design id. Change it through <c>Pay</c> and <c>Grant</c>.</summary>
public sealed class Bag
{
    public Dictionary<int, Item> Items = [];
    public Dictionary<int, ItemMoney> Moneys = [];

    public Item? Find(int itemId) => Moneys.GetValueOrDefault(itemId) ?? Items.GetValueOrDefault(itemId);

    public void Put(Item item)
    {
        if (item is ItemMoney money)
        {
            Moneys[item._designId] = money;
        }
        else if (item._count > 0)
        {
            Items[item._designId] = item;
        }
        else
        {
            Items.Remove(item._designId);
        }
    }
}
