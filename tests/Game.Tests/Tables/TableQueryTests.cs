/*
 * Asks loaded tables the questions that the game and the server put to them: what is on sale,
 * which offer, mission or step applies, what expires and what drops. Each test writes a few rows
 * through the fixture, whose clock stands at noon on 15 March 2024, and checks the answers at the
 * edges of ranges and dates. Several tables combine rows while loading, so a test of one table may
 * need rows in others.
 */
using static Tierwatch.Game.Tests.TableFixture;

namespace Tierwatch.Game.Tests;

public sealed class TableQueryTests
{
    private readonly TableFixture _tables = new();

    [Fact]
    public void Child_categories_give_products_their_sale_periods()
    {
        // Rows that repeat the group and subGroup of block 7 without an id become its children.
        // The second child starts at the very minute of the clock, which already counts as
        // started.
        var set = _tables.Load(
            Table("Shop", "id='1'", "id='2'", "id='3'", "id='4'"),
            Table("ShopCategory",
                "id='7' group='1' subGroup='1' value='1,2,3'",
                "group='1' subGroup='1' value='2,3' endDate='2024-03-10 00:00'",
                "group='1' subGroup='1' value='3,4' startDate='2024-03-15 12:00' endDate='2024-03-20 00:00'",
                "id='8' value='4'"),
            Table("ShopPopupCategory", "id='1' popupGroup='1' group='1' value='4' openWorld='2'"),
            Table("ShopPopupButton", "id='1' popupCategoryGroup='1'"));
        // Neither the children nor row 8, which has no group, stand among the blocks.
        var block = Assert.Single(set.Get<DesignShopCategory>()._data);
        var products = set.Get<DesignShop>();
        var popup = set.Get<DesignShopPopupCategory>()[1];
        var button = set.Get<DesignShopPopupButton>()[1];

        // Children get ids above 100000000, a range that a written id may not enter.
        Assert.Equal([100000008, 100000009], block._childDataList.Select(child => child._id));
        // Product 1 has no period, the period of 2 ended on 10 March, and 3 is saved by its second
        // period although its first is over. Product 4 is in a child's list but not in the block's
        // own.
        Assert.Equal(["1", "3"], block.GetShopIds());
        // openWorld='2' matches world 2 only, not the worlds after it, and the button follows the
        // popup category of its group.
        Assert.Equal((false, true, false), (popup.IsActive(), popup.IsActive(2), popup.IsActive(3)));
        Assert.Equal((false, true, true), (button.isActive(), button.isActive(2), block.IsActive(3)));
        Assert.Equal([true, false, true, false], products._data.Select(product => product.IsActive()));
        Assert.Equal(new DateTime(2024, 3, 20), products[3].GetActiveSpecificSaleDate()?._endDate);
    }

    [Fact]
    public void A_later_product_of_a_hero_a_special_mission_or_a_step_replaces_the_earlier()
    {
        // Rows 1 and 2 claim the same hero and the same step, rows 3 and 4 the same special
        // mission. The last row repeats id 2 and is dropped as a duplicate, so its step 2 does not
        // appear.
        var shop = _tables.Load<DesignShop>(
            "id='1' functionType='5' functionValue='7' stepGroup='3' step='1'",
            "id='2' functionType='5' functionValue='7' stepGroup='3' step='1'",
            "id='3' functionType='2' functionValue='4'",
            "id='4' functionType='2' functionValue='4' stepGroup='5' step='0'",
            "id='2' functionType='5' functionValue='7' stepGroup='3' step='2'");

        Assert.Equal((2, 4), (shop.FindCharacterShop(7)?._id, shop.GetDataForSpecialMission(4)?._id));
        Assert.Equal([(1, 2)], shop._dicStepUpData[3].Select(step => (step.Key, step.Value._id)));
        // Step 0 is not entered, yet its group exists and is empty.
        Assert.Empty(shop._dicStepUpData[5]);
        // Line minus 1 is the row's number. Row 1 is passed over twice, as hero product and as
        // step; row 3 lost its mission to row 4, and row 4 is there for its step 0.
        Assert.Equal([1, 1, 3, 4], shop.PassedOverRows.Select(passed => passed.Row.Source.Line - 1));
    }

    [Fact]
    public void A_tab_shows_through_its_first_visible_block()
    {
        var catalogue = _tables.Load(Table("Shop"), Table("ShopCategory",
            "id='1' group='1' subGroup='1' order='0' type='4'",
            "id='2' group='1' subGroup='2' order='5' subOrder='2'",
            "id='3' group='1' subGroup='3' order='0' subOrder='1'",
            "id='4' group='2' subGroup='1' order='3'")).Get<DesignShopCategory>();

        // Tabs are sorted by order, 3 before 5. Block 2 stands for group 1, because blocks 1 and 3
        // have order 0.
        Assert.Equal([4, 2], catalogue.GetActiveCategoryGroup(0).Select(tab => tab._id));
        // Within group 1 subOrder decides, so block 3 shows here although its order is 0. Block 1,
        // of type 4 and with no subOrder, is left out.
        Assert.Equal([3, 2], catalogue.GetActiveCategorySubGroup(0, 1).Select(block => block._id));
    }

    [Fact]
    public void An_instant_offer_matches_the_leading_values_of_its_trigger()
    {
        var offers = _tables.Load<DesignInstantShopCategory>(
            "id='1' condition='2'",
            "id='2' condition='2' conditionValue1='2'",
            "id='3' condition='2' conditionValue1='2' conditionValue2='5'",
            "id='4' condition='1'");
        // A condition value that the rule leaves out is not compared, while one that it sets must
        // be supplied and equal: rule 3 needs both 2 and 5, so it fails when only 2 is given.
        IEnumerable<int> Matches(params int[] values) =>
            offers.CreateShop(DesignInstantShopCategory.eCondition.StageFirstClear, values).Select(rule => rule._id);

        Assert.Equal([1, 2, 3], Matches(2, 5));
        Assert.Equal([1, 2], Matches(2));
        Assert.Equal([1], Matches(3, 5));
    }

    [Fact]
    public void Only_expiring_items_are_deleted_and_only_after_the_last_check()
    {
        // Row 1 names items of another type, items without a row and 201 twice, to show that they
        // are passed by without a log line and that 201 is reported once.
        var schedule = _tables.Load(
            Table("Item", "id='150' type='2'", "id='201' type='2'", "id='202' type='1'", "id='203' type='2'"),
            Table("DeleteItemSchedule",
                "id='1' date='2024-03-05 00:00' deleteItem='150,201,1,202,12,201,2,31,13,3'",
                "id='2' date='2024-03-03 00:00' deleteItem='201'",
                "id='3' date='2024-03-01 00:00' deleteItem='203'")).Get<DesignDeleteItemSchedule>();
        var lastCheck = new DateTime(2024, 3, 1);

        // The window leaves out the last check and takes in the present: 203, due on 1 March at
        // the check itself, is not deleted again, while 5 March counts.
        Assert.Equal([201], schedule.GetDeleteItems(new DateTime(2024, 3, 5), lastCheck));
        Assert.Equal(new DateTime(2024, 3, 5), schedule[1]._date);
        // The nearest date wins: row 2 deletes 201 on 3 March, two days on, before row 1 does on
        // the 5th.
        Assert.Equal(TimeSpan.FromDays(2), schedule.GetRemainTime(201, lastCheck, lastCheck));
        Assert.DoesNotContain(_tables.Log, line => line.Contains("No Data", StringComparison.Ordinal));

        // A date counted from the day of the last check, whatever the clock's today: the morning after it, every day anew.
        schedule = _tables.Load(Table("Item", "id='203' type='2'"), Table("DeleteItemSchedule", "id='4' date='today+1 06:00' deleteItem='203'"))
            .Get<DesignDeleteItemSchedule>();
        var evening = new DateTime(2024, 3, 13, 20, 0, 0);
        // Read from the row, the date follows the clock, 15 March, and gives the 16th. The queries
        // below count from the check on the 13th and get 14 March, 06:00, ten hours after that
        // evening.
        Assert.Equal(new DateTime(2024, 3, 16, 6, 0, 0), schedule[4]._date);
        Assert.Equal(TimeSpan.FromHours(10), schedule.GetRemainTime(203, evening, evening));
        Assert.Equal([], schedule.GetDeleteItems(evening.AddHours(9), evening));
        Assert.Equal([203], schedule.GetDeleteItems(evening.AddDays(3), evening));
        // A check at 06:00 on the 14th moves the date to 06:00 on the 15th, so at 05:00 nothing is
        // due yet.
        Assert.Equal([], schedule.GetDeleteItems(new DateTime(2024, 3, 15, 5, 0, 0), new DateTime(2024, 3, 14, 6, 0, 0)));

        // Without any check yet, a date counted back from it would lie before the calendar begins.
        schedule = _tables.Load(Table("Item", "id='203' type='2'"), Table("DeleteItemSchedule", "id='5' date='today-1 06:00' deleteItem='203'"))
            .Get<DesignDeleteItemSchedule>();
        // MaxValue stands for no date at all, in place of an exception from the date arithmetic.
        Assert.Equal(TimeSpan.MaxValue, schedule.GetRemainTime(203, evening, DateTime.MinValue));
    }

    [Fact]
    public void Buffs_read_their_numbered_conditions_and_their_groups_dates_counted_from_today()
    {
        var set = _tables.Load(
            Table("EventBuff", "idx='7' groupId='1' conditionType1='3' strConditionValueList1='4,5' conditionType15='9' strConditionValueList15='z'"),
            Table("EventBuffGroup", "groupId='1' startTime='today-2 00:00' endTime='today+3 23:59'", "groupId='2' startTime='2024-03-01 10:00'"));
        var buff = set.Get<DesignEventBuff>().GetData(7)!;
        var groups = set.Get<DesignEventBuffGroup>();

        // The highest number, 15, is read like the first, and an absent pair gives 0 and an empty
        // text.
        Assert.Equal((3, "4,5", 9, "z", 0, ""), (buff._conditionType1, buff._strConditionValueList1, buff._conditionType15,
            buff._strConditionValueList15, buff._conditionType2, buff._strConditionValueList2));
        Assert.Equal((3, "4,5"), buff._conditions[0]);
        Assert.Equal((new DateTime(2024, 3, 13), new DateTime(2024, 3, 18, 23, 59, 0)), (groups.GetData(1)!._startTime, groups.GetData(1)!._endTime));
        // A group without an end runs to DateTime.MaxValue.
        Assert.Equal((new DateTime(2024, 3, 1, 10, 0, 0), DateTime.MaxValue), (groups.GetData(2)!._startTime, groups.GetData(2)!._endTime));
    }

    [Fact]
    public void A_team_level_ends_at_its_experience_and_the_last_never_does()
    {
        var levels = _tables.Load<DesignTeamLevel>("teamLevel='1' teamExp='100'", "teamLevel='2' teamExp='250'", "teamLevel='3' teamExp='500'");

        // teamExp is the total at which a level is over: 99 is still level 1, 100 is already level
        // 2. At 500 the last level would be over too, but it has no successor and stays.
        Assert.Equal([1, 2, 3, 3], new[] { 99, 100, 499, 500 }.Select(exp => levels.GetLevel(exp)!._teamLevel));
        // The ends differ: the first level has null before it, the last is its own next level.
        Assert.Equal((null, levels[3], true), (levels[1].PrevLevel(), levels[3].NextLevel(), levels[3].IsMaxLevel()));
    }

    [Fact]
    public void Missions_are_offered_to_their_audience_only()
    {
        var missions = _tables.Load<DesignMission>("id='1' conditionType='2' conditionValue='7'", "id='2' conditionType='3' conditionValue='30'");
        var now = missions.Tables.Now;
        // Created exactly 7 days ago still counts as new. One minute more does not, and then a gap
        // of exactly 30 days between the two connections makes the user a returner.
        var newcomer = new CUser { _createTime = now.AddDays(-7), _prevConnectTime = now, _lastConnectTime = now };
        var returner = newcomer with { _createTime = now.AddDays(-7).AddMinutes(-1), _prevConnectTime = now.AddDays(-30) };

        Assert.Equal(1, Assert.Single(missions.GetMissionList(newcomer))._id);
        Assert.Equal(2, Assert.Single(missions.GetMissionList(returner))._id);
    }

    [Fact]
    public void Achievement_steps_follow_without_gaps_and_only_a_price_is_a_lower_bound()
    {
        var steps = _tables.Load<DesignAchievement>(
            "id='1' stepGroup='10' step='1' criteriaType='71' criteriaCondition='3'",
            "id='2' stepGroup='10' step='2' criteriaType='68' criteriaCondition='3,7,x'",
            "id='4' stepGroup='10' step='4'");

        // The next step is the one numbered one higher. Step 2 has none, since 3 is missing, and
        // does not skip to 4.
        Assert.Equal([steps[2], null, null], steps._data.Select(step => step.GetNextStep()));
        // Kind 71 accepts 5 against 3, as a minimum. Kind 68 wants both 3 and 7 exactly, and the
        // unreadable third value does no harm.
        Assert.Equal((true, false), (steps[1].CheckCondition(5, 0), steps[1].CheckCondition(2, 0)));
        Assert.Equal((true, false, false), (steps[2].CheckCondition(3, 7), steps[2].CheckCondition(5, 7), steps[2].CheckCondition(3, 0)));
    }

    [Fact]
    public void A_special_mission_cuts_its_lists_into_steps()
    {
        var missions = _tables.Load<DesignSpecialMission>("""
            id='1' criteriaValue='1,,3,' rewardItemType='1,2' rewardItemValue='100,200'
            premiumRewardItemType='13,13' premiumRewardItemValue='10,20'
            """, "id='2'");

        // Empty entries are dropped, so '1,,3,' is the two steps 1 and 3. Criterion 3 is the
        // second of them and takes the second entry of each reward list.
        Assert.Equal(new(3, new(2, 200), new(13, 20)), missions.GetRewardDataList(1, 3));
        Assert.Null(missions.GetRewardDataList(2));
    }

    [Fact]
    public void A_special_mission_step_is_reached_by_its_kind_of_criterion_alone()
    {
        var missions = _tables.Load<DesignSpecialMission>("id='1' criteriaType='92'", "id='2' criteriaType='1'", "id='3' criteriaType='5'");

        // The second and third arguments are rival measures: kind 92 looks at the second, where
        // null never reaches a step, and kind 1 at the third. Kind 5 uses neither.
        Assert.Equal([false, true, false], missions._data.Select(mission => mission.IsReached(3, null, 3)));
        Assert.Equal([true, false, false], missions._data.Select(mission => mission.IsReached(3, 3, 2)));
        Assert.Equal([false, false, false], missions._data.Select(mission => mission.CheckCriteria(1, 0)));
    }

    [Fact]
    public void Drops_follow_their_weights()
    {
        var drops = _tables.Load<DesignMonsterDrop>(
            "Id='1' GroupId='1' Seed='0' DropItem='7'",
            "Id='2' GroupId='1' Seed='1' DropItem='8'",
            "Id='3' GroupId='1' Seed='3' DropItem='9'",
            "Id='4' GroupId='2' Seed='0' DropItem='5'");
        // Seed is a weight. In group 1 the weights are 0, 1 and 3, so item 8 should come up in a
        // quarter of 4000 draws, about 1000, and item 7 not at all.
        var drawn = Enumerable.Range(0, 4000).CountBy(_ => drops.GetDropItem(1)).ToDictionary();

        Assert.Equal([8, 9], drawn.Keys.Order());
        Assert.InRange(drawn[8], 900, 1100);
        // A lone row is drawn even with weight 0, and a group without rows gives 0.
        Assert.Equal((5, 0), (drops.GetDropItem(2), drops.GetDropItem(3)));
    }

    [Fact]
    public void An_upgrade_grows_without_float_drift()
    {
        var upgrade = _tables.Load<DesignUpgrade>("id='1' contentsFunctionValue='0.1' contentsFunctionPlusValue='0.1'")[1];

        // The base value belongs to level 1, so level 7 is 0.1 + 6 * 0.1. Worked out in float that
        // gives 0.70000005, which this exact comparison would reject.
        Assert.Equal((0f, 0.7f), (upgrade.GetFunctionValue(0), upgrade.GetFunctionValue(7)));
    }

    [Fact]
    public void A_broken_prohibited_word_is_skipped()
    {
        // Words are regular expressions, and '(' alone is not a valid one. 'ad+min' finds 'addmin'
        // inside a sentence but not 'Admin', as case counts.
        var words = _tables.Load<DesignProhibitedWords>("value='('", "value='ad+min'");

        Assert.Equal((true, false), (words.CheckProhibitedWords("the addmin!"), words.CheckProhibitedWords("Admin")));
    }
}
