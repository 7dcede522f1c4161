namespace Tierwatch.Game;

/// <summary>The header of a reply that carries the new totals of whatever its command paid or granted.</summary>
public class InventoryAckParam : AckParam
{
    public List<Item> _items = [];
    public List<ItemMoney> _itemMoneys = [];
}
