namespace Tierwatch.Game;

/// <summary>What an action will consume: one card per item, with what the player has against what is needed.</summary>
public sealed class CheckConsume : Component
{
    private readonly OrderedDictionary<int, long> _items = [];
    private readonly OrderedDictionary<int, ItemCard> _itemCardList = [];

    public enum ConsumeResult
    {
        Complete,
        Fail,
    }

    /// <summary>The widget of a node, attached if need be, showing a cost.</summary>
    public static CheckConsume Add(Node target, IEnumerable<KeyValuePair<int, long>>? checkItem)
    {
        var widget = target.GetOrAdd<CheckConsume>();
        widget.Init(checkItem);
        return widget;
    }

    public static CheckConsume Add(Node target, IEnumerable<ItemReward> costs) =>
        Add(target, costs.Select(cost => KeyValuePair.Create(cost._itemId, cost._count)));

    /// <summary>Fail when the player has too little of any item; an unloaded bag counts as too little.</summary>
    public static ConsumeResult CheckResult(IEnumerable<KeyValuePair<int, long>> checkItem) =>
        checkItem.Any(item => Global.Instance._inventory.GetCount(item.Key) < item.Value) ? ConsumeResult.Fail : ConsumeResult.Complete;

    /// <summary>Shows the cost anew. Items without a row are left out and never make the check fail.</summary>
    public void Init(IEnumerable<KeyValuePair<int, long>>? checkItem)
    {
        _items.Clear();
        _itemCardList.Clear();
        var grid = Node.Get<Grid>();
        grid?.Node.DestroyChildren();
        foreach (var (itemId, count) in checkItem ?? [])
        {
            if (TableManager.Get<DesignItem>().GetData(itemId) is not { } design)
            {
                continue;
            }

            _items[itemId] = count;
            if (grid is not null)
            {
                Item cost = design.MakeItem()!;
                cost._count = count;
                var card = ItemCard.Add(grid.Node, cost, true);
                card.NeedCount();
                _itemCardList[itemId] = card;
            }
        }

        grid?.Arrange();
    }

    /// <summary>Whether the cost can be paid; when it cannot and <paramref name="isMsg"/> is set, the player is told.</summary>
    public ConsumeResult GetResult(bool isMsg)
    {
        var result = CheckResult(_items);
        if (result == ConsumeResult.Fail && isMsg)
        {
            InstanceMsg.Instance.AddMsg(TextId.NotEnough);
        }

        return result;
    }

    public IReadOnlyDictionary<int, ItemCard> GetItemCardList() => _itemCardList;

    public IReadOnlyDictionary<int, long> GetItems() => _items;

    public void EnableTouchLock(bool isLock)
    {
        foreach (var card in _itemCardList.Values)
        {
            card.EnableTouchLock(isLock);
        }
    }
}
