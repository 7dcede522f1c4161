namespace Tierwatch.Game;

/// <summary>The player's level curve. Levels run from 1 without gaps.</summary>
public sealed class DesignTeamLevel() : KeyedTable<int, DesignTeamLevel.Data>(row => new(row), record => record._teamLevel)
{
    /// <summary>The level of a total experience; null only for an empty table.</summary>
    public Data? GetLevel(long exp) => _data.Find(record => record._teamExp > exp) ?? _data.LastOrDefault();

    public Data GetMaxLevel() => this[_dicData.Count];

    public sealed class Data(RowReader row) : Row(row)
    {
        public readonly int _teamLevel = row.Int("teamLevel");

        /// <summary>The total experience at which this level ends.</summary>
        public readonly long _teamExp = row.Long("teamExp");
        public readonly List<int> _rewardItemType = row.Refs<DesignItem>("rewardItemType");
        public readonly List<long> _rewardItemValue = row.List<long>("rewardItemValue", alongside: "rewardItemType");

        private DesignTeamLevel Levels => Tables.Get<DesignTeamLevel>();

        public int MaxLevel() => Levels.GetMaxLevel()._teamLevel;

        public bool IsMaxLevel() => _teamLevel == MaxLevel();

        public Data? PrevLevel() => _teamLevel > 1 ? Levels.GetData(_teamLevel - 1) : null;

        public Data NextLevel() => Levels.GetData(_teamLevel + 1) ?? this;

        public long GetReqExp(long curExp) => Math.Max(0, _teamExp - curExp);
    }
}
