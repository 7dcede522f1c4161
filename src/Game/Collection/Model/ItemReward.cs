namespace Tierwatch.Game;

/// <summary>An item id with an amount: a reward or a cost.</summary>
public sealed record ItemReward(int _itemId, long _count)
{
    public enum eRewardListType
    {
        invisible,
        each,
        sum,
    }

    /// <summary>The list modes by item type, for <see cref="GetList"/>.</summary>
    public static eRewardListType[] GetListType(eRewardListType Currency, eRewardListType Normal) =>
        [eRewardListType.invisible, Currency, Normal];

    /// <summary>Keeps, merges or drops each reward by the mode of its item's type, and orders the rest by item id.</summary>
    public static List<ItemReward> GetList(IEnumerable<ItemReward> list, eRewardListType[] listType)
    {
        var byMode = list.ToLookup(reward => listType[(int)reward.GetDesignItem()!._type]);
        return [.. byMode[eRewardListType.each].Concat(Sum(byMode[eRewardListType.sum])).OrderBy(reward => reward._itemId)];
    }

    /// <summary>The rewards or costs of a map from item id to amount.</summary>
    public static List<ItemReward> From(IReadOnlyDictionary<int, long> amounts) =>
        [.. amounts.Select(amount => new ItemReward(amount.Key, amount.Value))];

    /// <summary>One reward for each item, in order of first appearance.</summary>
    public static List<ItemReward> Sum(IEnumerable<ItemReward> rewards) =>
        [.. rewards.GroupBy(reward => reward._itemId, (id, same) => new ItemReward(id, same.Sum(reward => reward._count)))];

    public DesignItem.Data? GetDesignItem() => TableManager.Get<DesignItem>().GetData(_itemId);

    public Item GetItem()
    {
        if (GetDesignItem()?.MakeItem() is not { } item)
        {
            Log.Warning("ItemReward not exist item id " + _itemId);
            return new Item();
        }

        item._count = _count;
        return item;
    }
}
