/*
 * Plays each kind of event through the popup and compares what the widgets show with what the
 * server has stored. A test takes a Player to the lobby, opens an event by the name of its tab,
 * taps nodes by path, and reads the server's side through OnServer. Time moves just when a test
 * says so: Quit, a skip and AtLobby stand for coming back later, while a skip alone leaves the
 * game running. Rewards that go by mail pass through Claim, which also closes the notice, and
 * Mails counts what arrived.
 */
using Tierwatch.Server;

namespace Tierwatch.Game.Tests;

/// <summary>The events as a player meets them: through the popup, against the server's own rules.</summary>
public sealed class EventJourneyTests
{
    /// <summary>
    /// The item that the boxes of events 601 and 602 are paid with; its worth in gems is entry 42
    /// of the table in the lucky box test.
    /// </summary>
    private const int FestivalToken = 42;
    private const int CinderStone = 31;

    [Fact]
    public void The_event_popup_opens_on_its_first_event_with_the_missions_after_the_events()
    {
        using var game = Player.Returning().AtLobby();
        game.OpenEvents("Event_101");
        var tabs = PopupManager.Instance.GetPopupScript<PopupEvent>()!.Tabs;
        // The order is part of the check. Event_601 and its like are missing from it, as they are
        // opened with special set to true.
        Assert.Equal(
            [
                "Event_101", "Event_102", "Event_103", "Event_104", "Event_105", "Event_106", "Event_201", "Event_202", "Event_203",
                "Event_301", "Event_401", "Event_501", "Mission_1", "Mission_11",
            ],
            tabs.Select(tab => tab.Node.Name));
        string name = TableManager.String(Global.Instance._eventManager.GetEvent(101)!._tabName);
        // A tab holds two looks, one for chosen and one for not, each with its own label, so the
        // name has to be set on both.
        Assert.Equal([name, name], new[] { "On", "Off" }.Select(look => tabs[0].Node.Need<Label>($"Button/{look}/Name").Text));

        // Closed on Event_201 and opened again from the lobby, the popup must return to its first
        // event and not to the last one seen.
        game.OpenEvents("Event_201").Tap("Event/Close").Tap("Left/Events");
        Assert.True(game.Shows("Event_101/Button/On"));
        Assert.True(game.Shows("Event/Button_Move"));
    }

    [Fact]
    public void A_login_day_is_claimed_once_and_the_next_opens_tomorrow_after_a_restart()
    {
        using var game = Player.Returning().AtLobby();
        game.OpenEvents("Event_201");
        Assert.True(game.Shows("Grid_LoginEvent_Reward/1/Active"));
        Assert.False(game.Shows("Grid_LoginEvent_Reward/2/Active"));
        Assert.Equal("Day 2", game.Text("Grid_LoginEvent_Reward/2/Label_Day"));

        // Mails are compared with a count taken beforehand, so mail already in the box does not
        // matter.
        int before = Mails(game);
        // The second tap falls on a reward already claimed: it opens the item's description and
        // must send no second mail.
        Claim(game, "Grid_LoginEvent_Reward/1/Positon_ItemCard/1").Tap("Grid_LoginEvent_Reward/1/Positon_ItemCard/1");
        Assert.Equal(before + 1, Mails(game));
        Assert.True(game.Shows("Grid_LoginEvent_Reward/1/Group_Complete"));
        Assert.True(game.Shows("ItemInfoNormal"));

        game.Quit().SkipDays(1).AtLobby();
        Claim(game.OpenEvents("Event_201"), "Grid_LoginEvent_Reward/2/Positon_ItemCard/2");
        Assert.Equal(before + 2, Mails(game));
        // One more day opens one more reward, so the third stays shut.
        Assert.False(game.Shows("Grid_LoginEvent_Reward/3/Active"));
    }

    [Fact]
    public void A_run_of_days_in_a_row_reaches_one_day_for_each_day_since_it_began()
    {
        using var game = Player.Returning().AtLobby();
        game.OpenEvents("Event_202");
        Assert.True(game.Shows("Grid_LoginEvent_Reward/1/Label_Today"));
        Assert.False(game.Shows("Grid_LoginEvent_Reward/2/Active"));

        // Away for two days, the player stands on the third, and every day up to it can be claimed in any order.
        game.Quit().SkipDays(2).AtLobby();
        game.OpenEvents("Event_202");
        Assert.True(game.Audit("DaysInARow").Shows("Grid_LoginEvent_Reward/3/Label_Today"));
        Assert.False(game.Shows("Grid_LoginEvent_Reward/4/Active"));
        // The inner Claim runs first, so day 3 is taken before day 1, and the server keeps the
        // days in the order they were claimed.
        Claim(Claim(game, "Grid_LoginEvent_Reward/3/Positon_ItemCard/3"), "Grid_LoginEvent_Reward/1/Positon_ItemCard/1");
        Assert.Equal([3, 1], game.OnServer(c => c.Get<EventProgress>().Logins[202].Claimed));
    }

    [Fact]
    public void The_gift_of_a_target_day_is_claimed_on_the_day_and_game_and_server_agree_on_it()
    {
        using var game = Player.Returning().AtLobby();
        game.OpenEvents("Event_203");
        Assert.True(game.Shows("Grid_LoginEvent_Reward/1/Label_Today"));
        int before = Mails(game);
        Claim(game, "Grid_LoginEvent_Reward/1/Positon_ItemCard/1");
        Assert.Equal(before + 1, Mails(game));

        Assert.True(game.Shows("Grid_LoginEvent_Reward/1/Group_Complete"));
        game.Quit().SkipDays(1).AtLobby();
        game.OpenEvents("Event_203");
        // A day later the row is active again although it was completed the day before, with the
        // gift still on row 1.
        Assert.True(game.Shows("Grid_LoginEvent_Reward/1/Active"));

        // However many days of login the server has counted, the day of the gift is the first, as the game counts it.
        var login = (EventLogin)Global.Instance._eventManager.GetEvent(203)!;
        // The game's own count and the server's are asked separately. The server is handed a run
        // that has reached 3 and must still answer 1, so the result cannot come from the number of
        // logins.
        Assert.Equal(1, ((EventLogin.Data)login._dataList[0]).GetToday((EventLoginUserData)login._userData, game.Server.Realm.Now));
        Assert.Equal(1, game.OnServer(c => EventListFeature.Today(
            c.Realm.Feature<EventListFeature>().Catalog.Logins.Single(entry => entry.Idx == 203), new EventProgress.LoginRun { Reached = 3 }, c.Now)));
    }

    [Fact]
    public void A_calendar_left_open_past_midnight_reaches_the_next_day_once()
    {
        using var game = Player.Returning().AtLobby();
        Claim(game.OpenEvents("Event_201"), "Grid_LoginEvent_Reward/1/Positon_ItemCard/1");
        Assert.False(game.Shows("Grid_LoginEvent_Reward/2/Active"));

        // The game is not restarted here; a second of running time lets it notice the new date,
        // and Settle waits for what follows.
        game.SkipDays(1).Pass(1).Settle();
        Assert.True(game.Shows("Grid_LoginEvent_Reward/2/Active"));
        Assert.True(game.Shows("Grid_LoginEvent_Reward/2/Label_Today"));
        Claim(game, "Grid_LoginEvent_Reward/2/Positon_ItemCard/2");

        // A popup opened on a later day marks the calendar's tab for the day it reaches.
        game.Tap("Event/Close").SkipDays(1).Settle().Tap("Left/Events");
        Assert.True(game.Shows("Event_201/New"));

        // The day counts once, however often it is asked for: again from the view, and by a connect.
        game.OpenEvents("Event_201");
        Assert.True(game.Shows("Grid_LoginEvent_Reward/3/Active"));
        // A restart on the same date connects once more, which must not count as another day.
        game.Restart();
        game.OpenEvents("Event_201");
        Assert.False(game.Shows("Grid_LoginEvent_Reward/4/Active"));
        // Day 3 is reached but was not claimed, so it is missing from the list.
        Assert.Equal([1, 2], game.OnServer(c => c.Get<EventProgress>().Logins[201].Claimed));
    }

    [Fact]
    public void A_team_level_row_is_claimable_once_the_team_reaches_it_in_any_order()
    {
        // Level 4 is enough for rows 0 and 1 but not for row 2.
        using var game = Player.Returning().Arrange(c => c.WithTeamLevel(4)).AtLobby();
        game.OpenEvents("Event_301");
        Assert.False(game.Shows("Grid_LevelUpAchieve_Reward/2/Active"));
        Assert.StartsWith("LEVEL ", game.Text("Grid_LevelUpAchieve_Reward/2/Label_Level"));

        int before = Mails(game);
        Claim(Claim(game, "Grid_LevelUpAchieve_Reward/1/Positon_ItemCard/1"), "Grid_LevelUpAchieve_Reward/0/Positon_ItemCard/0");
        Assert.Equal(before + 2, Mails(game));
        Assert.Equal(2, game.All("Grid_LevelUpAchieve_Reward/Group_Complete").Count);
        // The last two mails show the order of the claims: row 1 sent item 12, then row 0 sent
        // item 1.
        Assert.Equal([12, 1], game.OnServer(c => c.Get<Mailbox>().Mails[^2..].Select(mail => mail._itemId).ToList()));
    }

    [Fact]
    public void A_time_window_counts_from_the_entry_to_the_lobby_and_opens_again_the_next_day()
    {
        // The game clock starts at noon, inside the second window.
        using var game = Player.Returning().AtLobby();
        game.OpenEvents("Event_401");
        // The first window closed before the player came at noon, so it counts as missed.
        Assert.True(game.Shows("Grid/1/Missed"));
        int before = Mails(game);
        Claim(game, "Grid/2/Button_Move");
        Assert.True(game.Shows("Grid/2/Group_Complete"));

        // A window that opened and closed while the player stayed in the lobby still counts.
        game.Skip(TimeSpan.FromHours(9));
        // Nine hours after noon it is 21:00, and the third window's reward can still be taken.
        Claim(game.OpenEvents("Event_401"), "Grid/3/Button_Move");
        Assert.Equal(before + 2, Mails(game));

        // Another fifteen hours make it noon of the next day, inside the second window again,
        // which must pay anew although it was claimed the day before.
        game.Quit().Skip(TimeSpan.FromHours(15)).AtLobby();
        Claim(game.OpenEvents("Event_401"), "Grid/2/Button_Move");
        Assert.Equal(before + 3, Mails(game));
    }

    [Fact]
    public void Stay_connected_steps_open_in_turn_and_start_again_the_next_day()
    {
        using var game = Player.Returning().AtLobby();
        game.OpenEvents("Event_501");
        // The same text is filled with 0 and 10 minutes: the first step is open at once, the
        // second after ten minutes.
        Assert.Equal((TableManager.String(57524, 0), TableManager.String(57524, 10)), (game.Text("1/1/Label_Time"), game.Text("2/2/Label_Time")));
        Claim(game, "1/1/Claim/ButtonMove");
        Assert.False(game.Shows("2/2/Claim/ButtonMove"));
        Assert.True(game.Shows("2/2/Label_RemainTime"));

        // The view redraws itself while the minutes run.
        Claim(game.Skip(TimeSpan.FromMinutes(10)).Pass(11), "2/2/Claim/ButtonMove");
        Assert.Equal(2, game.All("List_Item/Group_Complete").Count);

        game.Quit().SkipDays(1).AtLobby();
        game.OpenEvents("Event_501");
        // A new day clears both claims and the minutes, so the first step is open and the second
        // waits again.
        Assert.Equal((true, false), (game.Shows("1/1/Claim/ButtonMove"), game.Shows("2/2/Claim/ButtonMove")));
        Assert.Empty(game.All("List_Item/Group_Complete"));
    }

    [Fact]
    public void Each_lucky_box_is_worth_its_price_on_average_and_tells_how_often_each_thing_comes()
    {
        // Worth in gems, as the economy counts it; a pet treat at the lowest of its worths.
        Dictionary<int, double> worth = new()
        {
            [1] = 1 / 60.0,
            [12] = 1,
            [13] = 20,
            [42] = 5,
            [51] = 150,
            [52] = 30,
            [102] = 150,
            [103] = 10,
            [111] = 15,
            [112] = 15,
            [121] = 3,
        };
        using var game = Player.Returning().AtLobby();
        // Each item in a box or its price needs an entry in the table above, or the lookup throws.
        var luckyBox = Global.Instance._eventManager._eventList.OfType<EventRandomBox>().Single(item => item._eventIdx == 601);
        foreach (var box in luckyBox.Rows)
        {
            // Held as a double so that the shares below are not cut to whole numbers.
            double seeds = box._itemTypeList.Sum(content => content._seed);
            // The expected worth of one opening: each content's worth times its count, weighted by
            // its share of the seeds. A content with a seed of 50 out of 100 counts for half.
            double average = box._itemTypeList.Sum(content => worth[content._itemId] * content._itemCount * content._seed / seeds);
            // Where there are several prices, the dearest sets the bar. A price of five tokens is
            // worth 25 gems, so the contents must average at least that.
            Assert.True(average >= box._needItemTypeList.Max(price => worth[price._itemId] * price._itemCount), $"box {box._idx}");
            foreach (var price in box._needItemTypeList)
            {
                // A box that can hand back the very item it costs must give more of it than was
                // paid, so that no such draw is a loss. A box without that item passes with
                // nothing to check.
                Assert.All(box._itemTypeList.Where(content => content._itemId == price._itemId), content => Assert.True(content._itemCount > price._itemCount));
            }
        }

        game.OpenEvents("Event_601", special: true).Picture("lucky-box");
        // Inactive labels are left out, as they are not on the screen.
        Assert.Equal(["50%", "30%", "20%"], game.All("Contents/Chances").Single().Children.Where(label => label.Active)
            .Select(label => label.Need<Label>().Text));
    }

    [Fact]
    public void Boxes_sell_out_for_their_day_week_and_month_and_come_back()
    {
        using var game = Player.Returning().Owning(FestivalToken, 200).AtLobby();
        game.OpenEvents("Event_601", special: true).Tap("Grid_Button/0");
        Assert.True(game.Shows("FxRandomBoxOpen"));
        Assert.Equal(195, game.OnServer(c => c.Count(FestivalToken)));
        // The game's own inventory has to follow the server's without a reload.
        Assert.Equal(195, Global.Instance._inventory.GetCount(FestivalToken));

        // The daily box is sold out, so the next one is chosen.
        game.Tap("FxRandomBoxOpen/Close").Tap("Grid_Button/0");
        // After the second box, the third is chosen by its card. Each result has to be closed
        // before the next tap can reach the popup.
        game.Tap("FxRandomBoxOpen/Close").Tap("Grid_ItemCard_Top_8/3").Tap("Grid_Button/0").Tap("FxRandomBoxOpen/Close");
        Assert.Equal(200 - 5 - 20 - 60, game.OnServer(c => c.Count(FestivalToken)));
        Assert.Equal(3, game.All("Grid_ItemCard_Top_8/SoldOut").Count);
        Assert.True(game.Shows("Label_ResetTime"));
        // With everything sold out the button must take no more tokens.
        game.Tap("Grid_Button/0");
        Assert.Equal(200 - 5 - 20 - 60, game.OnServer(c => c.Count(FestivalToken)));

        // Reads the event afresh from the manager on each call, so it sees the list loaded by the
        // latest return to the lobby; without event 601 the answer is empty.
        int[] onSale(Player player) => Global.Instance._eventManager.GetEvent(601) is EventRandomBox boxes
            ? [.. boxes.Rows.Where(box => !box.IsSoldOut(boxes.User)).Select(box => box._idx)]
            : [];

        // The skips add up and nothing is bought between them: one day frees the daily box, seven
        // more pass into a new week, and 31 more are enough to leave any month.
        game.Quit().SkipDays(1).AtLobby();
        Assert.Equal([1], onSale(game));
        game.Quit().SkipDays(7).AtLobby();
        Assert.Equal([1, 2], onSale(game));
        game.Quit().SkipDays(31).AtLobby();
        Assert.Equal([1, 2, 3], onSale(game));
    }

    [Fact]
    public void A_box_for_the_account_sells_once_for_good_and_an_unlimited_one_never_sells_out()
    {
        using var game = Player.Returning(gold: 5000).Owning(FestivalToken, 50).AtLobby();
        game.OpenEvents("Event_602", special: true).Tap("Grid_Button/0").Tap("FxRandomBoxOpen/Close");
        Assert.Equal(40, game.OnServer(c => c.Count(FestivalToken)));
        Assert.True(game.Shows("Grid_ItemCard_Top_8/1/SoldOut"));

        // The unlimited box is chosen in its place, and sells again and again.
        long gold = game.OnServer(c => c.Count(DesignItem._moneyId));
        game.Tap("Grid_Button/0").Tap("FxRandomBoxOpen/Close").Tap("Grid_Button/0").Tap("FxRandomBoxOpen/Close");
        // Two sales at 1,000 each.
        Assert.Equal(gold - 2000, game.OnServer(c => c.Count(DesignItem._moneyId)));
        Assert.False(game.Shows("Grid_ItemCard_Top_8/2/SoldOut"));

        // Forty days cross a day, a week and a month, so a limit of any of these lengths would
        // have ended; the one for the account must not.
        game.Quit().SkipDays(40).AtLobby();
        game.OpenEvents("Event_602", special: true).Audit("KeepersChest");
        Assert.True(game.Shows("Grid_ItemCard_Top_8/1/SoldOut"));
        Assert.False(game.Shows("Grid_ItemCard_Top_8/2/SoldOut"));
    }

    [Fact]
    public void A_box_event_that_ended_while_its_popup_was_open_sells_nothing_more()
    {
        using var game = Player.Returning().Owning(FestivalToken, 200).AtLobby();
        game.OpenEvents("Event_601", special: true);

        // The clock passes the end that the game was sent; the server, whose event moves with the clock, would still sell.
        game.SkipDays(40).Tap("Grid_Button/0").Pass(1);
        // The game has to stop the purchase by itself, before any request goes out; an error from
        // the server would not do.
        Assert.Equal(0, game.Wire.Count("/api/EventRandomBoxReward/"));
        Assert.Equal(200, game.OnServer(c => c.Count(FestivalToken)));
        Assert.False(game.Says("ErrorCode"));

        // The new day's list then brings the event as the server runs it now.
        Assert.True(game.Settle().Shows("Event_601/Button"));
    }

    [Fact]
    public void The_gold_event_pays_three_lots_a_day_at_rising_prices()
    {
        // Starting without gold makes the first count below equal to what the first lot paid.
        using var game = Player.Returning(gold: 0).AtLobby();

        // The event runs through the month: on 11 March it has the rest of it, twenty days and a half.
        string endsIn = TableManager.String(TextId.RemainDays, 20);
        Assert.Equal(endsIn, game.OpenEvents("GoldEvent_1", special: true).Text("TimeLabel"));
        Assert.Equal(("1", "5"), (game.Text("Bonus/BonusMinimum"), game.Text("Bonus/BonusMaximum")));
        game.Tap("Buy");
        long first = game.OnServer(c => c.Count(DesignItem._moneyId));
        Assert.True(first >= 180);
        // The label shows the amount with its digits grouped, so the number is formatted the same
        // way before they are compared.
        Assert.Equal(first.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), game.Text("RewardLabel"));
        // The multiplier is 1, 2, 3 or 5, within the range of 1 to 5 announced beside the button;
        // 4 does not occur.
        Assert.Matches("^[1235]$", game.Text("FxGoldEventRewardGet/Bonus/BonusLabel"));

        game.Tap("FxGoldEventRewardGet/Close").Tap("Buy").Tap("FxGoldEventRewardGet/Close").Tap("Buy").Tap("FxGoldEventRewardGet/Close");
        // The player starts with 20 stones, and the day's three lots cost 15 of them together.
        Assert.Equal(20 - 15, game.OnServer(c => c.Count(CinderStone)));
        Assert.Equal("3 / 3", game.Text("CountLabel"));
        Assert.True(game.Shows("Complete"));

        game.Quit().SkipDays(1).AtLobby();
        game.OpenEvents("GoldEvent_1", special: true);
        // A new day's lots, and a day less of the month.
        Assert.Equal(("0 / 3", true, TableManager.String(TextId.RemainDays, 19)),
            (game.Text("CountLabel"), game.Shows("Buy/FreeLabel"), game.Text("TimeLabel")));
    }

    [Fact]
    public void A_gold_lot_s_result_hides_the_view_behind_it()
    {
        using var game = Player.Returning().AtLobby();
        // The half second lets the result come to rest before its panel is measured.
        game.OpenEvents("GoldEvent_1", special: true).Tap("Buy").WaitFor("FxGoldEventRewardGet").Pass(0.5f).Picture("gold-rush-result");

        var panel = game.Find<Sprite>("FxGoldEventRewardGet/Panel").GlobalRect;
        foreach (string behind in new[] { "BasicReward", "Bonus", "CountLabel", "Buy" })
        {
            // The result has nodes with some of the same names, so those under its path are passed
            // over to find the one in the view behind.
            var box = game.All(behind).Select(node => node.Get<Widget>()!).First(widget => !widget.Node.Path.Contains("FxGoldEventRewardGet")).GlobalRect;
            // The overlap equals the box just when the panel covers it whole; a box that sticks
            // out by any amount gives a smaller overlap and fails.
            Assert.True(panel.Intersect(box) == box, $"{behind}, at {box}, shows beside the result's panel, at {panel}.");
        }
    }

    [Fact]
    public void A_gold_lot_that_cannot_be_paid_is_not_sent()
    {
        using var game = Player.Returning().Owning(CinderStone, 3).AtLobby();
        game.OpenEvents("GoldEvent_1", special: true).Tap("Buy").Tap("FxGoldEventRewardGet/Close");
        // Counted after the first lot, which can still be had with 3 stones; the second costs more
        // than is left, so the count must not rise.
        int sent = game.Wire.Requests.Count;
        game.Tap("Buy");
        Assert.Equal((sent, "1 / 3"), (game.Wire.Requests.Count, game.Text("CountLabel")));
        Assert.True(game.Says(TableManager.String(TextId.NotEnough)));
    }

    [Fact]
    public void A_gold_lot_claimed_elsewhere_closes_the_popup_with_a_notice()
    {
        using var game = Player.Returning().AtLobby();
        game.OpenEvents("GoldEvent_1", special: true);
        // The claim is written straight into the server's state, so the game still believes that
        // it has lots to buy until the server answers.
        game.Arrange(c => c.Get<GoldEventClaims>().ByEvent[1] = new GetGoldEventHistoryAck.History(1, 1, c.Now));
        game.Tap("Buy");
        Assert.False(PopupManager.Instance.IsOpenPopup<PopupEvent>());
        Assert.True(game.Says(TableManager.String(46017)));
        // Still 1: the refused purchase must not be counted as a lot.
        Assert.Equal(1, game.OnServer(c => c.Get<GoldEventClaims>().ByEvent[1].CycleOn(c.Now)));
    }

    [Fact]
    public void The_hot_time_banner_leads_to_the_hot_times()
    {
        using var game = Player.Returning().AtLobby();
        game.OpenEvents("Event_101").Tap("Button_Move");
        Assert.True(game.Shows("HotTime/Group/Title"));
        // The hot times open over the event popup, which stays open beneath them.
        Assert.True(game.Shows("Event"));

        // Only a player's popups open, whatever a banner names.
        game.Tap("HotTime/Close");
        // This is the link that the open view uses, so changing it here changes where the next tap
        // on the button leads.
        var link = ((EventBanner.Data)Global.Instance._eventManager.GetEvent(101)!._dataList[0])._buttonList[0];
        int open = PopupManager.Instance.CheckOpenPopupCount();
        // The names are one that is no player's screen, the popup that is already open, and none
        // at all; the number of open popups must stay the same for each.
        foreach (string value in new[] { "DeveloperTest", "Event", "" })
        {
            link._linkValue = value;
            game.Tap("Button_Move");
            Assert.Equal(open, PopupManager.Instance.CheckOpenPopupCount());
        }

        // A link type that is not a number must open nothing, and must not throw either.
        link._linkType = "x";
        game.Tap("Button_Move");
        Assert.Equal(open, PopupManager.Instance.CheckOpenPopupCount());

        // The player's own screens that take no argument do open, each set up by its own start.
        link._linkType = "2";
        foreach (var value in new[] { "Item", "Upgrade", "Character" })
        {
            link._linkValue = value;
            game.Tap("Button_Move").Settle();
            // Back closes the screen at the end of each round; otherwise the count would be off by
            // one in the next.
            Assert.Equal(open + 1, PopupManager.Instance.CheckOpenPopupCount());
            Assert.True(game.Shows(value), value);
            game.Back().Settle();
        }
    }

    [Fact]
    public void A_banner_leads_to_a_shop_tab_or_a_notice_and_a_teaser_leads_nowhere_yet()
    {
        using var game = Player.Returning().AtLobby();
        game.OpenEvents("Event_103").Tap("Button_Move");
        Assert.True(game.Shows("Event"));
        game.Tap("Event/Close");
        // The banner has switched the lobby to the shop behind the popup, which shows once the
        // popup is closed.
        Assert.True(MainScene.IsMainViewBase(MainView.View.Shop));

        // The notice opens on the board, over the events.
        game.Tap("Menu/Play").OpenEvents("Event_104").Tap("Button_Move");
        // The page fills in some time after its view opens, so the test waits for the first block
        // instead of a fixed time.
        game.WaitUntil(() => game.Find<PageView>("WebViewHost/WebView").Blocks.Count > 0, what: "the notice");
        game.Tap("WebView/Close").Pass(0.3f);
        Assert.True(game.Shows("Event"));

        game.OpenEvents("Event_105").Audit("Teaser");
        int open = PopupManager.Instance.CheckOpenPopupCount();
        // The tap changes the button's own label and does nothing else: no popup is added and the
        // lobby stays on its play view.
        Assert.Equal(TableManager.String(TextId.EventButtonTeaser), game.Tap("Button_Move").Text("Button_Move/Label"));
        Assert.Equal(open, PopupManager.Instance.CheckOpenPopupCount());
        Assert.True(MainScene.IsMainViewBase(MainView.View.Play));
    }

    [Fact]
    public void Login_gold_is_taken_as_it_is_when_the_ad_is_skipped()
    {
        // Gold is 0 and the absence is set before the lobby is entered, where the login gold is
        // offered.
        using var game = Away(Player.Returning(gold: 0), hours: 10).AtLobby();
        Assert.True(game.Shows("Accessreward"));
        // Closing the ad at once gives a notice and leaves the offer open, so the plain amount of
        // 1,440 can still be taken.
        game.Tap("UpGrade").Tap("HouseAd/Close");
        Assert.True(game.Says(TableManager.String(TextId.AdNotFinished)));
        game.Tap("Accessreward/Yes");
        Assert.Equal(3 * 480, game.OnServer(c => c.Count(DesignItem._moneyId)));
        // The gold has been paid, so connecting again at the same time must not offer it a second
        // time.
        Assert.False(game.Restart().Shows("Accessreward"));
    }

    [Fact]
    public void A_watched_ad_doubles_the_login_gold_and_the_gold_bar_shows_it()
    {
        using var game = Away(Player.Returning(gold: 0), hours: 10).AtLobby();
        // Half a second more than the ad needs, so that it counts as watched to the end.
        game.Tap("UpGrade").Pass(PopupHouseAd.RewardedSeconds + 0.5f).Settle();
        // The plain button gives way to the doubled one, so the gold cannot be taken both ways:
        // twice 1,440 is 2,880.
        Assert.Equal((false, true), (game.Shows("Accessreward/Yes"), game.Shows("Accessreward/Doubled")));
        Assert.Equal("2,880", game.Text("IconPosition/Count"));
        game.Tap("Yes_OneBtn");
        Assert.Equal(2 * 3 * 480, game.OnServer(c => c.Count(DesignItem._moneyId)));
        Assert.False(game.Shows("Accessreward"));
        // The bar in the lobby must show the new total without a restart.
        Assert.Equal("2,880", game.Text("Globalmenu/Currencies/Gold/Count"));
    }

    /// <summary>
    /// Moves the stored creation time back instead of the clock forward, so the rest of the
    /// server's time stays as it was. It has to be called before AtLobby.
    /// </summary>
    private static Player Away(Player game, int hours) =>
        game.Arrange(c => c.User = c.User with { _createTime = c.Now.AddHours(-hours) });

    /// <summary>Claims a reward that goes by mail, and closes the notice that says so.</summary>
    private static Player Claim(Player game, string path)
    {
        // The notice has to be seen and then closed, as it would lie over the next tap. Returning
        // the player lets calls be chained or nested, with the inner claim made first.
        game.Tap(path);
        Assert.True(game.Shows("MailGet"));
        return game.Tap("MailGet/Close");
    }

    /// <summary>
    /// Counts the mails stored by the server, not the ones the game shows.
    /// </summary>
    private static int Mails(Player game) => game.OnServer(c => c.Get<Mailbox>().Mails.Count);

    [Fact]
    public void The_present_time_of_the_popup_is_looked_at_every_ten_seconds_while_it_stays_open()
    {
        using var game = Player.Returning().AtLobby();
        game.OpenEvents("Event_101");
        var now = game.Find<Label>("Event/NowTimeLabel");
        string before = now.Text;
        // The clock jumps three minutes, but the view runs for just 1.5 seconds, too short for its
        // next look at the time.
        game.Skip(TimeSpan.FromMinutes(3)).Pass(1.5f);
        Assert.Equal(before, now.Text);
        // With these nine the view has run for 10.5 seconds, past the ten after which it reads the
        // clock again.
        game.Pass(9);
        Assert.NotEqual(before, now.Text);
    }
}
