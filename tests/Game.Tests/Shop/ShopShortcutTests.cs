/*
 * Follows the way from a shortage to a purchase. Reach brings the player to one of four screens
 * that find a currency lacking and returns the item, and the tests then answer the box and check
 * which product opens. If that product is used up or cooling down, the lobby's Shop tab must open
 * on its shelf instead, and an item that nothing sells must lead nowhere. Expected texts come from
 * the tables, so the same checks hold in each language.
 */
using Tierwatch.Server;

namespace Tierwatch.Game.Tests;

/// <summary>
/// The shortcut to more of what a player lacks: from every screen that finds the player short, a yes leads to the
/// currency's own product when it can be bought now, and to the shelf that sells it when it cannot.
/// </summary>
public sealed class ShopShortcutTests
{
    private const int Gems = 12;
    private const int Tokens = 42;
    private const int HeroTicket = 51;
    private const int GemAd = 102;
    private const int TokenPack = 107;

    /// <summary>
    /// Pairs each of the four screens with each of three languages, twelve cases in all; the screen
    /// names must match the cases in Reach.
    /// </summary>
    public static TheoryData<string, SupportLanguage.Language> Screens()
    {
        var data = new TheoryData<string, SupportLanguage.Language>();
        foreach (string screen in new[] { "Product", "Confirm", "SummonList", "SummonResult" })
        {
            foreach (var language in new[] { SupportLanguage.Language.English, SupportLanguage.Language.Korean, SupportLanguage.Language.Japanese })
            {
                data.Add(screen, language);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Yes_to_the_box_of_a_shortage_opens_the_product_of_what_is_short(string screen, SupportLanguage.Language language)
    {
        // One draw costs more than 100 gems and no more than 150. With 100 the first draw already
        // falls short, while SummonResult needs 150 to pay for one draw and then lack the gems for
        // another. Without hero tickets, no ticket can pay in their place.
        using var game = Player.Returning(gems: screen == "SummonResult" ? 150 : 100).Owning(HeroTicket, 0).Speaking(language).AtLobby();
        int lacking = Reach(game, screen);
        // Notices left from the login would lie over the box in the audited picture.
        game.Then(QuickNotice.RemoveALL);

        string name = TableManager.String(TableManager.Get<DesignItem>()[lacking]._name);
        Assert.Equal(TableManager.String(TextId.ShopGoToShop, name), game.Text("Msg_MsgBox_Two/Msg"));
        game.Audit($"Shortcut{screen}Box").Tap("Msg_MsgBox_Two/Yes").Settle();

        // Tokens are sold as a pack for gems, while gems themselves come from the ad product.
        int product = lacking == Tokens ? TokenPack : GemAd;
        Assert.Equal(TableManager.Get<DesignShop>()[product].GetShopItemName(), game.Text("ShopDetail/Name"));
        game.Then(QuickNotice.RemoveALL).Audit($"Shortcut{screen}Yes");
        // The name on screen could be shared by two products, so the id behind the buy button is
        // checked as well.
        Assert.Equal(product, GlobalMenu.Instance.Node.Get<BuyComponent>()!._data._id);
    }

    [Theory]
    [EveryLanguage]
    public void The_stall_s_plus_offers_the_token_pack_that_the_shop_sells_for_gems(SupportLanguage.Language language)
    {
        using var game = Player.Returning(gems: 500).Speaking(language).AtLobby();
        OpenStall(game).Tap("MoneyPosition/Prefab_Money/Currency").Settle().Audit("ShortcutStallPlus");

        Assert.Equal(TableManager.Get<DesignShop>()[TokenPack].GetShopItemName(), game.Text("ShopDetail/Name"));
        game.Tap("BuyInfo/Buy").WaitForText(TableManager.String(TextId.ShopBought)).Tap("Yes").Settle();
        // The pack gives 10 tokens for 50 gems, 500 − 450.
        Assert.Equal((10L, 450L), game.OnServer(c => (c.Count(Tokens), c.Count(Gems))));
        // The stall stayed open beneath the purchase, and its own counter must follow the new
        // amount without being reopened.
        Assert.Equal("10", game.Text("ShopPopup/MoneyPosition/Prefab_Money/Currency/Count"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void When_the_gem_product_cannot_be_bought_now_yes_opens_the_shop_tab_on_its_shelf_above_the_summon(bool coolingDown)
    {
        // Used up for the day, or watched a moment ago and waiting out the ad's cool-down.
        using var game = Player.Returning(gems: 100).Owning(HeroTicket, 0)
            .Arrange(c => c.Get<ShopBook>().Records[GemAd] = new ShopRecord { _shopId = GemAd, _count = coolingDown ? 1 : 3, _updateTime = c.Now })
            .AtLobby();
        if (coolingDown)
        {
            // The record on the server does not start the wait; the client's own cool-down has to
            // be saved too, once the player is in the lobby.
            game.Then(() => AdsRewardCoolTime.SaveShop(PlayAdsReq.AdsRewardType.shopItem, GemAd)).Settle();
        }

        OpenList(game).Tap("Grid/1").Tap("Buy1Button").Tap("Msg_MsgBox_Two/Yes").Settle();

        // The summon windows must close as well, or they would cover the tab that yes has opened.
        Assert.False(game.Shows("ShopGatchaList") || game.Shows("ShopGatchaConfirm") || game.Shows("ShopDetail"));
        Assert.True(MainScene.IsMainViewBase(MainView.View.Shop));
        Assert.True(game.Shows($"Shop/SubCategoryList/{GemAd}/BuyBtn"));
        // Only the used-up product carries the sold-out mark; one that is cooling down does not.
        Assert.Equal(!coolingDown, game.Shows($"Shop/SubCategoryList/{GemAd}/BuyBtn/BtnBg/SoldOut"));
    }

    [Fact]
    public void A_counter_of_an_item_that_no_shop_sells_does_nothing_when_tapped()
    {
        using var game = Player.Returning().AtLobby();
        var counter = game.Find<AutoCurrency>("Globalmenu/Currencies/Gold");
        // Compared with the count before the tap, so popups already open in the lobby do not
        // disturb the check.
        int opened = PopupManager.Instance.CheckOpenPopupCount();

        // Team experience: no product links to it and no shelf sells it.
        game.Then(() => counter.SetCurrency(41, 0)).Tap("Globalmenu/Currencies/Gold/Prefab_Money/Currency").Settle();
        Assert.Equal(opened, PopupManager.Instance.CheckOpenPopupCount());
        Assert.Equal(0, MsgBox.Instance.CheckOpenPopupCount());
        Assert.False(game.Shows("InstanceMsg/Msg"));
        // No buy component was created either, so the tap did not even prepare a product.
        Assert.Null(GlobalMenu.Instance.Node.Get<BuyComponent>());
    }

    /// <summary>Finds the player short on one screen and returns the item that is lacking.</summary>
    private static int Reach(Player game, string screen)
    {
        switch (screen)
        {
            case "Product":
                OpenStall(game).Tap("Grid/201/BuyBtn/BtnBg").Tap("BuyInfo/Buy");
                return Tokens;
            case "Confirm":
                game.Then(() => PopupManager.Instance.Show<PopupBuyConfirm>()!.InitPopup(9003)).Settle().Tap("BuyConfirm/Buy");
                return Gems;
            case "SummonList":
                OpenList(game).Tap("Grid/1").Tap("Buy1Button");
                return Gems;
            default:
                OpenList(game).Tap("Grid/1").Tap("Buy1Button");
                // The first draw is paid for and watched to its result; drawing once more from
                // there is what runs short.
                game.WaitFor("Gatcha/Touch").Tap("Gatcha/Touch").WaitFor("CharacterGatchaResult").Pass(2).Tap("CharacterGatchaResult/Onemore");
                return Gems;
        }
    }

    /// <summary>
    /// Also clears the notices, which could otherwise lie over the stall in an audited picture.
    /// </summary>
    private static Player OpenStall(Player game) => game.Then(() =>
        PopupManager.Instance.Show<PopupShopPopup>()!.InitPopup(TableManager.Get<DesignShopPopupButton>()[1])).Settle().Then(QuickNotice.RemoveALL);

    /// <summary>
    /// The list opens only when the server's reply arrives, so this waits for its first card and
    /// not merely for the game to settle.
    /// </summary>
    private static Player OpenList(Player game) =>
        game.Then(() => WWWGetGachaList.Send(isPopupOpen: true)).WaitFor("ShopGatchaList/Grid/1");
}
