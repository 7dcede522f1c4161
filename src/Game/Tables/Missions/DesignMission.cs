/*
 * Keeps the event missions and answers two questions about them: which are open by the clock of
 * the tables, in display order, and which comes before or after a given one in its step group.
 * Index files each record under its group, and the step lookups read that dictionary. The lists of
 * open missions scan _data instead, and the list for a player narrows the open one by the age of
 * the account or the length of an absence.
 */
namespace Tierwatch.Game;

/// <summary>Dated missions, each a tab of an event popup.</summary>
public sealed class DesignMission() : KeyedTable<DesignMission.Data>(row => new(row))
{
    public readonly Dictionary<int, List<Data>> _dicStepGroupData = [];

    protected override bool LogsDuplicates => true;

    public static int SortMission(Data a, Data b) => a._order.CompareTo(b._order);

    public Data? GetPrevStep(int missionId) => Neighbour(missionId, -1);

    public Data? GetNextStep(int missionId) => Neighbour(missionId, 1);

    /// <summary>
    /// Hands out the indexed list itself, so a caller that changes it changes the index. An unknown
    /// group gives null.
    /// </summary>
    public List<Data>? GetMissionListGroup(int stepGroup) => _dicStepGroupData.GetValueOrDefault(stepGroup);

    /// <summary>The missions that are open now.</summary>
    public List<Data> GetMissionList() =>
        [.. _data.Where(mission => mission.IsOpenTime(Tables.Now)).Order(Comparer<Data>.Create(SortMission))];

    /// <summary>The missions that are open now and meant for this player.</summary>
    public List<Data> GetMissionList(CUser user) => GetMissionList().FindAll(mission => mission._conditionType switch
    {
        Data.ConditionType.NewUser => (Tables.Now - user._createTime).TotalDays <= mission._conditionValue,
        Data.ConditionType.ReturnUser => (user._lastConnectTime - user._prevConnectTime).TotalDays >= mission._conditionValue,
        _ => true,
    });

    protected override void Index(Data record)
    {
        // A mission with a step group of 0 or less belongs to no chain, so both neighbour lookups
        // give null for it.
        if (record._stepGroup > 0)
        {
            _dicStepGroupData.Group(record._stepGroup).Add(record);
        }
    }

    protected override void ClearIndexes() => _dicStepGroupData.Clear();

    /// <summary>
    /// Matches the step number, not the place in the list: from step 2 a distance of 1 looks for
    /// exactly step 3, so a chain of 1, 2 and 4 has no next step after 2. An unknown id gives null
    /// as well.
    /// </summary>
    private Data? Neighbour(int id, int distance) =>
        GetData(id) is { } from ? GetMissionListGroup(from._stepGroup)?.Find(mission => mission._step == from._step + distance) : null;

    public sealed class Data(RowReader row) : DatedRow(row)
    {
        public readonly ConditionType _conditionType = row.Enum<ConditionType>("conditionType");

        /// <summary>The days that make a player new, or a returning one.</summary>
        public readonly int _conditionValue = row.Int("conditionValue");
        public readonly int _order = row.Int("order");
        public readonly int _buttonName = row.TextRef("buttonName");
        public readonly int _name = row.TextRef("name");

        /// <summary>The mission starts afresh each day.</summary>
        public readonly bool _replay = row.NonzeroFlag("replay");
        public readonly int _stepGroup = row.Int("stepGroup");
        public readonly int _step = row.Int("step");
        public readonly SpriteData _sprite = row.Sprite();
        public readonly int _location = row.Int("location");

        public enum ConditionType
        {
            All = 1,
            NewUser = 2,
            ReturnUser = 3,
        }
    }
}
