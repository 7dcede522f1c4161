/*
 * Plays through the cards on the lobby's Shop tab: their prices, limits, marks and countdowns
 * before and after a purchase. Each test opens the tab from the menu, and ShowCard scrolls to
 * cards further down before they are tapped or pictured. Purchases go through the real popups, so
 * a card's new state comes from the reply and not from the test.
 */
using Tierwatch.Server;

namespace Tierwatch.Game.Tests;

/// <summary>The lobby's Shop tab as a new player meets it.</summary>
public sealed class ShopTabTests
{
    private const int Gem = DesignItem._cashId;

    [Theory]
    [EveryLanguage]
    public void The_shop_tab_is_whole(SupportLanguage.Language language)
    {
        using var game = Player.Returning(gold: 5000, gems: 900).Speaking(language).AtLobby().Pass(8);
        game.Tap("Menu/Shop").Settle().Audit("ShopTab");
        // The tab is longer than the screen, so a second picture is taken with the pass scrolled
        // into view.
        ShowCard(game, "120").Audit("ShopTabLower");
    }

    [Fact]
    public void A_product_on_sale_for_a_period_counts_down_to_its_end_on_its_card()
    {
        using var game = Player.Returning().AtLobby().Tap("Menu/Shop").Settle();
        // Product 104 has a sale period and 103 has none, so the two cards show the countdown both
        // present and absent.
        var product = TableManager.Get<DesignShop>()[104];
        // The sale runs for the week: this Wednesday it ends on Sunday night.
        DateTime end = Util.GetCurrentDay().AddDays(4).AddHours(23).AddMinutes(59);

        Assert.Equal(end, product.GetActiveSpecificSaleDate()?._endDate);
        ShowCard(game.Pass(6), "104").Audit("SalePeriod");
        Assert.True(game.Shows("104/RemainTime"));
        Assert.False(game.Shows("103/RemainTime"));
        // The expected text is built from the game's clock at this moment, so the seconds that
        // passed while scrolling do not matter.
        Assert.Equal(UpdateTimeLabel.GetString(UpdateTimeLabel.eType.Remain, end - Util.GetCurrentTime()), game.Text("104/RemainTime/TimeLabel"));
    }

    [Fact]
    public void A_card_of_the_shop_tab_buys_and_shows_its_new_count_and_the_next_step()
    {
        using var game = Player.Returning(gems: 1000).AtLobby().Tap("Menu/Shop").Settle();
        Assert.Equal("Today 0/3", game.Text("103/BuyBtn/BtnBg/LimitGrid/BuyLimitLabel"));
        // A step that cannot be bought yet wears the badge.
        Assert.True(game.Shows("113/Stepup"));

        ShowCard(game, "111").Tap("111/BuyBtn/BtnBg").Tap("BuyInfo/Buy").WaitForText("purchase is complete").Tap("Yes").Settle();
        Assert.True(game.Shows("111/BuyBtn/BtnBg/SoldOut"));
        // Buying 111 makes 112 the current step, so its badge goes while 113 keeps its own.
        Assert.Equal((false, true), (game.Shows("112/Stepup"), game.Shows("113/Stepup")));
        Assert.Equal(950L, game.OnServer(c => c.Count(Gem)));
    }

    [Theory]
    [EveryLanguage]
    public void A_sold_out_card_covers_its_price_with_the_mark_and_the_step_badges_leave_the_names_clear(SupportLanguage.Language language)
    {
        using var game = Player.Returning(gems: 1000).Speaking(language).AtLobby().Tap("Menu/Shop").Settle();
        ShowCard(game, "111").Tap("111/BuyBtn/BtnBg").Tap("BuyInfo/Buy").WaitForText(TableManager.String(TextId.ShopBought)).Tap("Yes").Settle();
        game.Picture($"{language}/ShopStepUpChests");

        Assert.True(game.Shows("111/BuyBtn/BtnBg/SoldOut"));
        var mark = game.Find<Widget>("111/BuyBtn/BtnBg/SoldOut").GlobalRect;
        var price = game.Find<Widget>("111/BuyBtn/BtnBg/Cost/CostLabel").GlobalRect;
        // A rectangle that contains two opposite corners of another contains all of it, so these
        // two points are enough.
        Assert.True(mark.Contains(price.Min) && mark.Contains(price.Max), $"The sold-out mark, at {mark}, leaves the price, at {price}, uncovered.");
        // A badge is measured only where it is shown; after the purchase 112 has lost its own.
        foreach (string card in new[] { "112", "113" }.Where(card => game.Shows($"{card}/Stepup")))
        {
            var badge = game.Find<Sprite>($"{card}/Stepup").GlobalRect;
            var name = game.Find<Label>($"{card}/Name");
            var frame = game.Find<Sprite>($"{card}/Frame").GlobalRect;
            // The badge may sit on the card but must not touch the name, whose length changes with
            // the language.
            Assert.False(badge.Overlaps(name.GlobalRect), $"The badge of {card}, at {badge}, covers \"{name.Text}\", at {name.GlobalRect}.");
            Assert.True(badge.Max.X <= frame.Max.X, $"The badge of {card}, at {badge}, reaches past its card, at {frame}.");
        }
    }

    [Fact]
    public void A_pass_reads_complete_on_its_card_only_while_it_runs()
    {
        using var game = Player.Returning().Owning(DesignItem._rubyId, 100).AtLobby().Tap("Menu/Shop").Settle();
        ShowCard(game, "120").Tap("120/BuyBtn/BtnBg").Tap("BuyInfo/Buy").WaitForText("purchase is complete").Tap("Yes").Settle();
        // While the pass runs, the mark takes the place of the price; both are checked so that
        // they never show together.
        Assert.Equal((true, false), (game.Shows("120/BuyBtn/BtnBg/Complete"), game.Shows("120/BuyBtn/BtnBg/Cost")));

        // The pass lasts 30 days, so 31 put it in the past. The access reward greets the returning
        // player and must be answered before the menu can be tapped.
        game.Quit().SkipDays(31).AtLobby().Tap("Accessreward/Buttons/Yes").Tap("Menu/Shop").Settle();
        ShowCard(game, "120");
        Assert.Equal((false, true), (game.Shows("120/BuyBtn/BtnBg/Complete"), game.Shows("120/BuyBtn/BtnBg/Cost")));
    }

    [Fact]
    public void An_ad_products_card_counts_down_its_three_minutes()
    {
        using var game = Player.Returning(gems: 0).AtLobby().Tap("Menu/Shop").Settle();
        // The extra 0.2 seconds carry the ad just past its end, so that the reward is given.
        game.Tap("102/BuyBtn/BtnBg").Tap("BuyInfo/Buy").WaitFor("HouseAd").Pass(PopupHouseAd.RewardedSeconds + 0.2f);
        game.WaitForText("Thanks for watching").Tap("Yes").Settle();

        // A second or two of the three minutes is already gone when the label is read, so both
        // 02:59 and 02:58 are accepted.
        Assert.Matches("^02:5[89]$", game.Text("102/CoolTime/TimeLabel"));
        Assert.Equal("Today 1/3", game.Text("102/BuyBtn/BtnBg/LimitGrid/BuyLimitLabel"));
        game.Tap("102/BuyBtn/BtnBg").Settle();
        Assert.False(game.Shows("ShopDetail") || game.Shows("InstanceMsg/Msg") || BuyComponent._isLock, "a tap during the wait does nothing");
        // The skip uses up the wait, and the short pass lets the card update and hide its label.
        game.Skip(TimeSpan.FromMinutes(3)).Pass(0.2f);
        Assert.False(game.Shows("102/CoolTime"));
    }

    [Fact]
    public void A_package_of_ten_draws_shows_them_one_by_one_and_buys_ten_again_until_the_gems_run_short()
    {
        using var game = Player.Returning(gems: 600).AtLobby().Tap("Menu/Shop").Settle();
        ShowCard(game, "150").Tap("150/BuyBtn/BtnBg").WaitFor("CountSlider");
        // The slider starts at one, so nine taps bring it to ten.
        for (int i = 1; i < 10; i++)
        {
            game.Tap("CountSlider/Right");
        }

        game.Tap("BuyInfo/Buy").WaitFor("Character10GatchaResult/ButtonGrid/Onemore");
        Assert.Equal(10, game.Find<Grid>("Character10GatchaResult/Grid").Node.Children.Count);
        // Ten draws cost 250 gems, so 600 pays for two rounds and leaves 100, too little for a
        // third.
        Assert.Equal("250", game.Text("Onemore/BuyButton/ButtonImg/Cost"));

        game.Tap("Character10GatchaResult/ButtonGrid/Onemore").WaitFor("Character10GatchaResult/ButtonGrid/Onemore");
        Assert.Equal(10, game.Find<Grid>("Character10GatchaResult/Grid").Node.Children.Count);
        // The server's running total is 10 + 10 = 20, which shows that the second round was a
        // purchase of its own and not a replay of the first.
        Assert.Equal((100L, 20), (game.OnServer(c => c.Count(Gem)), game.OnServer(c => c.Get<ShopBook>().Records[150]._sumCount)));

        game.Tap("Character10GatchaResult/ButtonGrid/Onemore");
        // The third round is refused with the offer to go to the shop for gems.
        Assert.Equal(TableManager.String(TextId.ShopGoToShop, TableManager.String(1000007)), game.Text("Msg"));
        game.Tap("Popup_MsgBox_Two_Parent/Close").Tap("Character10GatchaResult/ButtonGrid/Close").Restart();
        // Read again after a restart: the declined round has neither taken gems nor added draws.
        Assert.Equal((100L, 20), (game.OnServer(c => c.Count(Gem)), game.OnServer(c => c.Get<ShopBook>().Records[150]._sumCount)));
    }

    /// <summary>Scrolls the Shop tab until a card stands in view.</summary>
    private static Player ShowCard(Player game, string shopId) => game.Then(() =>
        game.Find<ScrollView>("Shop/SubCategoryList").ScrollTo(game.Find($"Shop/SubCategoryList/{shopId}"), instant: true)).Settle();
}
