/*
 * Follows missions from the lobby through a claim to the rewards, checking the screen, the
 * client's lists and the server along the way. A mission claim pays into the mailbox, and the
 * items reach the purse once the mail is received, so the two are checked at separate moments.
 * Progress comes from values arranged on the server, from the visit itself, from a battle, or from
 * a report that a test sends by hand. OpenMission opens the event popup at a given mission.
 */
using Tierwatch.Server;

namespace Tierwatch.Game.Tests;

public sealed class MissionJourneyTests
{
    private const int DailyMission = 1;
    private const int BattleRow = 101;
    private const int LevelUpRow = 102;
    private const int LoginRow = 103;

    [Fact]
    public void A_daily_mission_goes_from_its_banner_to_its_claim_to_the_mailbox_and_into_the_purse()
    {
        using var game = Player.Returning(gold: 0, gems: 0).Arrange(c =>
        {
            // Daily rows start afresh when the day changes, so they are marked as today's before
            // the value is written. Otherwise the 2 could be taken for progress of an earlier day.
            c.Get<Goals>().Days[DailyMission] = c.Now.Date;
            c.Get<Goals>().Row(LevelUpRow).Value = 2;
        }).AtLobby();

        // The visit counts on the way in, and its banner says so.
        string banner = "QuickNotice/Grid/Prefab_MissionQuickNotice/Title";
        Assert.Equal("Log in", game.WaitFor(banner).Text(banner));
        OpenMission(game, DailyMission);
        Assert.True(game.Shows($"Mission_{DailyMission}/New"));
        Assert.Equal(("1 / 1", "2 / 2"), (game.Text($"{LoginRow}/Guage/Label"), game.Text($"{LevelUpRow}/Guage/Label")));

        // The login row at 1 / 1 and the level-up row at 2 / 2 are both full, so a single claim
        // yields two cards.
        game.Tap("Event/AllGet").WaitFor("MailGetAll/ItemRewardInfo/Grid/Prefab_ItemCard");
        Assert.Equal(2, game.All("MailGetAll/ItemRewardInfo/Grid/Prefab_ItemCard").Count);
        Assert.True(game.Shows($"{LoginRow}/Group_Complete") && game.Shows($"{LevelUpRow}/Group_Complete"));
        Assert.False(game.Shows($"Mission_{DailyMission}/New"));
        Assert.True(game.Shows("MailGetAll/StaticLabel"), "the rewards box says that they went to the mailbox");
        game.Tap("MailGetAll/Close").Tap("Event/Close");
        // Gold and gems are still 0 after the claim, which shows that it paid into the mailbox and
        // not into the purse.
        Assert.Equal((0, 0), game.OnServer(c => (c.Count(DesignItem._moneyId), c.Count(DesignItem._cashId))));
        Assert.True(game.Shows("Mail/New"));

        // Receiving the mail is what pays the 400 gold and 20 gems. The label about the mailbox
        // must now be gone, since the same popup shows items that went to the bag.
        game.Tap("Mail").Tap("Mail/AllGet").WaitFor("MailGetAll");
        Assert.False(game.Shows("MailGetAll/StaticLabel"));
        Assert.Equal((400, 20), game.OnServer(c => (c.Count(DesignItem._moneyId), c.Count(DesignItem._cashId))));
        var purse = Global.Instance._inventory;
        Assert.Equal((400, 20), (purse.GetCount(DesignItem._moneyId), purse.GetCount(DesignItem._cashId)));
    }

    [Fact]
    public void A_mission_of_the_special_button_is_listed_and_claimed_under_it_alone()
    {
        const int Errands = 21;
        using var game = Player.Returning().AtLobby();
        Assert.True(Global.Instance._eventManager.IsSpecialEventList());
        game.OpenEvents($"Mission_{Errands}", special: true).Audit("Errands");
        Assert.Equal(("1 / 1", "0 / 3"), (game.Text("2101/Guage/Label"), game.Text("2102/Guage/Label")));

        // The player may already hold mail, so the count is compared with the one before the
        // claim. The new mail is looked up at the end of the list, where the server adds it.
        int before = game.OnServer(c => c.Get<Mailbox>().Mails.Count);
        game.Tap("2101/Button_Move").Settle();
        Assert.True(game.Shows("2101/Group_Complete"));
        Assert.Equal((before + 1, 42), game.OnServer(c => (c.Get<Mailbox>().Mails.Count, c.Get<Mailbox>().Mails[^1]._itemId)));

        game.Tap("MailGetAll/Close").Tap("Event/Close").OpenEvents($"Mission_{DailyMission}");
        Assert.False(game.Shows($"Mission_{Errands}"));
    }

    [Fact]
    public void A_battle_counts_for_the_daily_mission_on_the_way_back_to_the_lobby()
    {
        using var game = Player.Returning().AtLobby().StartBattle().GiveUp().LeaveBattle();

        // The missions are fetched once on entering the lobby and once more on returning from the
        // battle. The second fetch brings the counted battle to the client.
        Assert.Equal(2, game.Wire.Count("/api/GetMission/"));
        Assert.Equal("1 / 3", OpenMission(game, DailyMission).Text($"{BattleRow}/Guage/Label"));
        Assert.Equal("Play 3 battles", game.Text($"{BattleRow}/Label_MissionName"));
    }

    [Fact]
    public void A_claim_that_overtakes_its_report_is_refused_until_the_report_arrives()
    {
        using var game = Player.Returning().AtLobby();
        var row = MissionListManager.Instance.GetMissionProgress(DailyMission, LevelUpRow);
        // Filling the client's row directly sends no report. The screen offers the claim while the
        // server still holds a lower value, so the server refuses it.
        row._curValue = row._maxValue;
        OpenMission(game, DailyMission).Tap($"{LevelUpRow}/Button_Move");
        Assert.Equal(TableManager.String(46017), game.Text("Msg_MsgBox_One/Msg"));
        Assert.False(row._isReward);

        // The missing report is now built from the same row. It has to be sent and settled before
        // the second claim, because the server judges a claim by its own value.
        var report = WebConnector.GetInstance(WebConnector.eType.mission).Add<WWWMissionProgress>();
        report.Request.SplitMissionProgressData([row]);
        game.Tap("Yes").Then(report.Req).Settle().Tap($"{LevelUpRow}/Button_Move").WaitFor("MailGetAll");
        Assert.True(row._isReward);
        Assert.True(game.OnServer(c => c.Get<Goals>().Row(LevelUpRow).Claimed));
    }

    [Fact]
    public void The_daily_rows_start_afresh_the_next_day_and_count_the_new_visit()
    {
        using var game = Player.Returning().AtLobby();
        OpenMission(game, DailyMission).Tap($"{LoginRow}/Button_Move").Tap("MailGetAll/Close");

        // The login row was claimed the day before. A button on it now proves both that the claim
        // was cleared and that the new visit was counted.
        game.Quit().SkipDays(1).AtLobby();
        OpenMission(game, DailyMission);
        Assert.True(game.Shows($"{LoginRow}/Button_Move"));
        Assert.Equal(Util.GetCurrentDay(), MissionListManager.Instance.GetMissionProgress(LoginRow)._progressTime.Date);
    }

    [Fact]
    public void Finishing_a_step_of_the_path_hands_out_the_next()
    {
        using var game = Player.Returning()
            .Arrange(c => c.WithTeamLevel(3).WithHero(1002).Get<Goals>().Row(1103).Value = 10)
            .AtLobby();
        OpenMission(game, 11).Tap("Event/AllGet").WaitFor("MailGetAll").Tap("MailGetAll/Close").Settle();

        var lists = MissionListManager.Instance;
        // Mission 12 has taken the place of 11, while the daily mission and mission 21 stay as
        // they were.
        Assert.Equal([DailyMission, 12, 21], lists._missionDataList.ConvertAll(held => held._missionId).Order());
        Assert.Equal(3, game.OnServer(c => c.Get<Mailbox>().Mails.Count(mail => mail._mailBoxId == MissionFeature.MissionMail)));
    }

    private static Player OpenMission(Player game, int missionId) => game.OpenEvents($"Mission_{missionId}");
}
