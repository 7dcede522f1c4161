using Tierwatch.Server;

namespace Tierwatch.Game.Tests;

/// <summary>
/// The server's events run in weeks and months that end and start again: an event's countdown falls day by day to the
/// end of its period, and a new period brings fresh progress. The clock starts on Wednesday 11 March at noon.
/// </summary>
public sealed class EventPeriodJourneyTests
{
    [Fact]
    public void A_login_calendar_left_open_runs_to_the_end_of_its_week_and_starts_fresh_on_monday()
    {
        using var game = Player.Returning().AtLobby();
        game.OpenEvents("Event_201");
        List<string> left = [];
        for (int day = 1; day <= 5; day++)
        {
            left.Add(game.Text("TimeLabel"));
            Claim(game, $"Grid_LoginEvent_Reward/{day}/Positon_ItemCard/{day}");
            game.SkipDays(1).Pass(11).Settle();
        }

        // Monday: a new week, its countdown full again, and the calendar back on its first day with nothing claimed.
        left.Add(game.Text("TimeLabel"));
        Assert.Equal(["4d left", "3d left", "2d left", "1d left", "11h left", "6d left"], left);
        Assert.True(game.Shows("Grid_LoginEvent_Reward/1/Active"));
        Assert.False(game.Shows("Grid_LoginEvent_Reward/2/Active"));
        Assert.Empty(game.All("Grid_LoginEvent_Reward/Group_Complete"));
        Assert.Empty(game.OnServer(c => c.Get<EventProgress>().Logins[201].Claimed));

        // Within the week a day is claimed once, however often the game is launched.
        Claim(game, "Grid_LoginEvent_Reward/1/Positon_ItemCard/1");
        game.Restart().Restart();
        Assert.True(game.OpenEvents("Event_201").Shows("Grid_LoginEvent_Reward/1/Group_Complete"));
        Assert.Equal([1], game.OnServer(c => c.Get<EventProgress>().Logins[201].Claimed));
    }

    [Fact]
    public void A_team_level_ladder_counts_down_to_the_end_of_its_month_and_can_be_climbed_again_in_the_next()
    {
        using var game = Player.Returning().Arrange(c => c.WithTeamLevel(4)).AtLobby();
        Assert.Equal("20d left", game.OpenEvents("Event_301").Text("TimeLabel"));
        Claim(game, "Grid_LevelUpAchieve_Reward/0/Positon_ItemCard/0");

        // Launched again later in March: the claim stands and the month has fewer days left.
        game.Quit().SkipDays(10).AtLobby();
        Assert.Equal("10d left", game.OpenEvents("Event_301").Text("TimeLabel"));
        Assert.True(game.Shows("Grid_LevelUpAchieve_Reward/0/Group_Complete"));

        // April: a month of its own, with the ladder's rewards to claim again.
        game.Quit().SkipDays(11).AtLobby();
        Assert.Equal("29d left", game.OpenEvents("Event_301").Text("TimeLabel"));
        Assert.Empty(game.All("Grid_LevelUpAchieve_Reward/Group_Complete"));
        Claim(game, "Grid_LevelUpAchieve_Reward/0/Positon_ItemCard/0");
        Assert.Equal([0], game.OnServer(c => c.Get<EventProgress>().Ladders[301].Claimed));
    }

    [Fact]
    public void The_hot_times_and_the_banner_that_leads_to_them_end_with_the_month_and_start_again_with_the_next()
    {
        using var game = Player.Returning().AtLobby();
        DateTime endOfMarch = new(2026, 3, 31, 23, 59, 59);
        Assert.Equal(endOfMarch, Global.Instance._eventManager.GetEvent(101)!._eventEndTime);
        Assert.All(EventBuffManager.instance.GetClientBuffGroupList(null, false), group => Assert.Equal(endOfMarch, group._endTime));

        game.Quit().SkipDays(21).AtLobby();
        DateTime endOfApril = new(2026, 4, 30, 23, 59, 59);
        Assert.Equal((new DateTime(2026, 4, 1), endOfApril), (Global.Instance._eventManager.GetEvent(101)!._eventStartTime, Global.Instance._eventManager.GetEvent(101)!._eventEndTime));
        Assert.NotEmpty(EventBuffManager.instance.GetClientBuffGroupList(null, false));
        Assert.All(EventBuffManager.instance.GetClientBuffGroupList(null, false), group => Assert.Equal(endOfApril, group._endTime));
    }

    /// <summary>Claims a reward that goes by mail, and closes the notice that says so.</summary>
    private static Player Claim(Player game, string path)
    {
        game.Tap(path);
        Assert.True(game.Shows("MailGet"));
        return game.Tap("MailGet/Close");
    }
}
