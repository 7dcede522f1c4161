/*
 * Checks how event buffs are chosen and summed. Groups are first narrowed by time window, weekday,
 * type and visibility, then matched to a subject or to the heroes of a party, and the matching
 * values are multiplied with a base. Most tests build groups in memory and pass s_all as the
 * condition check, so the sums are judged alone; the condition tests call CheckCondition against
 * the tables of a test server. Group and Buff supply defaults that are active at s_now, and a test
 * changes only what it is about.
 */
using Tierwatch.Server;
using static Tierwatch.Game.EventBuff.condition;
using static Tierwatch.Game.EventBuff.type;

namespace Tierwatch.Game.Tests;

public sealed class EventBuffTests
{
    private const int Wren = 1001;
    private const int Bram = 1002;
    private const int Ivy = 1003;

    // A Wednesday on the game clock.
    private static readonly DateTime s_now = new(2026, 3, 11, 12, 0, 0);

    /// <summary>
    /// Accepts every buff, which keeps the conditions out of the tests on sums and party matching.
    /// </summary>
    private static readonly Func<EventBuff, EventBuffUserValue, bool> s_all = (_, _) => true;

    [Fact]
    public void The_bonus_is_the_base_times_the_positive_values_cut_toward_zero()
    {
        List<EventBuffGroup> groups = [Group(1, Buff(0.1m), Buff(0.25m), Buff(-0.5m), Buff(0.5m, item_sell_price_up))];

        // The values 0.1 and 0.25 add up to 0.35, and 1234 times that is 431.9, cut to 431. The
        // negative value and the buff of another type add nothing.
        Assert.Equal(431, Bonus(groups, 1234));
        // A negative base gives 0, not -431.
        Assert.Equal(0, Bonus(groups, -1234));
        Assert.Equal(0, Bonus([Group(1, Buff(0), Buff(-0.2m))], 1234));
        // The probe base lets a small rate still show as a whole number: 0.0001 of it gives 3,
        // while a tenth of that rate falls below 1 and is cut to 0.
        Assert.Equal(3, Bonus([Group(1, Buff(0.0001m))], EventBuffManager.ProbeBase));
        Assert.Equal(0, Bonus([Group(1, Buff(0.00001m))], EventBuffManager.ProbeBase));
    }

    [Fact]
    public void An_empty_list_of_the_caller_gives_nothing_and_any_other_gives_all_active_groups()
    {
        List<EventBuffGroup> active = [Group(1, Buff(0.1m)), Group(2, Buff(0.2m))];

        Assert.Equal(0, EventBuffManager.Bonus([], active, 1000, character_levelUp_price_down, new(), [], s_all));
        // The caller's list holds only the 0.1 group, yet the result is 1000 times 0.3. The first
        // list only decides whether there is a bonus at all; the sum runs over the active groups.
        Assert.Equal(300, EventBuffManager.Bonus([active[0]], active, 1000, character_levelUp_price_down, new(), [], s_all));
    }

    /// <summary>
    /// Both ends of the window count, so a group that starts and ends at this very moment is on,
    /// while one that starts a single tick later is off. Days 7 and -1 stand for any weekday.
    /// Otherwise the number follows DayOfWeek: 3 fits Wednesday 11 March, and 0 fits only Sunday
    /// the 15th.
    /// </summary>
    [Theory]
    [InlineData(7, "2026-03-11 12:00", "2026-03-12 00:00", "2026-03-11 12:00", true)]
    [InlineData(-1, "2026-03-11 12:00", "2026-03-12 00:00", "2026-03-11 12:00", true)]
    [InlineData(7, "2026-03-11 12:00", "2026-03-11 12:00", "2026-03-11 12:00", true)]
    [InlineData(7, "2026-03-11 12:00:00.0000001", "2026-03-12 00:00", "2026-03-11 12:00", false)]
    [InlineData(3, "2026-03-01 00:00", "2026-04-01 00:00", "2026-03-11 12:00", true)]
    [InlineData(0, "2026-03-01 00:00", "2026-04-01 00:00", "2026-03-11 12:00", false)]
    [InlineData(0, "2026-03-01 00:00", "2026-04-01 00:00", "2026-03-15 23:59", true)]
    public void A_group_is_on_within_its_window_and_on_its_weekday(int dayOfWeek, string start, string end, string now, bool isOn)
    {
        var group = Group(1, Buff(0.1m));
        (group._dayOfWeek, group._startTime, group._endTime) = (dayOfWeek, Time(start), Time(end));

        Assert.Equal(isOn, EventBuffManager.ActiveGroups([group], Time(now), null, false).Count == 1);
    }

    [Fact]
    public void Active_groups_are_filtered_by_type_and_visibility_and_ordered_highest_first()
    {
        var hidden = Group(1, Buff(0.1m, item_sell_price_up));
        hidden._isInvisible = true;
        var low = Group(2, Buff(0.1m));
        var high = Group(3, Buff(0.1m), Buff(0.1m, item_sell_price_up));
        (low._orderNumber, high._orderNumber) = (1, 9);

        // The last group repeats the id 2. The first one with an id is kept, as the check on low
        // below shows. With the final argument false, the invisible group stays in.
        var active = EventBuffManager.ActiveGroups([hidden, low, high, Group(2, Buff(0.5m))], s_now, null, false);

        Assert.Equal([3, 2, 1], EventBuffManager.Ordered(active).Select(group => group._groupId));
        Assert.Same(low, active[2]);
        // Now only visible groups with the sell-price type are wanted: hidden is invisible and low
        // lacks the type, which leaves high.
        Assert.Equal([3], EventBuffManager.ActiveGroups([hidden, low, high], s_now, [item_sell_price_up], true).Keys);
    }

    [Fact]
    public void A_group_for_some_heroes_applies_to_them_alone_and_once_for_each_of_them_in_a_party()
    {
        var group = Group(1, Buff(0.1m));
        group._characterConditionList = [Wren, Bram];
        List<EventBuffGroup> active = [group];
        Character Hero(int id) => new() { _designId = id };

        Assert.Equal(0, EventBuffManager.Bonus(active, active, 1000, character_levelUp_price_down, new() { _characterId = Ivy }, [], s_all));
        Assert.Equal(100, EventBuffManager.Bonus(active, active, 1000, character_levelUp_price_down, new() { _characterId = Bram }, [], s_all));
        // Wren and Bram each bring 100. The second Bram adds nothing, and Ivy is not on the
        // group's list.
        Assert.Equal(200, EventBuffManager.Bonus(
            active, active, 1000, character_levelUp_price_down, new(), [Hero(Wren), Hero(Bram), Hero(Bram), Hero(Ivy)], s_all));
    }

    [Fact]
    public void A_hero_of_the_party_is_judged_in_place_of_the_subject_and_the_subject_is_given_back()
    {
        var group = Group(1, Buff(0.1m));
        group._characterConditionList = [Wren, Bram];
        var subject = new EventBuffUserValue { _characterId = Ivy, _characterLevel = 3 };
        List<int> judged = [];

        // Wren is on the group's list but not in the party, so the check runs for Bram alone. The
        // number packs id and level, 1002 * 100 + 7 = 100207, to prove that the party hero's level
        // was used and not the subject's 3.
        EventBuffManager.Matching([group], character_levelUp_price_down, subject,
            new() { [Bram] = new Character { _designId = Bram, _level = 7 } },
            (_, user) => { judged.Add((user._characterId * 100) + user._characterLevel); return true; });

        Assert.Equal([(Bram * 100) + 7], judged);
        // The subject passed in is the caller's object, so it must come back with its own hero and
        // level after the check.
        Assert.Equal((Ivy, 3), (subject._characterId, subject._characterLevel));
    }

    /// <summary>
    /// With exists set, a value in the list passes; without it, one outside passes. Hero 999 fails
    /// the fame test even when negated, so an unknown hero is not taken as a mere mismatch. Level
    /// conditions read two values as a range: 4 lies within 2 to 10. The lists of one and three
    /// values fail, and the empty one passes. A condition kind that is not known passes.
    /// </summary>
    [Theory]
    [InlineData(condition_characterFame, true, new[] { 2 }, Ivy, true)]
    [InlineData(condition_characterFame, true, new[] { 2 }, Wren, false)]
    [InlineData(condition_characterFame, false, new[] { 2 }, Ivy, false)]
    [InlineData(condition_characterFame, false, new[] { 2 }, Wren, true)]
    [InlineData(condition_characterFame, false, new[] { 2 }, 999, false)]
    [InlineData(condition_characterId, true, new[] { Wren, Bram }, Bram, true)]
    [InlineData(condition_characterLevel, true, new[] { 2, 10 }, Wren, true)]
    [InlineData(condition_characterLevel, false, new[] { 2, 10 }, Wren, false)]
    [InlineData(condition_characterLevel, true, new[] { 2 }, Wren, false)]
    [InlineData(condition_characterLevel, false, new[] { 2, 5, 10 }, Wren, false)]
    [InlineData(condition_characterLevel, true, new int[0], Wren, true)]
    [InlineData(condition_teamLevel, true, new[] { 1, 99 }, Wren, true)]
    [InlineData(condition_teamLevel, true, new[] { 6, 99 }, Wren, false)]
    [InlineData(condition_upgradeId, true, new[] { 101 }, Wren, true)]
    [InlineData(condition_upgradeType, true, new[] { 1 }, Wren, true)]
    [InlineData(condition_itemId, true, new[] { 31 }, Wren, true)]
    [InlineData((EventBuff.condition)7, false, new[] { 1 }, Wren, true)]
    public void Conditions_test_the_subject_against_its_rows(
        EventBuff.condition kind, bool exists, int[] values, int heroId, bool passes)
    {
        // The server is here only for its design tables, from which a hero's fame and the type of
        // upgrade 101 are looked up.
        using var server = new TestServer();
        var buff = Buff(0.1m);
        buff._conditionList = [new() { _conditionType = kind, _existsCondition = exists, _conditionValueList = [.. values] }];
        var subject = new EventBuffUserValue { _characterId = heroId, _characterLevel = 4, _upgradeId = 101, _itemId = 31 };

        Assert.Equal(passes, buff.CheckCondition(subject, server.Running.Realm.Tables, playerTeamLevel: 5));
    }

    [Fact]
    public void Conditions_fail_without_a_player_but_not_when_they_are_switched_off()
    {
        var buff = Buff(0.1m);
        buff._conditionList = [new() { _conditionType = condition_teamLevel, _conditionValueList = [1, 99] }];
        using var server = new TestServer();
        TableSet tables = server.Running.Realm.Tables;

        // Without a team level the range 1 to 99 cannot be met. Switching the conditions off on
        // the subject skips the test altogether, and a team level of 0 is a real value that lies
        // below the range.
        Assert.False(buff.CheckCondition(new(), tables, playerTeamLevel: null));
        Assert.True(buff.CheckCondition(new() { _isCondition = false }, tables, playerTeamLevel: null));
        Assert.False(buff.CheckCondition(new(), tables, playerTeamLevel: 0));
    }

    /// <summary>
    /// Passes the same groups as the caller's list and as the active ones, with an empty subject
    /// and no party, so only the values and the base decide the result.
    /// </summary>
    private static long Bonus(List<EventBuffGroup> groups, long baseValue) =>
        (long)EventBuffManager.Bonus(groups, groups, baseValue, character_levelUp_price_down, new(), [], s_all);

    private static DateTime Time(string text) => DateTime.Parse(text, Util.Culture);

    /// <summary>
    /// Active by default: day 7 fits any weekday, and the window reaches one day to either side of
    /// s_now.
    /// </summary>
    private static EventBuffGroup Group(long id, params EventBuff[] buffs) => new()
    {
        _groupId = id,
        _dayOfWeek = 7,
        _startTime = s_now.AddDays(-1),
        _endTime = s_now.AddDays(1),
        _clientBuffList = [.. buffs],
    };

    private static EventBuff Buff(decimal value, EventBuff.type type = character_levelUp_price_down) =>
        new() { _type = type, _valueList = [value] };
}
