/*
 * Files each reward under its product and then under its day, so a lookup narrows from the pass to
 * the day. Index fills the nested dictionary one record at a time, both GetShopReward overloads
 * read it, and ClearIndexes empties it. An unknown product or day gives null, and a pass is as
 * long as its highest day number, not as its number of rows.
 */
namespace Tierwatch.Game;

/// <summary>The daily rewards of monthly passes.</summary>
public sealed class DesignShopReward() : KeyedTable<DesignShopReward.Data>(row => new(row))
{
    /// <summary>Product to its rewards by day.</summary>
    public readonly Dictionary<int, Dictionary<int, Data>> _dicDataFormShopId = [];

    public Dictionary<int, Data>? GetShopReward(int shopId) => _dicDataFormShopId.GetValueOrDefault(shopId);

    public Data? GetShopReward(int shopId, int rewardDay) => GetShopReward(shopId)?.GetValueOrDefault(rewardDay);

    /// <summary>The length of a pass in days.</summary>
    public int GetMaxRewardDay(int shopId) => GetShopReward(shopId)?.Keys.Max() ?? 0;

    /// <summary>
    /// Days are keyed inside their own pass, so day 1 may occur in many passes. The last argument
    /// words the key, as in "day 3 of pass 12".
    /// </summary>
    protected override void Index(Data record) => Claim(_dicDataFormShopId.Group(record._shopId), record._rewardDay, record, $"day {record._rewardDay} of pass {record._shopId}");

    protected override void ClearIndexes() => _dicDataFormShopId.Clear();

    public sealed class Data(RowReader row) : IdRow(row, "id")
    {
        public readonly int _shopId = row.Ref<DesignShop>("shopId", required: true);
        public readonly int _rewardDay = row.Int("rewardDay");
        public readonly List<int> _rewardItemType = row.Refs<DesignItem>("rewardItemType");
        public readonly List<long> _rewardItemValue = row.List<long>("rewardItemValue", alongside: "rewardItemType");
        public readonly int _mailId = row.Ref<DesignMailbox>("mailId");
    }
}
