using Tierwatch.Server;

namespace Tierwatch.Game.Tests;

/// <summary>
/// A player who never quits: the game day, week and month turn while the game runs. The clock starts on a Wednesday,
/// 11 March, at noon.
/// </summary>
public sealed class DayTurnJourneyTests
{
    private const int DailyMission = 1;
    private const int LevelUpRow = 102;
    private const int LoginRow = 103;
    private const int GoldRow = 104;
    private const int ErrandMission = 21;
    private const int ErrandLoginRow = 2101;
    private const int FestivalToken = 42;
    private const int LoginDayPass = 2;

    private static readonly TimeSpan PastMidnight = TimeSpan.FromHours(12.5);

    [Fact]
    public void Past_midnight_in_the_lobby_the_time_windows_turn_to_the_new_day_and_each_pays_once()
    {
        using var game = Player.Returning().AtLobby();
        int before = Mails(game);
        Claim(game.OpenEvents("Event_401"), "Grid/2/Button_Move");

        // At 23:30 the evening windows have met the player's time in the lobby; one is claimed before midnight.
        Claim(game.Skip(TimeSpan.FromHours(11.5)).OpenEvents("Event_401"), "Grid/3/Button_Move");

        // The last one is claimed just after midnight, on the rows of the day that has ended.
        Claim(game.Skip(TimeSpan.FromHours(1)), "Grid/4/Button_Move").Settle();
        Assert.Equal(before + 3, Mails(game));

        // The popup now holds the new day: this morning's window is open, the rest are still to come.
        Assert.True(game.Shows("Grid/1/Button_Move"));
        Assert.Empty(game.All("Grid/Group_Complete"));
        Assert.Empty(game.All("Grid/Missed"));
        Claim(game, "Grid/1/Button_Move");
        Assert.Equal(before + 4, Mails(game));
        Assert.False(game.Says("ErrorCode"));
    }

    [Fact]
    public void A_daily_row_full_yesterday_and_claimed_after_midnight_gives_way_to_the_new_day_without_a_box()
    {
        using var game = Player.Returning().Arrange(c =>
        {
            c.Get<Goals>().Days[DailyMission] = c.Now.Date;
            c.Get<Goals>().Row(LevelUpRow).Value = 2;
        }).AtLobby();
        ClaimAll(game.OpenEvents($"Mission_{DailyMission}"), $"{LoginRow}/Button_Move");
        Assert.True(game.Shows($"{LevelUpRow}/Button_Move"));
        int before = Mails(game);

        game.Skip(PastMidnight).Tap($"{LevelUpRow}/Button_Move").Settle();
        Assert.False(game.Shows("Msg_MsgBox_One"));
        Assert.Equal(("0 / 2", false), (game.Text($"{LevelUpRow}/Guage/Label"), game.Shows($"{LevelUpRow}/Button_Move")));
        Assert.Equal(before, Mails(game));

        // The visit counts for the new day's row, which pays again, once.
        ClaimAll(game, $"{LoginRow}/Button_Move");
        Assert.Equal(before + 1, Mails(game));
        Assert.False(game.Shows($"{LoginRow}/Button_Move"));
        Assert.False(game.Says("ErrorCode"));
    }

    [Fact]
    public void Past_midnight_the_daily_login_goal_opens_again_and_the_errand_that_asks_it_once_stays_done_saying_no_more()
    {
        using var game = Player.Returning().AtLobby();
        ClaimAll(game.OpenEvents($"Mission_{DailyMission}"), $"{LoginRow}/Button_Move");
        ClaimAll(game.OpenEvents($"Mission_{ErrandMission}", special: true), $"{ErrandLoginRow}/Button_Move");
        string errand = game.Text($"{ErrandLoginRow}/Label_MissionName");

        game.Skip(PastMidnight).Settle();
        Assert.True(game.Shows($"{ErrandLoginRow}/Group_Complete"));
        Assert.True(game.OpenEvents($"Mission_{DailyMission}").Shows($"{LoginRow}/Button_Move"));

        // One sentence says both, so it promises no more than the errand gives.
        Assert.Equal(errand, game.Text($"{LoginRow}/Label_MissionName"));
        Assert.DoesNotContain("each day", errand, StringComparison.Ordinal);
    }

    [Fact]
    public void Gold_counted_on_yesterdays_row_after_midnight_does_not_fill_todays()
    {
        using var game = Player.Returning().Arrange(c =>
        {
            c.Get<Goals>().Days[DailyMission] = c.Now.Date;
            c.Get<Goals>().Row(GoldRow).Value = 1200;
            c.SendMail(MissionFeature.MissionMail, DesignItem._moneyId, 400);
        }).AtLobby();
        Assert.Equal(1200, MissionListManager.Instance.GetMissionProgress(GoldRow)._curValue);

        // The gold arrives as the day turns: counted on today's row, it counts for today; on yesterday's, not at all.
        game.Tap("Mail").Skip(PastMidnight).Tap("Mail/AllGet").WaitFor("MailGetAll").Tap("MailGetAll/Close").Tap("Mail/Close").Settle();
        long today = game.OnServer(c => c.Get<Goals>().Rows.GetValueOrDefault(GoldRow)?.Value ?? 0);
        Assert.InRange(today, 0, 400);
        Assert.False(game.OpenEvents($"Mission_{DailyMission}").Shows($"{GoldRow}/Button_Move"));
        Assert.Equal(Util.Format("{0} / 1500", today), game.Text($"{GoldRow}/Guage/Label"));
    }

    [Fact]
    public void The_pass_marks_a_newly_reached_step_until_it_is_seen_and_again_on_each_new_day()
    {
        using var game = Player.Returning().AtLobby();
        Assert.True(game.Shows("Left/Pass/New"));
        game.Tap("Pass");
        Assert.True(game.Shows($"Tab/{LoginDayPass}/New"));

        // Seeing the tab clears both marks; its first day is claimed.
        game.Tap($"Tab/{LoginDayPass}/Off").Settle();
        Assert.False(game.Shows($"Tab/{LoginDayPass}/New"));
        Assert.False(game.Shows("Left/Pass/New"));
        ClaimAll(game, "Event/AllGet");
        Assert.Equal(1, PassMails(game));

        // Past midnight, with the popup open, the second day is counted and marked.
        game.Skip(PastMidnight).Settle();
        Assert.True(game.Shows($"Tab/{LoginDayPass}/New"));
        Assert.True(game.Shows("Left/Pass/New"));
        game.Tap($"Tab/{LoginDayPass}/Off").Settle();
        ClaimAll(game, "Event/AllGet");
        Assert.Equal(2, PassMails(game));
        Assert.True(game.Shows("Grid/2/Normal/Group_Complete"));
        Assert.False(game.Says("ErrorCode"));
    }

    [Fact]
    public void Boxes_left_open_come_back_on_sale_at_midnight_on_monday_and_on_the_first()
    {
        using var game = Player.Returning().Owning(FestivalToken, 300).AtLobby();
        game.OpenEvents("Event_601", special: true);
        BuyAll(game);

        // Thursday, Monday and the first of April, each reached in the open popup.
        (TimeSpan Skip, int SoldOut)[] days = [(PastMidnight, 2), (TimeSpan.FromDays(4), 1), (TimeSpan.FromDays(16), 0)];
        foreach (var (skip, soldOut) in days)
        {
            game.Skip(skip).Settle();
            Assert.Equal(soldOut, game.All("Grid_ItemCard_Top_8/SoldOut").Count);
        }

        int tokens = game.OnServer(c => (int)c.Count(FestivalToken));
        BuyAll(game);
        Assert.Equal(tokens - 5 - 20 - 60, game.OnServer(c => c.Count(FestivalToken)));
        Assert.False(game.Says("ErrorCode"));
    }

    [Fact]
    public void A_stall_left_open_past_midnight_sells_its_daily_product_again()
    {
        using var game = Player.Returning().Owning(FestivalToken, 200).AtLobby().Then(() =>
            PopupManager.Instance.Show<PopupShopPopup>()!.InitPopup(TableManager.Get<DesignShopPopupButton>()[1])).Settle();
        for (int i = 0; i < 2; i++)
        {
            game.Tap("Grid/201/BuyBtn/BtnBg").Tap("BuyInfo/Buy").WaitForText("purchase is complete").Tap("Yes").Settle();
        }

        Assert.True(game.Shows("201/BuyBtn/BtnBg/SoldOut"));
        game.Skip(PastMidnight).Settle();
        Assert.Equal(("Today 0/2", false), (game.Text("201/BuyBtn/BtnBg/LimitGrid/BuyLimitLabel"), game.Shows("201/BuyBtn/BtnBg/SoldOut")));
        game.Tap("Grid/201/BuyBtn/BtnBg").Tap("BuyInfo/Buy").WaitForText("purchase is complete").Tap("Yes").Settle();
        Assert.Equal(200 - (3 * 40), game.OnServer(c => c.Count(FestivalToken)));
    }

    [Fact]
    public void Back_from_a_battle_that_ended_after_midnight_the_lobby_opens_on_the_new_day()
    {
        using var game = Player.Returning().AtLobby();
        ClaimAll(game.OpenEvents($"Mission_{DailyMission}"), $"{LoginRow}/Button_Move").Tap("Event/Close");
        int before = Mails(game);

        game.Skip(TimeSpan.FromHours(11.9)).StartBattle().Skip(TimeSpan.FromHours(0.2)).GiveUp().LeaveBattle();
        Assert.Equal(Util.GetCurrentDay(), GameDay.Today);
        ClaimAll(game.OpenEvents($"Mission_{DailyMission}"), $"{LoginRow}/Button_Move");
        Claim(game.OpenEvents("Event_401"), "Grid/1/Button_Move");
        Assert.Equal(before + 2, Mails(game));
        Assert.False(game.Says("ErrorCode"));
    }

    /// <summary>Buys the three boxes in turn, the daily, the weekly and the monthly one.</summary>
    private static void BuyAll(Player game)
    {
        foreach (int box in new[] { 0, 1, 2 })
        {
            game.Tap($"Grid_ItemCard_Top_8/{box + 1}").Tap("Grid_Button/0").WaitFor("FxRandomBoxOpen").Tap("FxRandomBoxOpen/Close").Settle();
        }

        Assert.Equal(3, game.All("Grid_ItemCard_Top_8/SoldOut").Count);
    }

    /// <summary>Claims a reward that goes by mail, and closes the notice that says so.</summary>
    private static Player Claim(Player game, string path) => game.Tap(path).WaitFor("MailGet").Tap("MailGet/Close");

    private static Player ClaimAll(Player game, string path) => game.Tap(path).WaitFor("MailGetAll").Tap("MailGetAll/Close").Settle();

    private static int Mails(Player game) => game.OnServer(c => c.Get<Mailbox>().Mails.Count);

    private static int PassMails(Player game) => game.OnServer(c => c.Get<Mailbox>().Mails.Count(mail => mail._mailBoxId == 42));
}
