/*
 * Plays the league ranking and the score rewards from the lobby and checks the payments on the
 * server and in the client's bag. TopsToday writes a leading score into the player's record, and
 * NextDay leaves the game and comes back a day later, when that day appears as the previous
 * ranking. The score must therefore be in place before the day passes. The score rewards need no
 * such wait, as they depend on the best score.
 */
using Tierwatch.Server;

namespace Tierwatch.Game.Tests;

public sealed class LeagueJourneyTests
{
    private const int Rubies = 13;
    private const int Gems = 12;
    private const int FoxTreats = 121;

    [Fact]
    public void A_day_at_the_top_promotes_the_player_and_the_place_and_the_new_league_pay_from_the_ranking_tab()
    {
        // Rubies and gems start at 0, so the totals checked at the end are exactly the two
        // rewards.
        using var game = Player.Returning(gems: 0).Owning(Rubies, 0).Arrange(TopsToday).AtLobby();
        game.Tap("Menu/Ranking");
        Assert.Equal(TableManager.String(TextId.LeagueRookie), game.Text("RankGroupName/Label"));
        // No day has been settled yet, so there is no previous ranking to open.
        Assert.False(game.Shows("Tab/Prev/Button"));

        NextDay(game).Tap("Menu/Ranking");
        Assert.Equal(TableManager.String(TextId.LeagueBronze), game.Text("RankGroupName/Label"));
        game.Tap("Tab/Prev/Button").Tap("RankingOn/ScrollView/Grid/0/ButtonState/On").WaitFor("RankingOn/ScrollView/Grid/0/ButtonState/Complete");
        Assert.False(game.Shows("Tab/Prev/New"));

        game.Tap("RankGroupName/Info").Tap("RankingLeagueInfo/Grid/2/ButtonState/On").WaitFor("RankingLeagueInfo/Grid/2/ButtonState/Complete");

        // First place in the Rookie League pays 10 rubies; reaching the Bronze League, 200 gems.
        Assert.Equal((10, 200), game.OnServer(c => (c.Count(Rubies), c.Count(Gems))));
        Assert.Equal(10, Global.Instance._inventory.GetCount(Rubies));
        Assert.False(game.Shows("RankGroupName/Info/New"));
    }

    [Fact]
    public void A_score_reward_is_claimed_once_from_the_best_score_and_goes_straight_to_the_bag()
    {
        // A best score of 3,200 reaches the first two rewards but not the third, which gives one
        // row to claim, one left open and one disabled.
        using var game = Player.Returning().Owning(FoxTreats, 0).Arrange(c => c.WithBestScore(3_200)).AtLobby();

        game.Tap("Reward").Tap("Grid/1/ButtonState/GetReward").WaitFor("Grid/1/ButtonState/Complete");

        Assert.True(game.Shows("Grid/2/ButtonState/GetReward"));
        Assert.True(game.Shows("Grid/3/ButtonState/Disable"));
        Assert.Equal(5, game.OnServer(c => c.Count(FoxTreats)));
        Assert.Equal(5, Global.Instance._inventory.GetCount(FoxTreats));
        // After a restart the row can show as complete only if the claim was kept, not just marked
        // on the open screen.
        game.Restart().Tap("Reward");
        Assert.True(game.Shows("Grid/1/ButtonState/Complete"));
    }

    [Fact]
    public void A_claim_that_the_server_no_longer_owes_says_so_and_fetches_the_ranking_again()
    {
        using var game = Player.Returning().Arrange(TopsToday).AtLobby();
        NextDay(game).Tap("Menu/Ranking").Tap("Tab/Prev/Button");
        // The reward is marked as received on the server alone. The client still shows its button,
        // so the tap sends a claim that is out of date.
        game.Arrange(c => c.Get<LeagueRecord>().Prev!.IsReceivedReward = true);
        int before = game.Wire.Count("GetMyRanking/");

        game.Tap("RankingOn/ScrollView/Grid/0/ButtonState/On").Settle();

        Assert.True(game.Says(TableManager.String(TextId.RankingRewardTaken)));
        // The notice must not come as a message box. If no box was ever created, the null counts
        // as closed.
        Assert.False(Host.Current.Existing<MsgBox>()?.IsMsgBoxOpen() ?? false);
        Assert.True(game.Wire.Count("GetMyRanking/") > before);
        Assert.True(game.Shows("RankingOn/ScrollView/Grid/0/ButtonState/Complete"));
    }

    /// <summary>A day later; the welcome-back gold waits while the test looks at the leagues.</summary>
    private static Player NextDay(Player game) => game.Quit().SkipDays(1).AtLobby().Then(PopupManager.Instance.CloseAllPopup).Settle();

    /// <summary>
    /// The period has to match the server's current one for the score to count today. The score of
    /// 200,000 puts the player in first place.
    /// </summary>
    private static void TopsToday(CommandContext c)
    {
        LeagueRecord record = c.Get<LeagueRecord>();
        (record.Period, record.Score, record.ScoreTime) = (c.Realm.Feature<RankingFeature>().PeriodOf(c.Now), 200_000, c.Now);
    }
}
