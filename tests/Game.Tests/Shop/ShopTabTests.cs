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

    /// <summary>Scrolls the Shop tab until a card stands in view.</summary>
    private static Player ShowCard(Player game, string shopId) => game.Then(() =>
        game.Find<ScrollView>("Shop/SubCategoryList").ScrollTo(game.Find($"Shop/SubCategoryList/{shopId}"), instant: true)).Settle();
}
