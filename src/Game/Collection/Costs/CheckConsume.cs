namespace Tierwatch.Game;

/// <summary>
/// What an action will consume, checked against what the player holds. On a node with a grid it shows a card for each
/// material with the amount held against the amount needed; the grid's children are its own.
/// </summary>
public sealed class CheckConsume : Component
{
    private readonly OrderedDictionary<int, long> _items = [];
    private readonly Dictionary<int, ItemCard> _itemCardList = [];

    public enum ConsumeResult
    {
        Complete,
        Fail,
    }

    public static CheckConsume Add(Node target, IEnumerable<KeyValuePair<int, long>>? checkItem)
    {
        var widget = target.GetOrAdd<CheckConsume>();
        widget.Init(checkItem);
        return widget;
    }

    public static CheckConsume Add(Node target, IEnumerable<ItemReward> checkItem) =>
        Add(target, checkItem.Select(cost => KeyValuePair.Create(cost._itemId, cost._count)));

    /// <summary>Fails when any amount held falls short; an unloaded bag holds -1 of every normal item.</summary>
    public static ConsumeResult CheckResult(IEnumerable<KeyValuePair<int, long>> checkItem)
    {
        var inventory = Global.Instance._inventory;
        return checkItem.Any(pair => inventory.GetCount(pair.Key) < pair.Value) ? ConsumeResult.Fail : ConsumeResult.Complete;
    }

    /// <summary>The picture of an item where it stands beside a price: its round form when it has one.</summary>
    public static SpriteData IconOf(int itemId) =>
        TableManager.Get<DesignItem>().GetData(itemId) is { } design
            ? design._roundSprite.IsActive() ? design._roundSprite : design._sprite
            : new SpriteData();

    /// <summary>Takes a new cost; materials that the item table does not know are left out and never fail the check.</summary>
    public void Init(IEnumerable<KeyValuePair<int, long>>? checkItem)
    {
        _items.Clear();
        _itemCardList.Clear();
        var grid = Node.Get<Grid>();
        if (grid is not null)
        {
            Util.RemoveChild(Node);
        }

        var items = TableManager.Get<DesignItem>();
        foreach (var (itemId, count) in checkItem ?? [])
        {
            if (items.MakeItem(itemId) is not { } item)
            {
                continue;
            }

            _items[itemId] = count;
            if (grid is not null)
            {
                item._count = count;
                var card = ItemCard.Add(Node, item, true);
                card.NeedCount();
                _itemCardList[itemId] = card;
            }
        }

        grid?.Arrange();
    }

    public ConsumeResult GetResult(bool isMsg)
    {
        var result = CheckResult(_items);
        if (result == ConsumeResult.Fail && isMsg)
        {
            InstanceMsg.Instance.AddMsg(TextId.NotEnoughMaterial);
        }

        return result;
    }

    public Dictionary<int, ItemCard> GetItemCardList() => _itemCardList;

    public void EnableTouchLock(bool isLock)
    {
        foreach (var card in _itemCardList.Values)
        {
            card.EnableTouchLock(isLock);
        }
    }
}
