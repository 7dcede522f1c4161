namespace Tierwatch.Game;

/// <summary>The player's items or currencies, by design id.</summary>
public sealed class ItemInven : Inven<Item>
{
    public ItemInvenType _itemInvenType = ItemInvenType.Max;

    public enum ItemInvenType
    {
        Piece,
        Money,
        Max,
    }
}
