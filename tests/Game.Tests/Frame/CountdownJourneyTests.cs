namespace Tierwatch.Game.Tests;

/// <summary>
/// Countdowns read with the game left open: each moves on as the clock does and reaches its end. The clock starts on a
/// Wednesday, 11 March, at noon.
/// </summary>
public sealed class CountdownJourneyTests
{
    [Fact]
    public void The_login_calendar_counts_down_to_the_next_day_while_it_stays_open()
    {
        using var game = Player.Returning().AtLobby().OpenEvents("Event_201");
        DateTime midnight = Util.GetCurrentDay().AddDays(1);

        // Six minutes with the calendar open, the last ten before midnight, and a few after it.
        foreach (var (at, left) in new[] { (-9.5, "9m left"), (-3.5, "3m left"), (10.5, "23h left") })
        {
            game.Skip(midnight.AddMinutes(at) - Util.GetCurrentTime()).Pass(11);
            Assert.Equal(left, game.Text("Label_ResetTime"));
        }
    }

    [Fact]
    public void A_products_time_left_falls_day_by_day_to_its_end_on_sunday_night_and_starts_again_on_monday()
    {
        using var game = Player.Returning().AtLobby().Tap("Menu/Shop").Settle();
        List<string> days = [];
        for (int day = 0; day < 6; day++)
        {
            days.Add(game.Then(() => game.Find<ScrollView>("Shop/SubCategoryList").ScrollTo(game.Find("Shop/SubCategoryList/104"), instant: true))
                .Settle().Text("104/RemainTime/TimeLabel"));
            game.SkipDays(1).Pass(11).Settle();
        }

        Assert.Equal(["4d left", "3d left", "2d left", "1d left", "11h left", "6d left"], days);
    }
}
