/*
 * Gathers reward rows by _groupId, so that a whole group comes back from one lookup; GetReward
 * then turns a row into an ItemReward.
 */
namespace Tierwatch.Game;

/// <summary>Groups of item rewards.</summary>
public sealed class DesignItemRewardGroup() : KeyedTable<DesignItemRewardGroup.Data>(row => new(row))
{
    public readonly Dictionary<int, List<Data>> _dicGroupData = [];

    /// <summary>
    /// Null for an unknown group. The list is the index's own, so changing it changes the table for
    /// every caller.
    /// </summary>
    public List<Data>? FindGroupData(int groupId) => _dicGroupData.GetValueOrDefault(groupId);

    protected override void Index(Data record) => _dicGroupData.Group(record._groupId).Add(record);

    protected override void ClearIndexes() => _dicGroupData.Clear();

    public sealed class Data(RowReader row) : IdRow(row, "id")
    {
        public readonly int _groupId = row.Int("GroupId");
        public readonly int _rewardId = row.Ref<DesignItem>("RewardId");
        public readonly int _rewardValue = row.Int("RewardValue");
        public readonly int _seed = row.Int("Seed");

        public ItemReward GetReward() => new(_rewardId, _rewardValue);
    }
}
