/*
 * Drives the shop through the game's own interface: each test logs a Player in with a chosen
 * purse, taps nodes by path, waits for text, and compares what the client shows with what the
 * server holds. Owned reads the client's inventory while game.OnServer reads the server's, so a
 * test that checks both also proves that a purchase reached both sides. OpenProduct and OpenStall
 * skip the walk to a product or popup and leave the game settled for the next tap.
 * BuyComponent._isLock is static and shared by the buy buttons, which is why many tests end by
 * checking that it was released.
 */
using Tierwatch.Server;

namespace Tierwatch.Game.Tests;

/// <summary>The shop as a new player finds it: the currency shortcuts, the popup shop, ads and offers.</summary>
public sealed class ShopJourneyTests
{
    private const int Gem = DesignItem._cashId;
    private const int Token = 42;

    /// <summary>
    /// Reads the client's copy of the inventory, which changes only once a reply has been applied;
    /// use game.OnServer for the count that the server keeps.
    /// </summary>
    private static long Owned(int itemId) => Global.Instance._inventory.GetCount(itemId);

    [Fact]
    public void The_gold_shortcut_buys_three_sacks_chosen_with_the_slider()
    {
        using var game = Player.Returning(gold: 100, gems: 500).AtLobby();
        game.Tap("Currencies/Gold").WaitFor("CountSlider");

        // The slider starts at one, so two taps make three sacks: 3 × 50 gems = 150 and 3 × 3,000
        // gold = 9,000.
        game.Tap("CountSlider/Right").Tap("CountSlider/Right");
        Assert.Equal(("150", "9,000"), (game.Text("BuyInfo/Buy/Cost/CostLabel"), game.Text("ItemList/ScrollView/Grid/Count")));
        game.Tap("BuyInfo/Buy").WaitForText("purchase is complete");
        Assert.Equal(TableManager.String(10075), game.Text("Msg_MsgBox_One/Msg"));
        game.Tap("Yes");

        // 500 − 150 = 350 gems on the server and 100 + 9,000 = 9,100 gold on the client, so one
        // line checks the payment on one side and the goods on the other.
        Assert.Equal((350L, 9100L), (game.OnServer(c => c.Count(Gem)), Owned(DesignItem._moneyId)));
        Assert.Equal("9,100", game.Text("Globalmenu/Currencies/Gold/Count"));
        Assert.False(BuyComponent._isLock);
    }

    [Fact]
    public void A_daily_limit_is_told_with_the_time_left_and_the_next_day_sells_again()
    {
        using var game = Player.Returning().Owning(Token, 200).AtLobby();
        // The player may already hold some of item 52, so later counts are measured from this
        // number.
        long tickets = Owned(52);
        for (int i = 0; i < 2; i++)
        {
            // The stall is opened afresh for each purchase, and the closing Yes takes away the
            // message that would otherwise cover the next tap.
            OpenStall(game).Tap("Grid/201/BuyBtn/BtnBg").Tap("BuyInfo/Buy").WaitForText("purchase is complete").Tap("Yes");
        }

        OpenStall(game);
        Assert.Equal("Today 2/2", game.Text("201/BuyBtn/BtnBg/LimitGrid/BuyLimitLabel"));
        Assert.True(game.Shows("201/BuyBtn/BtnBg/SoldOut"));
        // The sold-out card still opens its detail; the refusal comes only at the buy button.
        game.Tap("Grid/201/BuyBtn/BtnBg").Tap("BuyInfo/Buy").WaitForText("It resets in 12 hours.").Tap("Yes");
        // Each of the two purchases gave 2 of item 52 for 40 tokens, so 200 − 80 = 120 are left
        // and the refused third try took nothing.
        Assert.Equal((tickets + 4, 120L), (Owned(52), Owned(Token)));

        // The player quits before the day is skipped and logs in again, so the limit is read by a
        // new session. The purchase that follows brings the total to 3 × 2 = 6.
        game.Quit().SkipDays(1).AtLobby();
        OpenStall(game).Tap("Grid/201/BuyBtn/BtnBg").Tap("BuyInfo/Buy").WaitForText("purchase is complete");
        Assert.Equal(tickets + 6, game.OnServer(c => c.Count(52)));
    }

    [Fact]
    public void An_ad_product_is_paid_by_a_watched_ad_and_then_waits_three_minutes()
    {
        // With no gems at all, the product can only be paid for by the ad.
        using var game = Player.Returning(gems: 0).AtLobby();
        game.Tap("Currencies/Gem").WaitFor("BuyInfo/Buy/AD").Tap("BuyInfo/Buy").WaitFor("HouseAd").Pass(1);
        // The lock has to hold while the ad plays, since the purchase is still open and a second
        // tap could start another.
        Assert.True(BuyComponent._isLock && game.Shows("Wait/Spinner"), "the shop waits under its indicator");
        // A panel of greater depth is drawn over one of smaller depth; were the order reversed,
        // the waiting indicator would hide the ad.
        Assert.True(game.Find<Panel>("HouseAd").Depth > game.Find("Wait").Enclosing<Panel>()!.Depth, "the ad plays above the shop's indicator");
        game.Pass(PopupHouseAd.RewardedSeconds);
        game.WaitForText("Thanks for watching");
        Assert.Equal(TableManager.String(10076), game.Text("Msg_MsgBox_One/Msg"));
        game.Tap("Yes");
        Assert.Equal(30L, Owned(Gem));

        // A tap during the cool-down must open nothing, so the test settles and looks for a
        // missing popup instead of waiting for one.
        game.Tap("Currencies/Gem").Settle();
        Assert.False(game.Shows("ShopDetail"));
        // Skip moves the clock past the three minutes, and the extra 1.1 seconds of play give the
        // running game time to notice it before the tap.
        game.Skip(TimeSpan.FromMinutes(3)).Pass(1.1f).Tap("Currencies/Gem").WaitFor("BuyInfo/Buy/AD");
    }

    [Fact]
    public void Logging_in_again_frees_the_shop_that_a_purchase_left_locked()
    {
        using var game = Player.Returning(gems: 500).AtLobby();
        // Arriving in the lobby already made login requests, so the count is taken first and the
        // wait below looks for a higher one.
        int logins = game.Wire.Count("/api/Connect/");
        // The lock is taken by hand, as by a purchase whose reply never came. Being static, it
        // outlives the change of scene, so only code that runs on the way back in can free it.
        game.Then(BuyComponent.Lock).Then(() => SceneDirector.ForceChangeScene(SceneName.Title, SceneDirector.LoadingType.Fade));
        game.WaitUntil(() => game.Wire.Count("/api/Connect/") > logins).WaitForScene(SceneName.Main).Ready();

        Assert.False(BuyComponent._isLock);
        game.Tap("Currencies/Gold").WaitFor("BuyInfo/Buy");
    }

    [Fact]
    public void A_player_short_of_gems_for_gold_is_offered_the_gems_product_instead()
    {
        using var game = Player.Returning(gems: 10).AtLobby();
        const string asked = "Your Gem supply is too low for this.";
        // A sack costs 50 gems and the player has 10.
        game.Tap("Currencies/Gold").Tap("BuyInfo/Buy").WaitForText(asked);
        // Closing the box declines the offer: the gold product stays open beneath it and the 10
        // gems are untouched. The same shortage is then met again and answered with yes.
        game.Tap("Popup_MsgBox_Two_Parent/Close");
        Assert.True(game.Shows("ShopDetail"));
        Assert.Equal(10L, game.OnServer(c => c.Count(Gem)));

        game.Tap("BuyInfo/Buy").WaitForText(asked).Tap("Popup_MsgBox_Two_Parent/Yes").Settle();
        // The popup now holds another product, the thirty gems, and its button shows the ad in
        // place of a price.
        Assert.Equal("Gem ×30", PopupManager.Instance.GetPopup<PopupShopDetail>()!.Need<Label>("Name").Text);
        Assert.True(game.Shows("BuyInfo/Buy/AD"));
    }

    /// <summary>
    /// Three replies the shop has no special reaction to: a bare code, a code whose value is text,
    /// and another bare code. All must end in the same failure message.
    /// </summary>
    [Theory]
    [InlineData("""{"_result":2}""")]
    [InlineData("""{"_result":5,"_resultValue":"a box"}""")]
    [InlineData("""{"_result":27}""")]
    public void A_purchase_refused_with_a_code_of_no_shop_reaction_says_so_and_counts_as_failed(string reply)
    {
        using var game = Player.Returning(gems: 500).AtLobby();
        var buy = GlobalMenu.Instance.Node.Add<BuyComponent>();
        buy.init(TableManager.Get<DesignShop>()[101]);
        // The prepared reply must be in place before Buy sends its request; it is encrypted
        // because the client reads replies in that form.
        game.Wire.Serve("/api/BuyItem/", morvane.MessageHelper.MakeMessage(reply, false, enableEncryption: true));
        WWWBuyItem? sent = null;
        // The request component exists only once Buy has run, so it is picked up in a second step,
        // before its reply is handled.
        game.Then(() => buy.Buy(1)).Then(() => sent = WebConnector.Instance.Node.Get<WWWBuyItem>());
        // Starts as null so that a callback that never ran differs from one that reported false;
        // the assertion accepts only false.
        bool? applied = null;
        sent!._callBack += command => applied = command.Applied;

        game.WaitForText("ErrorCode : C").Settle().Picture("shop-buy-failed");
        Assert.Equal(false, applied);
        Assert.True(game.Says(TableManager.String(TextId.ShopBuyFailed)));
        // A failed purchase must still give the lock back, or no later purchase could start, and
        // it must leave the 500 gems alone.
        Assert.False(BuyComponent._isLock);
        Assert.Equal(500L, Owned(Gem));
    }

    [Fact]
    public void A_banner_opens_the_festival_stall_on_its_only_block_and_close_forgets_it()
    {
        using var game = Player.Returning().AtLobby();
        OpenStall(game);
        // A popup with a single block shows no tab for it.
        Assert.Equal((false, "Festival stall"), (game.Shows("ShopPopup/CategoryTab/1"), PopupManager.Instance.GetPopup<PopupShopPopup>()!.Need<Label>("Name").Text));
        Assert.Equal(["201", "202", "203"], game.Find<Grid>("SubCategoryList/Grid").Items.Select(card => card.Name));
        // Opening the block counts as having seen it, so its mark for new goods is gone.
        Assert.False(PopupShopPopup.IsNew(1, 1));

        // The window's own close, at its corner as on the other windows, besides the top bar's.
        var corner = game.Find<Widget>("ShopPopup/Window/Close").GlobalRect;
        var window = game.Find<Widget>("ShopPopup/Window").GlobalRect;
        // The button must overlap the window and lie beyond its centre on both axes, which pins it
        // to one corner without fixing exact coordinates.
        Assert.True(corner.Overlaps(window) && corner.Center.Y > window.Center.Y && corner.Center.X > window.Center.X);
        game.Tap("ShopPopup/Window/Close").Settle();
        Assert.False(game.Shows("ShopPopup"));
        // The open group and category are static fields; if closing left them set, the next popup
        // could start from the old choice.
        Assert.Equal((0, 0), (PopupShopPopup._popupGroup, PopupShopPopup._categoryGroup));
    }

    [Fact]
    public void The_market_banner_opens_a_shop_of_two_tabs_and_the_second_tab_sells_its_own_goods()
    {
        using var game = Player.Returning(gold: 5000).AtLobby();
        // Notices are cleared and a second passes before the picture, so that it shows the banner
        // alone.
        game.OpenEvents("Event_106").Then(QuickNotice.RemoveALL).Pass(1).Picture("market-banner");
        game.Tap("Button_Move").Settle().Picture("market-first-tab");
        var shop = PopupManager.Instance.GetPopup<PopupShopPopup>()!;
        Assert.Equal(("Companion market", false), (shop.Need<Label>("Name").Text, game.Shows("ShopPopup/OnceTimeLabel")));
        Assert.Equal(["211", "212", "213"], game.Find<Grid>("SubCategoryList/Grid").Items.Select(card => card.Name));
        // The first tab is selected and the second is not yet visited, so only the second is
        // checked for its mark of new goods; visiting it below clears the mark.
        Assert.Equal((true, false, true), (game.Shows("CategoryTab/1/On"), game.Shows("CategoryTab/2/On"), game.Shows("CategoryTab/2/IsNew")));
        var first = game.Find("CategoryTab/1");
        // The second tab must start exactly where the first one's selected sprite ends, with
        // neither gap nor overlap.
        Assert.Equal(first.X + first.Need<Sprite>("On").Width, game.Find("CategoryTab/2").X);

        game.Tap("CategoryTab/2/Button").Settle().Picture("market-second-tab");
        Assert.Equal(["221", "222", "223"], game.Find<Grid>("SubCategoryList/Grid").Items.Select(card => card.Name));
        Assert.Equal((false, true, false), (game.Shows("CategoryTab/1/On"), game.Shows("CategoryTab/2/On"), game.Shows("CategoryTab/2/IsNew")));

        game.Tap("Grid/221/BuyBtn/BtnBg").Tap("BuyInfo/Buy").WaitForText("purchase is complete").Tap("Yes");
        // The price is 1,500 gold, 5,000 − 3,500, and the goods are 10 of item 132.
        Assert.Equal((10L, 3500L), game.OnServer(c => (c.Count(132), c.Count(DesignItem._moneyId))));
        Assert.Equal("Today 1/1", game.Text("221/BuyBtn/BtnBg/LimitGrid/BuyLimitLabel"));
        // A purchase refreshes the popup, and the refresh must not throw the player back to the
        // first tab.
        Assert.True(game.Shows("CategoryTab/2/On"));

        game.Tap("ShopPopup/Window/Close").Settle().Tap("Button_Move").Settle();
        // Closing forgot the second tab, so the banner opens the first one again.
        Assert.Equal(["211", "212", "213"], game.Find<Grid>("SubCategoryList/Grid").Items.Select(card => card.Name));
    }

    [Fact]
    public void An_offer_of_a_new_team_level_is_announced_survives_a_restart_and_ends_after_its_hour()
    {
        // The player starts one point of team experience below the threshold in row 2, so the
        // battle below is enough to reach level 3 even when it is given up.
        using var game = Player.Returning(gems: 100).Arrange(c => c.User = c.User with { _exp = c.Table<DesignTeamLevel>()[2]._teamExp - 1 })
            .AtLobby();
        game.StartBattle().GiveUp().LeaveBattle();
        Assert.Equal(3, Global.Instance._User.GetTeamLevel()._teamLevel);
        // The server must have issued the offer itself; the next line checks that the client also
        // took it in.
        Assert.Equal([301], game.OnServer(c => c.Get<OfferBook>().Issued.Select(offer => offer._designShopId).ToList()));
        Assert.NotEmpty(Global.Instance._instantShopInventory.GetShopDic());
        game.WaitFor("FxShopNowOnly").Audit("ShopOfferAnnounced", afterSeconds: 1);
        // The announcement leaves by itself, within five seconds and without a tap.
        game.WaitUntil(() => !game.Shows("FxShopNowOnly"), seconds: 5);

        // Half of the offer's hour passes after a restart, so the offer shown here was loaded from
        // storage and not kept in memory.
        game.Restart().Skip(TimeSpan.FromMinutes(30)).Then(() => PopupManager.Instance.Show<PopupShopNowOnly>()!.InitPopup());
        Assert.Equal(["301"], game.Find<Grid>("ShopNowOnly/ScrollView/Grid").Items.Select(card => card.Name));
        game.Audit("ShopOffers").Tap("301/BuyBtn/BtnBg").Tap("BuyInfo/Buy").WaitForText("purchase is complete").Tap("Yes");
        Assert.True(game.Shows("301/BuyBtn/BtnBg/SoldOut"));

        // 30 + 31 = 61 minutes have now passed, one more than the hour, so the restart must drop
        // the offer.
        game.Skip(TimeSpan.FromMinutes(31)).Restart();
        Assert.Empty(Global.Instance._instantShopInventory.GetShopList());
    }

    /// <summary>
    /// Each text is valid JSON but no usable offer: an entry without a value, a remaining time at
    /// the lowest int, and a bare offer where a map keyed by product id belongs.
    /// </summary>
    [Theory]
    [InlineData("""{"301":null}""")]
    [InlineData("""{"301":{"_designShopId":301,"_startTime":"2026-03-11T11:00:00","_remainMinute":-2147483648}}""")]
    [InlineData("""{"_designShopId":301,"_startTime":"2026-03-11T11:00:00","_remainMinute":60}""")]
    public void Stored_offers_that_cannot_be_used_are_forgotten_and_the_lobby_opens(string stored)
    {
        using var game = Player.Returning().AtLobby();
        string key = Global.Instance._instantShopInventory._strKey;
        // Written in the stored form, Base64 over UTF-8 JSON, so that the loader gets as far as
        // the contents.
        game.Host.Settings.SetString(key, Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(stored)));

        game.Restart();

        // The bad entry must be deleted and not merely ignored, or each later start would meet it
        // again.
        Assert.False(game.Host.Settings.Has(key));
        Assert.Empty(Global.Instance._instantShopInventory.GetShopDic());
    }

    [Fact]
    public void A_purchase_that_the_double_tap_guard_drops_or_that_nothing_pays_for_does_not_freeze_the_shop()
    {
        using var game = Player.Returning(gems: 1000).AtLobby();
        var buy = GlobalMenu.Instance.Node.Add<BuyComponent>();
        buy.init(TableManager.Get<DesignShop>()[101]);

        // The reply comes well within the guard's time, so a purchase sent at once after it is taken for a double tap.
        game.Then(() => buy.Buy(1)).WaitUntil(() => !BuyComponent._isLock);
        // The dropped purchase still returns true, so a caller cannot tell it from one that was
        // sent; what matters is that it leaves no lock behind.
        Assert.True(buy.Buy(1));
        game.Settle().Tap("Yes");
        // Only one purchase was charged: 1,000 − 50 = 950.
        Assert.Equal((false, 950L), (BuyComponent._isLock, game.OnServer(c => c.Count(Gem))));

        // A product whose row names nothing to pay with is refused before the lock is taken.
        var unpaid = GlobalMenu.Instance.Node.Add<BuyComponent>();
        unpaid.init(new TableFixture().Load<DesignShop>("id='5' price='10'")[5]);
        Assert.False(unpaid.Buy(1));
        Assert.False(BuyComponent._isLock);
    }

    [Fact]
    public void A_pass_shows_its_first_day_after_the_purchase_and_its_second_on_the_next_day()
    {
        using var game = Player.Returning().Owning(DesignItem._rubyId, 100).AtLobby();
        long gems = Owned(Gem);
        OpenProduct(game, 120).Tap("BuyInfo/Buy").WaitForText("purchase is complete").Tap("Yes");
        // Counted after the purchase, so that the mail of the first day is already in and the
        // later difference belongs to the second day alone.
        int mails = game.OnServer(c => c.Get<Mailbox>().Mails.Count);

        OpenProduct(game, 120).Audit("ShopPassHeld");
        Assert.Equal("Day 1 of 30 · 29 days to go", game.Text("ShopDetailBig/TimeLabel"));
        // A held pass cannot be bought again, so its buy button is hidden, and day 1 is marked as
        // received.
        Assert.Equal((true, false, true), (game.Shows("Label_Reset"), game.Shows("BuyInfo/Buy"), game.Shows("Grid/1/GainLabel")));
        Assert.Equal(gems + 120, Owned(Gem));

        game.Quit().SkipDays(1).AtLobby();
        OpenProduct(game, 120);
        Assert.Equal("Day 2 of 30 · 28 days to go", game.Text("ShopDetailBig/TimeLabel"));
        // Day 2 is now both selected and received while day 3 is still open, so exactly one day
        // was added.
        Assert.Equal((true, true, false), (game.Shows("Grid/2/Selection"), game.Shows("Grid/2/GainLabel"), game.Shows("Grid/3/GainLabel")));
        Assert.Equal(mails + 2, game.OnServer(c => c.Get<Mailbox>().Mails.Count));
        Assert.True(ShopManager.Instance.IsNoAutoAds());
    }

    /// <summary>Gems are paid from a screen that says what they buy: the daily gold sack shows its gold and asks first.</summary>
    [Fact]
    public void The_daily_gold_sack_says_what_it_gives_before_its_gems_are_taken()
    {
        using var game = Player.Returning(gold: 100, gems: 500).AtLobby();
        OpenProduct(game, 105).WaitFor("ShopDetail").Pass(6).Picture("daily-gold-sack");

        Assert.Equal("3,000", game.Text("ShopDetail/ItemList/ScrollView/Grid/Count"));
        // Opening the screen must cost nothing: the gems are checked before the buy button is
        // tapped.
        Assert.Equal(500L, game.OnServer(c => c.Count(Gem)));
        game.Tap("BuyInfo/Buy").WaitForText("purchase is complete").Tap("Yes");
        // The sack costs 30 gems and gives 3,000 gold on top of the 100 held.
        Assert.Equal((470L, 3100L), (game.OnServer(c => c.Count(Gem)), Owned(DesignItem._moneyId)));
    }

    [Fact]
    public void A_chain_sells_its_steps_in_order()
    {
        using var game = Player.Returning(gems: 1000).AtLobby();
        OpenProduct(game, 111).Tap("BuyInfo/Buy").WaitForText("purchase is complete").Tap("Yes");
        OpenProduct(game, 113).Tap("BuyInfo/Buy").WaitForText("Buy the earlier steps first.").Tap("Yes");
        // Asked with any step of the chain, the lookup answers with the current one: the third
        // step leads to 112 because only 111 has been bought.
        Assert.Equal(112, ShopStepUp.GetCurrentStepData(113)!._id);

        // The refused product's screen is still open and has to go before the next one is shown.
        game.Tap("ShopDetail/Close").Settle();
        OpenProduct(game, 112).Tap("BuyInfo/Buy").WaitForText("purchase is complete").Tap("Yes");
        // The first step costs 50 gems and the second 100, so 850 of 1,000 remain.
        Assert.Equal((113, 850L), (ShopStepUp.GetCurrentStepData(111)!._id, game.OnServer(c => c.Count(Gem))));
    }

    /// <summary>Taps a product as its card does.</summary>
    private static Player OpenProduct(Player game, int shopId) => game.Then(() =>
    {
        var buy = GlobalMenu.Instance.Node.Add<BuyComponent>();
        buy.init(TableManager.Get<DesignShop>()[shopId]);
        buy.Select();
    }).Settle();

    /// <summary>
    /// Opens the popup shop from row 1 of its button table, as the festival banner would, and may
    /// be called again while the stall is already open.
    /// </summary>
    private static Player OpenStall(Player game) => game.Then(() =>
        PopupManager.Instance.Show<PopupShopPopup>()!.InitPopup(TableManager.Get<DesignShopPopupButton>()[1])).Settle();
}
