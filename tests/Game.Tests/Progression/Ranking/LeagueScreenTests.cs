/*
 * Builds the Ranking tab and its two popups in a showroom and audits them in each language.
 * Rankings supplies a hand-made reply, which goes into RankingManager before the view is told to
 * update, because the view does not follow the manager by itself here. The states run in order
 * from no data, through tallying, to today and the last day, and then to the league list and the
 * score rewards.
 */
namespace Tierwatch.Game.Tests;

/// <summary>Pictures of the Ranking tab in its states and of its two popups, in every language.</summary>
public sealed class LeagueScreenTests
{
    [Theory]
    [EveryLanguage]
    public void The_ranking_tab_and_its_popups_are_whole(SupportLanguage.Language language)
    {
        using var game = Showroom.Open(language);
        var ranking = RankingManager.Instance;
        var view = game.Root.AddChild(ResManager.GetObject("Main/", "Prefab_MainView_Ranking")!).Add<MainViewRanking>();
        view.Init(new Vector2(Screen.DesignWidth, Screen.DesignHeight));
        game.Audit("RankingNone");

        ranking.SetRanking(Rankings(inProgress: false));
        view.UpdateView();
        game.Audit("RankingTallying");

        ranking.SetRanking(Rankings(inProgress: true));
        // Two achievements are still to be claimed and one is received, so the league list shows
        // both looks.
        ranking.SetRankingAchievements(new() { Achievements = [new(1, false), new(2, false), new(3, true)] });
        view.UpdateRankingAchievementNew();
        view.UpdateView();
        game.Audit("RankingToday").Tap("Tab/Prev/Button").Audit("RankingLastDay");

        PopupManager.Instance.Show<PopupRankingLeagueInfo>()!.InitPopup();
        game.Audit("LeagueList").Then(PopupManager.Instance.CloseAllPopup);

        // The score and the two rewards already taken must be set before InitPopup builds the rows
        // from them.
        PlayInfoManager.Instance.SetPlayInfo(new PlayInfo { _score = 12_000 });
        Global.Instance._scoreReward.AddRange([1, 2]);
        PopupManager.Instance.Show<PopupRanking>()!.InitPopup();
        game.Audit("ScoreRewards");
    }

    private static GetMyRankingAck Rankings(bool inProgress)
    {
        string[] names = ["Wren", "", "Pebble", "Juniper", "Clover", "Biscuit", "Acorn", "Sprout"];
        // Eight lines share five characters, 1001 to 1005, and each place scores 1,234 less: from
        // 18,400 the last line has 9,762. The empty second name covers a player without one.
        List<RankingData> Table(long top) => [.. names.Select((name, i) =>
            new RankingData { Rank = i + 1, Name = name, CharacterID = 1001 + (i % 5), Score = top - (i * 1_234) })];
        return new()
        {
            IsCurrentRankingInProgress = inProgress,
            CurrentDesignRankGroupID = 2,
            CurrentRankings = Table(18_400),
            CurrentMyRank = 1,
            PrevDesignRankGroupID = 1,
            PrevRankings = Table(9_800),
            PrevMyRank = 3,
            PrevIsReceivedReward = false,
        };
    }
}
