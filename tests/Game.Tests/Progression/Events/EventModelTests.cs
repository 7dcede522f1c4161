/*
 * Checks the date arithmetic the client does for events, calling the models directly and passing
 * the time in, so no case reads a clock. Most cases build an event row and the player's data by
 * hand, call one method and compare its return value, its out flag or the fields it leaves on the
 * row. Those fields are overwritten by the next call, so the order of calls and asserts matters.
 * The last two tests cover resource names and how EventManager joins events, rows and user data by
 * _eventIdx.
 */
namespace Tierwatch.Game.Tests;

/// <summary>The client's reckoning of what an event offers, with the time given.</summary>
public sealed class EventModelTests
{
    /// <summary>
    /// A Wednesday. The expected dates hang on it: the next Monday is 16 March and the next month
    /// starts on 1 April.
    /// </summary>
    private static readonly DateTime s_noon = new(2026, 3, 11, 12, 0, 0);

    /// <summary>
    /// The cases come in pairs on either side of a rollover: bought on Sunday 15 March, a weekly
    /// box is still sold out at 23:59 and open at 00:00 on Monday. Unlimited is open even at the
    /// moment of purchase. The number 7 is no named limit and must act like Account, sold out for
    /// good after one purchase.
    /// </summary>
    [Theory]
    [InlineData(EventRandomBox.Data.LIMITED_TYPE.Dailiy, "2026-03-11 23:59", "2026-03-11 23:59", true)]
    [InlineData(EventRandomBox.Data.LIMITED_TYPE.Dailiy, "2026-03-11 23:59", "2026-03-12 00:00", false)]
    [InlineData(EventRandomBox.Data.LIMITED_TYPE.Weekly, "2026-03-15 12:00", "2026-03-15 23:59", true)]
    [InlineData(EventRandomBox.Data.LIMITED_TYPE.Weekly, "2026-03-15 12:00", "2026-03-16 00:00", false)]
    [InlineData(EventRandomBox.Data.LIMITED_TYPE.Monthly, "2026-03-31 23:00", "2026-03-31 23:59", true)]
    [InlineData(EventRandomBox.Data.LIMITED_TYPE.Monthly, "2026-03-31 23:00", "2026-04-01 00:00", false)]
    [InlineData(EventRandomBox.Data.LIMITED_TYPE.Monthly, "2026-12-31 23:00", "2027-01-01 00:00", false)]
    [InlineData(EventRandomBox.Data.LIMITED_TYPE.Account, "2026-01-01 00:00", "2027-06-01 00:00", true)]
    [InlineData(EventRandomBox.Data.LIMITED_TYPE.Unlimited, "2026-03-11 12:00", "2026-03-11 12:00", false)]
    [InlineData((EventRandomBox.Data.LIMITED_TYPE)7, "2026-01-01 00:00", "2027-06-01 00:00", true)]
    public void A_box_is_sold_out_until_its_limit_rolls_over(EventRandomBox.Data.LIMITED_TYPE limit, string bought, string now, bool isSoldOut)
    {
        var box = new EventRandomBox.Data { _idx = 1, _limitedType = (int)limit };
        var user = new EventRandomBoxUserData { _list = [new() { _boxId = 1, _buyTime = DateTime.Parse(bought, System.Globalization.CultureInfo.InvariantCulture) }] };
        Assert.Equal(isSoldOut, box.IsSoldOut(user, DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));
        // With no purchase on record the box is open under each limit in the table, Account and
        // the unknown 7 included.
        Assert.False(box.IsSoldOut(new EventRandomBoxUserData(), s_noon));
    }

    [Fact]
    public void A_monthly_box_counts_down_to_the_first_of_the_next_month_and_a_weekly_one_to_monday()
    {
        var monthly = new EventRandomBox.Data { _limitedType = (int)EventRandomBox.Data.LIMITED_TYPE.Monthly };
        var weekly = new EventRandomBox.Data { _limitedType = (int)EventRandomBox.Data.LIMITED_TYPE.Weekly };
        Assert.Equal(new DateTime(2026, 4, 1), monthly.GetResetTime(s_noon));
        Assert.Equal(new DateTime(2026, 3, 16), weekly.GetResetTime(s_noon));
        // Sunday is the edge, since DayOfWeek counts it as 0. Adding 8 - DayOfWeek days is right
        // for Wednesday (11 + 5 = 16) but would give 23 March for Sunday 15.
        Assert.Equal(new DateTime(2026, 3, 16), weekly.GetResetTime(new DateTime(2026, 3, 15, 23, 0, 0)));
    }

    [Fact]
    public void Yesterdays_stay_connected_claims_open_again_after_midnight()
    {
        // The waits in _value1 come out as 0, 10, 20, 30 and 40 minutes for ids 1 to 5. The first
        // argument of CalcAccessKeep is the step's position in this list, one less than its id.
        var steps = Enumerable.Range(1, 5).Select(id => new EventAccess.Data { _idx = id, _value1 = (id - 1) * 10 }).ToList();
        var user = new EventAccessUserData { _list = [new() { rewardId = 1, _rewardTime = s_noon }, new() { rewardId = 2, _rewardTime = s_noon.AddMinutes(10) }] };

        steps[0].CalcAccessKeep(0, user, s_noon.AddMinutes(30), out bool second);
        Assert.Equal((true, false), (steps[0]._isReward, second));
        // 12:30 is exactly 20 minutes after the claim at 12:10, so a wait that has just run out
        // already counts.
        steps[2].CalcAccessKeep(2, user, s_noon.AddMinutes(30), out bool third);
        Assert.True(third);

        DateTime tomorrow = s_noon.AddDays(1);
        steps[0].CalcAccessKeep(0, user, tomorrow, out bool first);
        // A full day has passed, yet the second step stays shut: yesterday's claim of the first no
        // longer counts, so the steps must be taken in order again.
        steps[1].CalcAccessKeep(1, user, tomorrow, out bool again);
        Assert.Equal((false, true, false), (steps[0]._isReward, first, again));
    }

    [Fact]
    public void A_time_window_that_lay_between_the_entry_and_now_is_claimable()
    {
        var step = new EventAccess.Data { _idx = 3, _startTime = s_noon.AddHours(6), _endTime = s_noon.AddHours(8) };
        var none = new EventAccessUserData();

        // The window runs from 18:00 to 20:00. Entry at 12:00 and now at 22:00 enclose it, so it
        // can be claimed although it has closed.
        step.CalcAccess(none, s_noon, s_noon.AddHours(10), out bool between);
        step.CalcAccess(none, s_noon, s_noon.AddHours(1), out bool ahead);
        // _remainSeconds is read after the second call only. At 13:00 the window is five hours
        // off, yet the value is 1.0 and not 18000, so it is no countdown here.
        Assert.Equal((true, false, 1.0), (between, ahead, step._remainSeconds));
        // Entry at 21:00 comes after the window closed, which gives -1.0 and no claim.
        step.CalcAccess(none, s_noon.AddHours(9), s_noon.AddHours(10), out bool missed);
        Assert.Equal((false, -1.0), (missed, step._remainSeconds));
        step.CalcAccess(null, s_noon, s_noon.AddHours(10), out bool withoutUser);
        Assert.False(withoutUser);
    }

    [Fact]
    public void A_successive_login_day_is_counted_in_whole_days_without_wrapping()
    {
        var row = new EventLogin.Data { _type = (int)EventLogin.Data.EVENT_TYPE.SuccessiveDay };
        // The run starts at 23:00, 300 dates before s_noon. Only 299 days and 13 hours have
        // passed, so cutting off the elapsed time would give day 300, while counting dates gives
        // 301. A byte would wrap 301 to 45.
        var user = new EventLoginUserData { _loginEventStartTime = s_noon.AddDays(-300).AddHours(11) };
        Assert.Equal(301, row.GetToday(user, s_noon));

        var accrued = new EventLogin.Data { _type = (int)EventLogin.Data.EVENT_TYPE.AccrueDay };
        Assert.Equal(0, accrued.GetToday(new EventLoginUserData { _listData = [new() { _day = 1 }] }, s_noon));
    }

    [Theory]
    [InlineData("Prefab_Banner", true)]
    [InlineData("../Secret", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("Popup\\..\\Kit", false)]
    public void Resource_names_from_the_server_stay_inside_the_game(string name, bool isSafe) =>
        Assert.Equal(isSafe, EventList.IsSafeName(name));

    [Fact]
    public void The_join_keeps_each_events_rows_and_its_last_user_data_and_a_claim_reaches_an_ended_event()
    {
        var events = new EventManager();
        var ended = new EventLogin { _eventIdx = 2, _eventEndTime = s_noon.AddDays(-1) };
        // The rows arrive out of order and one names event 9, which is not in the list. Event 1
        // has two user entries, and the later one must win.
        events.SetEventList(
            [new EventLogin { _eventIdx = 1 }, ended],
            [new EventLogin.Data { _eventIdx = 2, _idx = 20 }, new EventLogin.Data { _eventIdx = 1, _idx = 10 }, new EventLogin.Data { _eventIdx = 9 }],
            [new EventLoginUserData { _eventIdx = 1 }, new EventLoginUserData { _eventIdx = 1, _isSuccessReward = true }]);

        Assert.Equal([10], events._eventList[0]._dataList.Cast<EventLogin.Data>().Select(row => row._idx));
        Assert.True(((EventLoginUserData)events._eventList[0]._userData)._isSuccessReward);
        Assert.IsNotType<EventLoginUserData>(ended._userData);

        events.ChangeUserData(2, new EventLoginUserData { _eventIdx = 2 });
        // No event has number 7, so this call must pass without throwing.
        events.ChangeUserData(7, new EventLoginUserData { _eventIdx = 7 });
        Assert.IsType<EventLoginUserData>(ended._userData);
    }
}
