/*
 * Describes each league by its size, score rates and rewards, and by its links to the leagues
 * above and below. Prev and Next follow those links through the table on each call, so the order
 * of the leagues comes from the linked ids and not from the order of the rows. Columns that hold
 * two values stay two-element lists, read by the index constants.
 */
namespace Tierwatch.Game;

/// <summary>The leagues.</summary>
public sealed class DesignRankGroup() : KeyedTable<DesignRankGroup.Data>(row => new(row))
{
    public const int ROOKIE_RANK_GROUP_ID = 1;
    /// <summary>
    /// This index and those below it need no length check on their lists, because Pair admits only
    /// lists of exactly two.
    /// </summary>
    public const int MIN_AI_SCORE_RATE_INDEX = 0;
    public const int MAX_AI_SCORE_RATE_INDEX = 1;
    public const int ACHIEVEMENT_REWARD_ITEM_ID_INDEX = 0;
    public const int ACHIEVEMENT_REWARD_ITEM_COUNT_INDEX = 1;
    public const int ELEVATION_RANK_UPPER_INDEX = 0;
    public const int ELEVATION_RANK_LOWER_INDEX = 1;

    public sealed class Data(RowReader row) : IdRow(row, "Id")
    {
        public readonly int _name = row.TextRef("Name");
        public readonly int _upperRankId = row.Ref<DesignRankGroup>("UpperRankId");
        public readonly int _lowerRankId = row.Ref<DesignRankGroup>("LowerRankId");
        public readonly int _maxCount = row.Int("MaxCount");
        public readonly int _minAICount = row.Int("MinAICount");
        public readonly List<float> _aiScoreRate = Pair(row, "AIScoreRate", name => row.List<float>(name));

        /// <summary>The ranks at which promotion ends and demotion begins.</summary>
        public readonly List<int> _elevationRank = Pair(row, "ElevationRank", name => row.List<int>(name));
        public readonly int _rankRewardGroupId = row.Int("RankRewardGroupId");

        /// <summary>Item and count of the one-time reward for reaching the league; none when either is 0.</summary>
        public readonly List<int> _achievementReward = Pair(row, "AchievementReward", row.ItemAndCount);

        /// <summary>How many waves before the last one reached a battle starts.</summary>
        public readonly int _startSpawnCount = row.Int("StartSpawnCount");
        public readonly float _goldRate = row.Float("GoldRate");
        public readonly int _dailyPlayRewardMax = row.Int("DailyPlayRewardMax");

        /// <summary>
        /// Previous means the lower league and next the upper one; either is null when the lookup
        /// finds no row.
        /// </summary>
        public Data? Prev() => Tables.Get<DesignRankGroup>().GetData(_lowerRankId);

        public Data? Next() => Tables.Get<DesignRankGroup>().GetData(_upperRankId);

        /// <summary>
        /// Reads a column with the given reader and insists on two entries: a list of one or three
        /// stops the load with the id of the league in the message, instead of failing later at an
        /// index.
        /// </summary>
        private static List<T> Pair<T>(RowReader row, string name, Func<string, List<T>> read) =>
            read(name) is { Count: 2 } pair
                ? pair
                : throw row.Source.Error($"Wrong {name} value. Count != 2. rankGroupID={row.Int("Id")}");
    }
}
