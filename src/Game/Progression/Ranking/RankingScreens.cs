namespace Tierwatch.Game;

/// <summary>Where the replies of the ranking commands find the screens that show them.</summary>
public static class RankingScreens
{
    public static MainViewRanking? View => MainScene.MainViewBase(MainView.View.Ranking) as MainViewRanking;
}
