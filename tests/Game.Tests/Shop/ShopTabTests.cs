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
        ShowCard(game, "120").Audit("ShopTabLower");
    }

    [Fact]
    public void A_card_of_the_shop_tab_buys_and_shows_its_new_count_and_the_next_step()
    {
        using var game = Player.Returning(gems: 1000).AtLobby().Tap("Menu/Shop").Settle();
        Assert.Equal("Today 0/3", game.Text("103/BuyBtn/BtnBg/LimitGrid/BuyLimitLabel"));
        Assert.True(game.Shows("113/Stepup"));

        ShowCard(game, "111").Tap("111/BuyBtn/BtnBg").Tap("BuyInfo/Buy").WaitForText("purchase is complete").Tap("Yes").Settle();
        Assert.True(game.Shows("111/BuyBtn/BtnBg/SoldOut"));
        Assert.Equal((false, true), (game.Shows("112/Stepup"), game.Shows("113/Stepup")));
        Assert.Equal(950L, game.OnServer(c => c.Count(Gem)));
    }

    [Fact]
    public void An_ad_products_card_counts_down_its_three_minutes()
    {
        using var game = Player.Returning(gems: 0).AtLobby().Tap("Menu/Shop").Settle();
        game.Tap("102/BuyBtn/BtnBg").Tap("BuyInfo/Buy").WaitFor("HouseAd").Pass(PopupHouseAd.RewardedSeconds + 0.2f);
        game.WaitForText("Thanks for watching").Tap("Yes").Settle();

        Assert.Matches("^02:5[89]$", game.Text("102/CoolTime/TimeLabel"));
        Assert.Equal("Today 1/3", game.Text("102/BuyBtn/BtnBg/LimitGrid/BuyLimitLabel"));
        game.Skip(TimeSpan.FromMinutes(3)).Pass(0.2f);
        Assert.False(game.Shows("102/CoolTime"));
    }

    /// <summary>Scrolls the Shop tab until a card stands in view.</summary>
    private static Player ShowCard(Player game, string shopId) => game.Then(() =>
        game.Find<ScrollView>("Shop/SubCategoryList").ScrollTo(game.Find($"Shop/SubCategoryList/{shopId}"), instant: true)).Settle();
}
