/*
 * Checks the ranking model and the countdown of the league day. Two tests fill a RankingManager by
 * hand, reply by reply, and read back what it holds; the third calls the static
 * MainViewRanking.RemainingTime with fixed times.
 */
namespace Tierwatch.Game.Tests;

public sealed class RankingManagerTests
{
    [Fact]
    public void A_reply_without_a_list_empties_the_one_held()
    {
        var ranking = new RankingManager();
        ranking.SetRanking(new() { CurrentRankings = [new()], PrevRankings = [new()] });

        // This reply leaves PrevRankings unset, and the previous list must then end up empty
        // instead of keeping its old entry.
        ranking.SetRanking(new() { CurrentRankings = [new() { Rank = 2 }] });

        Assert.Equal(2, Assert.Single(ranking._currentRankings).Rank);
        Assert.Empty(ranking._prevRankings);
    }

    [Fact]
    public void Only_a_reached_league_with_an_unclaimed_reward_is_news()
    {
        using var game = Player.Returning().AtLobby();
        var ranking = new RankingManager();

        ranking.SetRankingAchievements(new() { Achievements = [new(1, false)] });
        Assert.False(ranking.IsNewRankingAchievements());

        ranking.SetRankingAchievements(new() { Achievements = [new(1, false), new(2, false)] });
        Assert.True(ranking.IsNewRankingAchievements());

        ranking.SetRankingAchievementReward(2);
        Assert.False(ranking.IsNewRankingAchievements());
    }

    /// <summary>
    /// At 05:00 with a reset hour of 5, the day has just begun, so 24 hours are left, not zero.
    /// </summary>
    [Theory]
    [InlineData("2026-03-11 23:00", 0, 1)]
    [InlineData("2026-03-11 02:00", 5, 3)]
    [InlineData("2026-03-11 05:00", 5, 24)]
    [InlineData("2026-03-11 06:00", 5, 23)]
    public void The_league_day_ends_at_the_next_reset_hour(string now, int resetHour, int hoursLeft) =>
        Assert.Equal(TimeSpan.FromHours(hoursLeft), MainViewRanking.RemainingTime(DateTime.Parse(now, Util.Culture), resetHour));
}
