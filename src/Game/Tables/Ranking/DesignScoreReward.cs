/*
 * Sets a target score against parallel lists of items and counts, which GetReward joins by
 * position into a new list, leaving out entries without a partner.
 */
namespace Tierwatch.Game;

/// <summary>Rewards for reaching a best score.</summary>
public sealed class DesignScoreReward() : KeyedTable<DesignScoreReward.Data>(row => new(row))
{
    public sealed class Data(RowReader row) : IdRow(row, "Id")
    {
        public readonly long _targetScore = row.Long("TargetScore");
        public readonly List<int> _reward = row.Refs<DesignItem>("Reward");
        public readonly List<long> _rewardValue = row.List<long>("RewardValue", alongside: "Reward");

        public List<ItemReward> GetReward() => [.. _reward.Zip(_rewardValue, (item, count) => new ItemReward(item, count))];
    }
}
