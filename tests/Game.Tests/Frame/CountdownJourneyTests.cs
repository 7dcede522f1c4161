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
}
