namespace Tierwatch.Game.Tests;

public sealed class SummonJourneyTests
{
    private const int Gems = 12;
    private const int HeroTicket = 51;

    [Fact]
    public void A_single_summon_pays_gems_reveals_the_hero_and_summons_once_more()
    {
        using var game = Player.Returning(gems: 400).AtLobby();
        OpenList(game).Tap("Grid/1").Tap("Buy1Button");
        game.Pass(0.9f).Picture("summon-start");
        game.WaitFor("Gatcha/Touch").Picture("summon-idle").Click("Touch").Pass(0.55f).Picture("summon-open");
        game.WaitFor("CharacterGatchaResult/Onemore").Pass(2);
        game.Picture("summon-result");
        Assert.Equal(250, game.OnServer(c => c.Count(Gems)));
    }

    private static Player OpenList(Player game) => game.Then(() => WWWGetGachaList.Send(isPopupOpen: true)).WaitFor("ShopGatchaList/Grid/1");
}
