/*
 * Turns the parallel text lists of thresholds, reward items and counts in each mission into one
 * list of reward steps, and finds missions by step group or by opening time. Index does the
 * pairing, and the reward lookups read its result by mission id. The lookups by group and by
 * opening time scan _dicData on each call. A row also judges whether a threshold is reached, from
 * login days or team level as its criterion type says.
 */
namespace Tierwatch.Game;

/// <summary>Dated ladders of steps, each with a normal and a premium reward.</summary>
public sealed class DesignSpecialMission() : KeyedTable<DesignSpecialMission.Data>(row => new(row))
{
    public readonly Dictionary<int, List<RewardData>> _dicRewardData = [];

    protected override bool LogsMisses => true;

    public Data? GetData(int stepGroup, int step)
    {
        var record = GetDataGroup(stepGroup).Find(mission => mission._step == step);
        if (record == null)
        {
            LogMissing(nameof(GetData), stepGroup);
        }

        return record;
    }

    /// <summary>
    /// Builds a new list on each call, not sorted by step, and empty for an unknown group.
    /// </summary>
    public List<Data> GetDataGroup(int stepGroup) => [.. _dicData.Values.Where(mission => mission._stepGroup == stepGroup)];

    /// <summary>The open missions that begin a chain or stand alone.</summary>
    public List<Data> GetMissionList(DateTime now) =>
        [.. _dicData.Values.Where(mission => mission.IsOpenTime(now) && mission._step <= 1).OrderBy(mission => mission._order)];

    public List<RewardData>? GetRewardDataList(int specialMissionId) => _dicRewardData.GetValueOrDefault(specialMissionId);

    /// <summary>
    /// Needs the exact threshold: with steps at 5 and 10, asking for 7 gives null and not the step
    /// at 5.
    /// </summary>
    public RewardData? GetRewardDataList(int specialMissionId, int criteriaValue) =>
        GetRewardDataList(specialMissionId)?.Find(step => step._criteriaValue == criteriaValue);

    protected override void Index(Data record)
    {
        var thresholds = Util.ParseInts(record._criteriaValue, BadPiece.Throws);
        var normal = Rewards(record._rewardItemType, record._rewardItemValue);
        var premium = Rewards(record._premiumRewardItemType, record._premiumRewardItemValue);
        // Rewards come out only as long as the shorter of their two lists, so a missing count
        // shows here as a short reward list. With three thresholds, three items and two counts,
        // the list has two entries and the load stops. Without this check the pairing below would
        // run past the end of a list. Surplus rewards pass and are ignored.
        if (Math.Min(normal.Count, premium.Count) < thresholds.Count)
        {
            throw record.Source.Error("a reward list is shorter than criteriaValue");
        }

        // A mission without thresholds gets no entry, so its reward lookup gives null and not an
        // empty list.
        if (thresholds.Count > 0)
        {
            _dicRewardData[record._id] = [.. thresholds.Select((threshold, i) => new RewardData(threshold, normal[i], premium[i]))];
        }
    }

    protected override void ClearIndexes() => _dicRewardData.Clear();

    /// <summary>
    /// Joins item and count by position; the entries of the longer list that have no partner are
    /// dropped.
    /// </summary>
    private static List<ItemReward> Rewards(string items, string counts) =>
        [.. Util.ParseInts(items, BadPiece.Throws).Zip(Util.ParseInts(counts, BadPiece.Throws), (item, count) => new ItemReward(item, count))];

    /// <summary>One step. Its threshold also identifies it within its mission.</summary>
    public sealed record RewardData(int _criteriaValue, ItemReward _normalReward, ItemReward _premiumReward);

    public sealed class Data(RowReader row) : DatedRow(row)
    {
        public readonly int _order = row.Int("order");
        public readonly int _buttonName = row.TextRef("buttonName");
        public readonly int _description = row.TextRef("description");
        public readonly SpriteData _sprite = row.Sprite();
        public readonly int _criteriaType = row.Ref<DesignCriteria>("criteriaType");
        public readonly int _criteriaCondition = row.Int("criteriaCondition");
        /// <summary>
        /// Stays as text here; Index parses it together with the four reward columns, because their
        /// lengths must be compared with each other.
        /// </summary>
        public readonly string _criteriaValue = row.Text("criteriaValue");
        public readonly string _rewardItemType = Items(row, "rewardItemType");
        public readonly string _rewardItemValue = row.ListText("rewardItemValue", alongside: "criteriaValue");
        public readonly string _premiumRewardItemType = Items(row, "premiumRewardItemType");
        public readonly string _premiumRewardItemValue = row.ListText("premiumRewardItemValue", alongside: "criteriaValue");
        public readonly int _stepGroup = row.Int("stepGroup");
        public readonly int _step = row.Int("step");

        /// <summary>Whether the player whom the tables serve has reached a threshold. The condition takes no part.</summary>
        public bool CheckCriteria(int criteriaValue, int criteriaCondition) => IsReached(criteriaValue, Tables.LoginDays(_id), Tables.TeamLevel);

        /// <summary>Whether a threshold is reached with these login days (null without a record of the mission) and this team level.</summary>
        public bool IsReached(int criteriaValue, int? loginDays, int teamLevel) => (DesignCriteria.Data.TYPE)_criteriaType switch
        {
            DesignCriteria.Data.TYPE.Login_Day_Count => loginDays >= criteriaValue,
            DesignCriteria.Data.TYPE.Lv => teamLevel >= criteriaValue,
            _ => false,
        };

        /// <summary>
        /// The column is kept as text, so its ids are noted as item references here, before Index
        /// parses them. It is static because field initializers call it.
        /// </summary>
        private static string Items(RowReader row, string name)
        {
            row.NoteRefs<DesignItem>(name, alongside: "criteriaValue");
            return row.Text(name);
        }
    }
}
