/*
 * Covers the rules behind the player's collection without playing through the screens: ticket
 * recharging, the daily gold reset, inventory counts, heroes and their effects, magics and reward
 * lists. The recharge tests build a one-row item table and pass the time in, so they depend on no
 * clock. Tests that need the real tables or the global inventory open a showroom first and dispose
 * of it at the end.
 */
using System.Globalization;
using System.Text;
using Magic = Tierwatch.Game.GetCharacterMagicAck.CharacterMagic;

namespace Tierwatch.Game.Tests;

public sealed class CollectionModelTests
{
    private const int Wren = 1001;

    /// <summary>
    /// Rule 1 counts steps of 300 seconds: 1,000 seconds hold three, the last ending at 12:15:00,
    /// and 200 seconds remain of the fourth. A count of 3 stops at the maximum of 5, while 9 is
    /// already above it and is kept. Rule 2 charges on the hour, so 12:30 leaves 1,800 seconds.
    /// Rule 3 charges at midnight: three midnights still add just 2, and without one both count and
    /// time stay.
    /// </summary>
    [Theory]
    [InlineData(1, "10 12:00:00", "10 12:16:40", 3, 5, "10 12:15:00", 200)]
    [InlineData(1, "10 12:00:00", "10 12:16:40", 9, 9, "10 12:15:00", 200)]
    [InlineData(2, "10 10:00:00", "10 12:30:00", 0, 2, "10 12:00:00", 1800)]
    [InlineData(3, "07 10:00:00", "10 23:00:00", 0, 2, "10 00:00:00", 3600)]
    [InlineData(3, "10 10:00:00", "10 23:00:00", 0, 0, "10 10:00:00", 3600)]
    public void Tickets_recharge_by_their_rule(int rule, string last, string now, long count, long charged, string chargedAt, int wait)
    {
        string row = $"""<Root><Row id="31" type="1" apType="{rule}" apValue="300" apChargeValue="2" /></Root>""";
        var tables =
            TableSet.FromFiles([new("Item.xml", Encoding.UTF8.GetBytes(row))], TableContext.Standalone(TimeProvider.System, new(1)));

        var charge =
            TicketCharge.Of(new ItemMoney { _count = count, _time = March(last) }, tables.Get<DesignItem>()[31], max: 5, March(now));

        Assert.Equal(new TicketCharge(charged, March(chargedAt), TimeSpan.FromSeconds(wait)), charge);
    }

    /// <summary>
    /// Both conditions are needed: the first row has type 1 and a rule, and each of the others
    /// breaks one of the two.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(1, 0, false)]
    [InlineData(2, 1, false)]
    public void Only_a_currency_with_a_charge_rule_recharges(int type, int rule, bool recharges)
    {
        string row = $"""<Root><Row id="31" type="{type}" apType="{rule}" apValue="300" /></Root>""";
        var tables =
            TableSet.FromFiles([new("Item.xml", Encoding.UTF8.GetBytes(row))], TableContext.Standalone(TimeProvider.System, new(1)));

        Assert.Equal(recharges, TicketCharge.Recharges(tables.Get<DesignItem>()[31]));
    }

    /// <summary>
    /// With a reset at 05:00, gold earned at 23:00 or 01:00 is still of the same day at 03:00 and
    /// stays. Gold from 04:00 the day before has the 05:00 reset behind it and goes. In the last
    /// row the clock stands exactly at 05:00, which already counts as passed.
    /// </summary>
    [Theory]
    [InlineData("09 23:00:00", "10 03:00:00", 500)]
    [InlineData("10 01:00:00", "10 03:00:00", 500)]
    [InlineData("09 04:00:00", "10 03:00:00", 0)]
    [InlineData("10 01:00:00", "10 05:00:00", 0)]
    public void The_days_gold_is_zeroed_only_by_a_reset_that_has_passed(string earned, string now, int left)
    {
        var info = new PlayInfo { _getGold = 500, _getGoldTime = March(earned) };
        info.ResetDailyGold(March(now), resetHour: 5);
        Assert.Equal(left, info._getGold);
    }

    [Fact]
    public void Counts_follow_the_replies()
    {
        using var room = Showroom.Open();
        Inventory inventory = Global.Instance._inventory;
        // Before loading is finished the count is -1, which keeps "not known yet" apart from "none
        // owned".
        Assert.Equal(-1, inventory.GetCount(101));
        inventory._item.FinishLoading();

        // The second record of 102 has no count, so it is 0. It replaces the first and removes the
        // item, which leaves one entry in the list.
        inventory.Add([new Item { _designId = 101, _count = 4 },
            new Item { _designId = 102, _count = 1 }, new Item { _designId = 102 }]);
        inventory.Add(new List<ItemMoney> { new() { _designId = 12, _count = 50 },
            new() { _designId = 2, _count = 7 }, new() { _designId = 1 } });

        // Currencies 12 and 2 are spent as one purse, so both report 50 + 7 = 57. An id that was
        // never added gives 0, not -1, once loading is finished.
        Assert.Equal([4, 0, 57, 57, 0, 0], new[] { 101, 102, 12, 2, 1, 999_999 }.Select(inventory.GetCount));
        // Unlike an item, a currency with a count of 0 keeps its record, so three remain.
        Assert.Equal((1, 3), (inventory._item.Count(), inventory._itemMoney.Count()));
    }

    [Fact]
    public void An_upgrade_raises_the_cap_of_a_ticket_that_counts_as_full_without_a_record()
    {
        using var room = Showroom.Open();
        DesignUpgrade.Data upgrade = TableManager.Get<DesignUpgrade>()._data.First(row => row._contentsFunctionCondition == 31);

        Global.Instance._upgrades[upgrade._id] = new UpgradeData { _designId = upgrade._id, _level = 2 };
        // Storing the level is not enough: the effects of upgrades are collected by this call, and
        // the cap would not move without it.
        Global.Instance.UpdateUpgradeContentsFunction();

        long cap = TableManager.Get<DesignItem>()[31]._apChargeMax;
        // No record of ticket 31 was added, so its count is the cap itself, raised by the value of
        // the upgrade at level 2.
        Assert.Equal(cap + (long)upgrade.GetFunctionValue(2), Global.Instance._inventory.GetCount(31));
    }

    [Fact]
    public void A_removed_hero_is_no_longer_found_by_design()
    {
        var heroes = new CharInven();
        heroes.Add(1, new Character { _designId = Wren });
        heroes.Add(2, new Character { _designId = 1002 });

        // Heroes are removed by the key they were added under but found by design id, so both
        // lookups have to be kept in step.
        heroes.Remove(1);
        Assert.Equal((false, true), (heroes.FindCharacter(Wren) is not null, heroes.FindCharacter(1002) is not null));
        heroes.Clear();
        Assert.Null(heroes.FindCharacter(1002));
    }

    [Fact]
    public void A_heros_effects_hold_reached_enchants_filled_slots_and_known_magics()
    {
        using var room = Showroom.Open();
        Character hero = TableManager.Get<DesignCharacter>()[Wren].GetCharacter();
        int own = hero.GetDesignCharacter()._contentsFunctionData.Count;
        DesignCharacterMagic.Data magic = TableManager.Get<DesignCharacterMagic>()._data[0];
        (hero._enchantLevel, hero._equip[1]) = (1, true);
        // The second magic has an id that is not in the table. It must be skipped, which is why
        // one magic is counted below and not two.
        Global.Instance._characterMagicManager.SetMagicList(
            [new Magic(magic._id, Wren, 0, false), new Magic(999_999, Wren, 1, false)]);

        List<ContentsFunctionData> effects = hero.GetContentsFunctionList();

        // Beyond the hero's own effects come 7 for the enchant level reached, 1 for the filled
        // slot and 1 for the known magic. The order matters to the next two lines, which read the
        // slot's effect and the magic's from the end.
        Assert.Equal(own + 7 + 1 + 1, effects.Count);
        Assert.Equal(hero.GetDesignCharacterEnchantNext()!._needItemContentsFunctionType[1], effects[^2]._designId);
        Assert.Equal(magic._contentsFunctionData._value, effects[^1]._value);
        Assert.False(hero.IsEnchant());
    }

    [Fact]
    public void A_lock_survives_a_new_magic_at_its_position()
    {
        using var room = Showroom.Open();
        CharacterMagicManager magics = Global.Instance._characterMagicManager;
        magics.SetMagicList([new Magic(5, Wren, 0, false)]);
        magics.SetLockMagic(Wren, 0, true);
        // No magic stands at position 1 yet, so this lock has nothing to hold on to and the magic
        // that arrives there later is unlocked.
        magics.SetLockMagic(Wren, 1, true);

        // The new magics carry no lock of their own. Position 0 keeps the lock of the magic it
        // replaces.
        magics.SetMagic(Wren, [new(6, 0), new(7, 1)]);

        Assert.Equal([new(6, Wren, 0, true), new(7, Wren, 1, false)], magics.GetMagicList(Wren)!);
    }

    [Fact]
    public void Reward_lists_merge_by_item_type_and_sort_by_id()
    {
        using var room = Showroom.Open();
        var modes = ItemReward.GetListType(ItemReward.eRewardListType.sum, ItemReward.eRewardListType.each);
        // The two amounts of 13 are summed to 12, while those of 101 stay separate and keep the
        // order in which they were given, 2 before 1.
        Assert.Equal(
            [new(1, 100), new(13, 12), new(101, 2), new(101, 1)],
            ItemReward.GetList([new(101, 2), new(13, 5), new(1, 100), new(101, 1), new(13, 7)], modes));
    }

    /// <summary>
    /// Fixes year and month so that the rows above need just day and time, and parses independently
    /// of the machine's culture.
    /// </summary>
    private static DateTime March(string dayAndTime) => DateTime.Parse($"2026-03-{dayAndTime}", CultureInfo.InvariantCulture);
}
