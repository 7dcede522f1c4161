/*
 * Checks rules of the player's state that mostly need no screen: time texts, gathered gold, ad
 * slots, the experience gauge, upgrade marks and client saves. Tests that use the shared Global,
 * Option or TableManager open a Showroom first and keep it for their whole length, while plain
 * calculations run without one. Two tests fill that shared state, call Global.Instance.Init and
 * look at what is left. The last one needs a player in the lobby, because it reads the save back
 * from the server.
 */
namespace Tierwatch.Game.Tests;

public sealed class PlayerStateTests
{
    /// <summary>
    /// A time already past reads as zero. 3900 seconds are 1 h 5 min, and the brief form drops the
    /// seconds; 93,600 are 26 hours, of which only the whole day is shown.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00:00", "00:00")]
    [InlineData(307, "00:05:07", "05:07")]
    [InlineData(3900, "01:05:00", "01:05")]
    [InlineData(93_600, "1d", "1d")]
    public void Countdowns_read_in_the_largest_units(int seconds, string full, string brief)
    {
        using var room = Showroom.Open();
        var span = TimeSpan.FromSeconds(seconds);
        Assert.Equal((full, brief), (Global.ConvertTimeString(span), Global.ConvertTimeStringShort(span)));
    }

    [Theory]
    [InlineData(5, 0)]
    [InlineData(125.9, 250)]
    [InlineData(2880, 1200)]
    public void Login_gold_gathers_by_whole_minutes_between_its_limits(double minutes, int gold)
    {
        // Under 10 minutes nothing is paid, and time beyond 600 adds nothing. 125.9 minutes count
        // as 125 and give 250, two gold a minute, so 2880 minutes stop at 600 and give 1200.
        var config = new Dictionary<string, int> { ["ads_logingoldbonusmaxTime"] = 600, ["ads_logingoldbonusminTime"] = 10 };
        Assert.Equal(gold, IdleGold.LoginBonus(TimeSpan.FromMinutes(minutes), config.GetValueOrDefault));
    }

    [Fact]
    public void Ad_slots_do_not_pass_to_the_next_account_nor_change_when_looked_up_again()
    {
        using var room = Showroom.Open();
        var slot = new AdsRewardTimeData { _adsRewardType = PlayAdsReq.AdsRewardType.loginBonus };
        Global.Instance.AddAdsRewardTimeData(slot);
        AdsRewardTimeData? found = null;
        Assert.True(Global.Instance.GetAdsRewardTimeData(slot._adsRewardType, ref found));
        // The second lookup passes in the slot already found and must return that same object.
        Assert.True(Global.Instance.GetAdsRewardTimeData(slot._adsRewardType, ref found));
        Assert.Same(slot, found);

        Global.Instance.Init();

        Assert.False(Global.Instance.GetAdsRewardTimeData(slot._adsRewardType, ref found));
        // A failed lookup must not leave the former account's slot in the variable, nor alter that
        // slot, as the next line checks.
        Assert.NotSame(slot, found);
        Assert.Equal(PlayAdsReq.AdsRewardType.loginBonus, slot._adsRewardType);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Forgetting_the_player_lets_the_screen_sleep_only_when_asked_and_follows_every_finger(int screenSleep, bool keptOn)
    {
        using var room = Showroom.Open();
        var host = Host.Current;
        Option.SetOption(Option.OptionType.ScreenSleep, screenSleep);
        // Turned off beforehand, so that the last assertion can only pass if Init turns it on.
        host.Input.MultiTouch = false;

        Global.Instance.Init();

        Assert.Equal(keptOn, ((HeadlessDevice)host.Device).IsScreenKeptOn);
        Assert.True(host.Input.MultiTouch);
    }

    [Fact]
    public void A_gold_events_claims_count_only_on_their_own_date()
    {
        var history = new GetGoldEventHistoryAck.History(1, 2, new DateTime(2025, 3, 11, 9, 0, 0));
        // The hour does not matter but the year does: the same day and month a year later counts
        // 0.
        Assert.Equal((2, 0), (history.CycleOn(new DateTime(2025, 3, 11, 23, 0, 0)), history.CycleOn(new DateTime(2026, 3, 11))));
    }

    [Fact]
    public void The_experience_gauge_runs_through_each_level_of_a_gain()
    {
        using var room = Showroom.Open();
        DesignTeamLevel levels = TableManager.Get<DesignTeamLevel>();
        var (first, second) = (levels[1]._teamExp, levels[2]._teamExp);

        // The gain fills the first level from 10 and carries 5 into the second. Table values are
        // running totals, so the second level's own length is second - first.
        var segments = Global.Instance.GetExpIncreaseData(10, first - 10 + 5)
            .Select(part => (part._start, part._end, part._max, part._value));

        Assert.Equal([(10, first, first, first + 1), (0, 5, second - first, 0)], segments);
    }

    [Fact]
    public void Upgrades_stay_new_until_seen_whatever_is_damaged_in_the_stored_list()
    {
        using var room = Showroom.Open();
        // The stored list holds two good ids, 5 and 7, among empty entries and one that is not a
        // number.
        Option.SetOption(Option.OptionType.UpgradeNew, ",5,,x,7");
        // The highest possible experience keeps the team level from being what holds an upgrade
        // back.
        Global.Instance._User = new CUser { _exp = long.MaxValue };
        // The two calls do not read alike: isUpgradeNew is true for 7, which is in the stored
        // list, while isUpgradeNews turns false once all ids have been added.
        Assert.Equal((true, true), (Global.Instance.isUpgradeNew(7), Global.Instance.isUpgradeNews(4)));

        TableManager.Get<DesignUpgrade>()._data.ForEach(upgrade => Global.Instance.addUpgradeNew(upgrade._id));

        Assert.False(Global.Instance.isUpgradeNews(4));
        // The damaged entries are gone, and the good ids keep their order ahead of the added ones.
        Assert.StartsWith("5,7,", Option.GetOption(Option.OptionType.UpgradeNew, ""));
    }

    [Fact]
    public void A_kind_of_upgrade_asks_for_the_mark_of_its_own_tab()
    {
        using var room = Showroom.Open();
        Global.Instance._User = new CUser { _exp = long.MaxValue };
        TableManager.Get<DesignUpgrade>()._data.Where(upgrade => upgrade._type == DesignUpgrade.Data.Type.Production)
            .ToList().ForEach(upgrade => Global.Instance.addUpgradeNew(upgrade._id));

        DesignUpgrade.Data.Type[] kinds = [DesignUpgrade.Data.Type.Production, DesignUpgrade.Data.Type.Summons, DesignUpgrade.Data.Type.Max];
        // Only the Production ids were added, so only that kind falls silent; Max still answers
        // true while others remain.
        Assert.Equal([false, true, true], kinds.Select(Global.Instance.isUpgradeNews));
        // The overload that takes a number gives the same three answers for 0, 1 and 4.
        Assert.Equal([false, true, true], new[] { 0, 1, 4 }.Select(Global.Instance.isUpgradeNews));
    }

    [Fact]
    public void A_held_client_save_is_sent_again_only_when_forced()
    {
        using var game = Player.Returning().AtLobby();
        const ClientSave.eType Type = ClientSave.eType.AdsWorldCount;

        Global.Instance._gameData.SendClientSave(Type, "first", isForce: false);
        // A value of this type has just been sent, so this unforced one is dropped.
        Global.Instance._gameData.SendClientSave(Type, "ignored", isForce: false);
        // Settle comes before the server is read, to give the save time to arrive.
        Assert.Equal("first", game.Settle().OnServer(c => c.GetClientSave(Type)!._value));

        Global.Instance._gameData.SendClientSave(Type, "forced", isForce: true);
        Assert.Equal("forced", game.Settle().OnServer(c => c.GetClientSave(Type)!._value));
    }
}
