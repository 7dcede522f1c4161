/*
 * Walks a returning player to popups and result screens by the game's own buttons where it has
 * them, checks what stands there, and leaves by the screen's own way out. Most tests end by
 * checking that the screen is gone or that what lay beneath can be tapped again. Purchases are
 * checked against the server's count of the item, not the number on screen. The last tests stop or
 * slow the server, or raise the wait overlay from code, to hold the game in states that normally
 * pass quickly.
 */
using static Tierwatch.Game.Tests.BagJourneys;

namespace Tierwatch.Game.Tests;

/// <summary>
/// The screens that the other journeys do not tap their way to: each is reached as a player reaches it, looked at, and
/// left again by its own way out.
/// </summary>
public sealed class WayInTests
{
    private const int Gem = DesignItem._cashId;
    private const int Token = 42;

    /// <summary>
    /// Each row gives the taps, split at '|', the popup they open, a text it must show, its closing
    /// button and the name of a picture, or null for none. The first row taps Menu/Option, then
    /// LanguageSelect, and expects OptionLanguageSelect.
    /// </summary>
    [Theory]
    [InlineData("Menu/Option|MainView/Option/LanguageSelect", "OptionLanguageSelect", TextId.LanguageTitle, "Close", null)]
    [InlineData("Menu/Option|MainView/Option/NameChange", "NameInput", TextId.NameConfirm, "Close", null)]
    [InlineData("Heroes|Growth/Potential|Potential/Help", "Prefab_Popup_Guide", TextId.PotentialGuide, "OK", null)]
    [InlineData("Bag|medal", "ItemInfoNormal", TextId.ItemMedal, "Close", "ItemInfo")]
    public void A_button_opens_its_popup_and_the_popup_closes_to_where_it_was_opened(
        string taps, string popup, int says, string close, string? picture)
    {
        using var game = Player.Returning().Owning(Medal, 3).AtLobby();
        string beneath = "";
        foreach (string tap in taps.Split('|'))
        {
            // "medal" is no path: the card's path in the bag is looked up only once the bag is
            // open. The last thing tapped stays in beneath, to be tried again after the popup
            // closes.
            beneath = tap == "medal" ? game.CardOf(Medal) : tap;
            game.Tap(beneath).Pass(0.5f);
        }

        Assert.True(game.Shows(popup));
        Assert.Contains(TableManager.String(says), game.Find(popup).AllInTree<Label>(activeOnly: true).Select(label => label.Text));
        if (picture is not null)
        {
            game.Then(QuickNotice.RemoveALL).Audit(picture);
        }

        game.Tap($"{popup}/{close}").Settle();
        Assert.False(game.Shows(popup));
        // Shows alone would miss something invisible still covering the button, so the button
        // itself must be tappable.
        Assert.True(game.CanTap(beneath), $"\"{beneath}\" answers again");
    }

    [Fact]
    public void The_weekly_schedule_opens_from_the_hot_times_of_their_banner_and_closes_back_to_them()
    {
        using var game = Player.Returning().AtLobby();
        game.OpenEvents("Event_101").Tap("Button_Move").Tap("HotTime/Name/Information");
        Assert.True(game.Shows("Hottime_Schedule"));

        game.Tap("Hottime_Schedule/Close").Settle();
        Assert.False(game.Shows("Hottime_Schedule"));
        // The popups close from the top down, and the last check makes sure that none is left open
        // underneath.
        game.Tap("HotTime/Close").Tap("Event/Close").Settle();
        Assert.False(PopupManager.Instance.CheckOpenPopup());
    }

    [Fact]
    public void The_festival_banner_opens_the_stall_and_the_stall_closes_back_to_the_banner()
    {
        using var game = Player.Returning().Owning(Token, 100).AtLobby();
        game.OpenEvents("Event_102");
        game.Tap("Button_Move");
        Assert.Equal(["201", "202", "203"], game.Find<Grid>("SubCategoryList/Grid").Items.Select(card => card.Name));

        // The wait looks for English wording, so this step holds only while the game runs in
        // English.
        game.Tap("Grid/202/BuyBtn/BtnBg").Tap("BuyInfo/Buy").WaitForText("purchase is complete").Tap("Yes");
        // One purchase of card 202 costs 10 tokens: 100 - 10 = 90.
        Assert.Equal(90, game.OnServer(c => c.Count(Token)));
        game.Tap("ShopPopup/Close").Settle();
        Assert.False(game.Shows("ShopPopup"));
        Assert.True(game.CanTap("Button_Move"));
    }

    [Fact]
    public void The_offers_of_a_new_team_level_open_from_the_play_view_until_they_are_sold()
    {
        // The account starts one point short of the threshold in row 2 of the team levels, so the
        // experience from a single battle, even one given up, is enough to cross it.
        using var game = Player.Returning(gems: 100).Arrange(c => c.User = c.User with { _exp = c.Table<DesignTeamLevel>()[2]._teamExp - 1 })
            .AtLobby();
        Assert.False(game.Shows("Left/Offers"));
        // The offer effect must appear after the battle and then leave by itself within 5 seconds,
        // before the button is tapped.
        game.StartBattle().GiveUp().LeaveBattle().WaitFor("FxShopNowOnly").WaitUntil(() => !game.Shows("FxShopNowOnly"), seconds: 5);

        game.Settle().Tap("Left/Offers");
        Assert.Equal(["301"], game.Find<Grid>("ShopNowOnly/ScrollView/Grid").Items.Select(card => card.Name));
        game.Tap("ShopNowOnly/Close").Settle();
        Assert.False(game.Shows("ShopNowOnly"));
        // Nothing was bought, so the offers must still be open to a tap.
        Assert.True(game.CanTap("Left/Offers"));
    }

    [Fact]
    public void A_pass_on_the_shop_tab_opens_its_days_and_closes_unbought()
    {
        using var game = Player.Returning(gems: 500).AtLobby().Tap("Menu/Shop").Settle();
        ShowCard(game, "120").Tap("120/BuyBtn/BtnBg");
        Assert.True(game.Shows("ShopDetailBig/MonthlyItemList"));

        game.Tap("ShopDetailBig/Close").Settle();
        Assert.False(game.Shows("ShopDetailBig"));
        // The gems are untouched, so opening and closing the pass charged nothing.
        Assert.Equal(500, game.OnServer(c => c.Count(Gem)));
    }

    [Fact]
    public void A_capsule_bought_on_the_shop_tab_reveals_its_goods_one_by_one_and_closes()
    {
        using var game = Player.Returning(gems: 500).AtLobby().Tap("Menu/Shop").Settle();
        // One tap on the slider's right button raises the count from 1 to 2, which gives the two
        // draws and the price below.
        ShowCard(game, "150").Tap("150/BuyBtn/BtnBg").Tap("CountSlider/Right").Tap("BuyInfo/Buy");
        // The goods are revealed one after another, so the cards are read only once the buttons
        // are there.
        game.WaitFor("Character10GatchaResult/ButtonGrid");

        // Each capsule bought is one draw of its package, and every draw shows a card of its own.
        var goods = game.Find<Grid>("Character10GatchaResult/Grid").Items;
        Assert.Equal(2, goods.Count);
        Assert.All(goods, card => Assert.NotNull(card.FirstInTree<ItemCard>()));
        // Two capsules at 25 gems each: 500 - 50 = 450.
        Assert.Equal(450, game.OnServer(c => c.Count(Gem)));
        game.Tap("Character10GatchaResult/Close").Settle();
        Assert.False(game.Shows("Character10GatchaResult"));
    }

    [Fact]
    public void A_result_that_cannot_reach_the_server_waits_on_the_stage_and_goes_through_once_it_is_back()
    {
        // The server stops after the battle has started but before it is given up, so the result
        // is what fails to get through.
        using var game = Player.Returning().AtLobby().StartBattle().StopServer().GiveUp();
        game.WaitFor("BattleEnd/Wait", seconds: 5);

        // The server has to be back before Yes is tapped, so that what the tap sets off can reach
        // it.
        game.StartServer().Tap("Yes").WaitForResult();
        Assert.False(game.Shows("BattleEnd"));
        game.Tap("BattleResult/Close").WaitForScene(SceneName.Main);
    }

    [Fact]
    public void A_result_slow_to_arrive_is_counted_on_the_stage_until_the_result_takes_its_place()
    {
        using var game = Player.Returning().AtLobby().StartBattle().Then(NetSimulator.Toggle);
        // Toggle has to run first, since it brings the simulator into being. Its node is then
        // hidden to keep the panel off the picture and the buttons, while the delay stays in
        // force.
        var simulator = WebConnector._netSimulator!;
        (simulator._IntentionalDelayMS, simulator.Node.Active) = ("5000", false);

        // The replies are held for 5 seconds and this wait allows 4, so the wait sign must show
        // before the result can arrive.
        game.GiveUp().WaitFor("BattleEnd/Wait", seconds: 4).Audit("BattleEnd");
        Assert.False(game.Shows("BattleResult"));
        game.WaitForResult();
        Assert.False(game.Shows("BattleEnd"));
    }

    [Fact]
    public void The_wait_overlay_stands_above_everything_until_the_next_reply_takes_it_away()
    {
        // Nothing in the game opens it at present; a reply of the server always closes it.
        using var game = Player.Returning().AtLobby().Then(QuickNotice.RemoveALL).Then(PopupWait.Show).Audit("Wait");
        Assert.False(game.CanTap("Menu/Shop"));

        // The request is sent from code because the overlay blocks the taps that would cause one.
        game.Then(WWWGetLastStorage.AddReq).Settle();
        Assert.False(PopupManager.Instance.IsOpenPopup<PopupWait>());
        Assert.True(game.Tap("Menu/Shop").Shows("MainView/Shop"));
    }

    /// <summary>Scrolls the Shop tab until a card stands in view.</summary>
    private static Player ShowCard(Player game, string shopId) => game.Then(() =>
        game.Find<ScrollView>("Shop/SubCategoryList").ScrollTo(game.Find($"Shop/SubCategoryList/{shopId}"), instant: true)).Settle();
}
