namespace Tierwatch.Game;

/// <summary>
/// The hot times that the server last announced, and the bonus they grant. The list outlives logins; only a newer
/// list that is not empty replaces it. The arithmetic takes its groups, clock and player as arguments, so that the
/// server charges what the game shows.
/// </summary>
public sealed class EventBuffManager
{
    /// <summary>What a screen passes to light a marker: a bonus above 0 on this base means that some buff applies.</summary>
    public const long ProbeBase = 0x7FFF;

    public readonly List<EventBuffGroup> _eventBuffGroupList = [];

    public static EventBuffManager instance => Host.Current.Single<EventBuffManager>();

    public void SetBuffList(List<EventBuffGroup> list)
    {
        _eventBuffGroupList.Clear();
        _eventBuffGroupList.AddRange(list);
    }

    public Dictionary<long, EventBuffGroup> GetClientBuffGroupDictionary(EventBuff.type[]? typeList, bool checkInvisible) =>
        ActiveGroups(_eventBuffGroupList, Util.GetCurrentTime(), typeList, checkInvisible);

    /// <summary>The active groups, highest <see cref="EventBuffGroup._orderNumber"/> first.</summary>
    public List<EventBuffGroup> GetClientBuffGroupList(EventBuff.type[]? typeList, bool checkInvisible) =>
        Ordered(GetClientBuffGroupDictionary(typeList, checkInvisible));

    public long GetValue(List<EventBuffGroup>? list, long baseValue, EventBuff.type type, EventBuffUserValue userValue) =>
        (long)GetValue(list, (decimal)baseValue, type, userValue, []);

    public long GetValue(
        List<EventBuffGroup>? list, long baseValue, EventBuff.type type, EventBuffUserValue userValue, List<Character> partyList) =>
        (long)GetValue(list, (decimal)baseValue, type, userValue, partyList);

    public decimal GetValue(List<EventBuffGroup>? list, decimal baseValue, EventBuff.type type, EventBuffUserValue userValue) =>
        GetValue(list, baseValue, type, userValue, []);

    /// <summary>The bonus, not the base plus the bonus. A null list stands for every active group.</summary>
    public decimal GetValue(
        List<EventBuffGroup>? list, decimal baseValue, EventBuff.type type, EventBuffUserValue userValue, List<Character> partyList) =>
        Bonus(list ?? GetClientBuffGroupList(null, false), GetClientBuffGroupList(null, false), baseValue, type, userValue, partyList, Judge);

    public decimal GetBuffValue(List<EventBuffGroup>? list, EventBuff.type type, EventBuffUserValue userValue, List<Character> partyList) =>
        Sum(list ?? [], GetClientBuffGroupList(null, false), type, userValue, partyList, Judge);

    public List<EventBuff> GetBuff(
        List<EventBuffGroup> eventBuffGroupList, EventBuff.type type, EventBuffUserValue userValue, Dictionary<int, Character> partyDic) =>
        Matching(GetClientBuffGroupList(null, false), type, userValue, partyDic, Judge);

    /// <summary>The groups of a list that are active at a moment, in list order, keyed by id; a later twin is dropped.</summary>
    public static Dictionary<long, EventBuffGroup> ActiveGroups(
        IEnumerable<EventBuffGroup> groups, DateTime now, EventBuff.type[]? typeList, bool checkInvisible)
    {
        Dictionary<long, EventBuffGroup> active = [];
        foreach (EventBuffGroup group in groups)
        {
            if ((!checkInvisible || !group._isInvisible)
                && group.IsActive(now)
                && (typeList is null || group._clientBuffList.Any(buff => typeList.Contains(buff._type))))
            {
                active.TryAdd(group._groupId, group);
            }
        }

        return active;
    }

    public static List<EventBuffGroup> Ordered(Dictionary<long, EventBuffGroup> groups) =>
        [.. groups.Values.OrderByDescending(group => group._orderNumber)];

    /// <summary>
    /// The base times the sum of the matching buffs, cut toward zero, and never below 0. The caller's list only
    /// switches the bonus off when it is empty; the groups searched are those active now.
    /// </summary>
    public static decimal Bonus(
        IReadOnlyCollection<EventBuffGroup> callerList, IReadOnlyList<EventBuffGroup> activeNow, decimal baseValue,
        EventBuff.type type, EventBuffUserValue userValue, IEnumerable<Character> partyList, Func<EventBuff, EventBuffUserValue, bool> judge)
    {
        decimal sum = Math.Max(0, Sum(callerList, activeNow, type, userValue, partyList, judge));
        return sum > 0 ? Math.Max(0, decimal.Truncate(baseValue * sum)) : 0;
    }

    public static decimal Sum(
        IReadOnlyCollection<EventBuffGroup> callerList, IReadOnlyList<EventBuffGroup> activeNow, EventBuff.type type,
        EventBuffUserValue userValue, IEnumerable<Character> partyList, Func<EventBuff, EventBuffUserValue, bool> judge)
    {
        if (callerList.Count == 0)
        {
            return 0;
        }

        // One hero for each design; a second of the same design adds nothing.
        Dictionary<int, Character> party = [];
        foreach (Character character in partyList)
        {
            party.TryAdd(character._designId, character);
        }

        return Matching(activeNow, type, userValue, party, judge).Sum(buff => Math.Max(0, buff.GetValue()));
    }

    /// <summary>
    /// The buffs of the type that apply. A group limited to some heroes applies, with a party, once for each of them
    /// that is in it, judged on that hero; without a party, only to a subject that is one of them.
    /// </summary>
    public static List<EventBuff> Matching(
        IReadOnlyList<EventBuffGroup> groups, EventBuff.type type, EventBuffUserValue userValue,
        Dictionary<int, Character> party, Func<EventBuff, EventBuffUserValue, bool> judge)
    {
        (int characterId, int characterLevel) = (userValue._characterId, userValue._characterLevel);
        List<EventBuff> found = [];
        foreach (EventBuffGroup group in groups)
        {
            List<int> heroes = group._characterConditionList;
            int passes = party.Count == 0 ? 1 : Math.Max(1, heroes.Count);
            for (int j = 0; j < passes; j++)
            {
                (userValue._characterId, userValue._characterLevel) = (characterId, characterLevel);
                if (heroes.Count > 0)
                {
                    if (party.Count > 0)
                    {
                        if (!party.TryGetValue(heroes[j], out Character? member))
                        {
                            continue;
                        }

                        (userValue._characterId, userValue._characterLevel) = (member._designId, member._level);
                    }
                    else if (!heroes.Contains(userValue._characterId))
                    {
                        continue;
                    }
                }

                found.AddRange(group._clientBuffList.Where(buff => buff._type == type && judge(buff, userValue)));
            }
        }

        (userValue._characterId, userValue._characterLevel) = (characterId, characterLevel);
        return found;
    }

    private static bool Judge(EventBuff buff, EventBuffUserValue userValue) => buff.CheckCondition(userValue);
}
