/*
 * Finds the reward for a final rank by two keys, first the reward group and then the rank, in a
 * nested dictionary that Index fills. Ranks match exactly and not as ranges, so each rewarded rank
 * needs its own row.
 */
namespace Tierwatch.Game;

/// <summary>Rewards by final rank.</summary>
public sealed class DesignRankReward() : KeyedTable<DesignRankReward.Data>(row => new(row))
{
    public const int REWARD_ITEM_ID_INDEX = 0;
    public const int REWARD_ITEM_COUNT_INDEX = 1;

    /// <summary>Reward group to rank to row.</summary>
    public readonly Dictionary<int, Dictionary<int, Data>> _dicRankData = [];

    /// <summary>
    /// Gives null both for an unknown group and for a rank without a row.
    /// </summary>
    public Data? FindData(int groupId, int rank) => _dicRankData.GetValueOrDefault(groupId)?.GetValueOrDefault(rank);

    protected override void Index(Data record) => Claim(_dicRankData.Group(record._groupId), record._rank, record, $"rank {record._rank} of reward group {record._groupId}");

    protected override void ClearIndexes() => _dicRankData.Clear();

    public sealed class Data(RowReader row) : IdRow(row, "Id")
    {
        public readonly int _groupId = row.Int("GroupId");
        public readonly int _rank = row.Int("Rank");
        public readonly List<int> _reward = row.ItemAndCount("Reward");
    }
}
