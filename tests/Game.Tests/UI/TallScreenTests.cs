namespace Tierwatch.Game.Tests;

/// <summary>On a screen taller than the design, lists reach from the top bar down to the bottom instead of leaving bands.</summary>
public sealed class TallScreenTests
{
    [Fact]
    public void The_ranking_list_and_the_summon_list_grow_with_the_screen()
    {
        using var game = Player.Returning(gems: 5000).OnScreen(1080, 2340).AtLobby();

        game.Tap("Menu/Ranking").Settle().Audit("RankingTall");
        Assert.Equal(700 + 280, game.Find<ScrollView>("RankingOn/ScrollView").Size.Y);

        game.Tap("Menu/Play").Settle();
        game.Then(() => WWWGetGachaList.Send(isPopupOpen: true)).WaitFor("ShopGatchaList/Grid/1").Audit("SummonListTall", 2);
        Assert.Equal(1040 + 280, game.Find<ScrollView>("ShopGatchaList/ScrollView").Size.Y);
        Assert.True(game.CanTap("ShopGatchaList/Grid/5"));
        Assert.True(game.CanTap("ShopGatchaList/Close"));
    }
}
