/*
 * Checks what the server grants and refuses for events by sending requests through a WireClient,
 * with no game view involved. Each test starts its own TestServer, whose clock moves only when the
 * test advances it. Reconnect matters as much as the clock, because time windows are measured from
 * the last connect and the login tests connect anew after each change of day. A refusal comes back
 * as a result state: STATE_NOT_SYNC for a claim that is not due, STATE_DAY_ENDED for one made on
 * an earlier period's rows.
 */
namespace Tierwatch.Game.Tests;

/// <summary>The server's rules of the events, as a client that speaks the wire would meet them.</summary>
public sealed class EventRuleTests
{
    private const int Window = 401;
    private const int Keep = 501;

    /// <summary>
    /// The answer carries its lists as a JSON string in _strList, so they are parsed in a second
    /// step.
    /// </summary>
    private static GetEventListAck.ConvertJsonData Lists(WireClient client) =>
        WireJson.Read<GetEventListAck.ConvertJsonData>(client.Ok<GetEventListAck>(new GetEventListReq())._strList)!;

    private static EventAccessRewardReq Step(int eventIdx, int id) => new() { _eventIdx = eventIdx, _id = id };

    [Fact]
    public void Every_event_but_a_banner_has_user_data_in_the_shape_its_view_reads()
    {
        using var server = new TestServer();
        var lists = Lists(server.Connect());

        Assert.Empty(lists._listEventBanner.Select(item => item._eventIdx).Intersect(lists._listEventLogin.Select(item => item._eventIdx)));
        // Each reward needs a user entry of its own. Single also fails if an event has no user
        // data or has it twice.
        Assert.All(lists._listEventLoginData, row => Assert.Equal(
            row._rewardData.Count, lists._listEventLoginUserData.Single(user => user._eventIdx == row._eventIdx)._listData.Count));
        // On a new player's first connect day one is checked and day two is not. Take shortens the
        // expected pair for an event with fewer than two days.
        Assert.All(lists._listEventLoginUserData,
            user => Assert.Equal(new[] { true, false }.Take(user._listData.Count), user._listData.Take(2).Select(day => day._checkDay)));
        Assert.Equal(lists._listEventTeamLevelData.Single()._rewardList.Count, lists._listEventTeameLevelUpUserData.Single()._rewardList.Count);
        Assert.Equal(5, lists._listEventAccessData.Count(row => row._eventIdx == Keep));
        Assert.All(lists._listEventAccessUserData, user => Assert.Empty(user._list));
        Assert.All(lists._listEventRandomBoxUserData, user => Assert.Empty(user._list));

        var all = lists._listEventBanner.Cast<EventList>().Concat(lists._listEventLogin).Concat(lists._listEventTeamLevel)
            .Concat(lists._listEventAccess).Concat(lists._listEventRandomBox).ToList();
        // Numbers must be unique across all five kinds, since a claim names its event by number
        // alone.
        Assert.Equal(all.Count, all.Select(item => item._eventIdx).Distinct().Count());
        Assert.All(all, item => Assert.InRange(server.Running.Realm.Now, item._eventStartTime, item._eventEndTime));
    }

    [Fact]
    public void Stay_connected_steps_are_refused_out_of_turn_or_too_soon()
    {
        using var server = new TestServer();
        var client = server.Connect();
        int sent = 0;

        // Both claims send the same request, so the command is named here.
        EventAccessKeepRewardAck Claim(int id)
        {
            var req = Step(Keep, id);
            // The clock stands still between some claims, so the added ticks give each request a
            // time of its own.
            req._time = server.Running.Realm.Now.AddTicks(++sent);
            req._version = client.Version;
            return WireJson.Read<EventAccessKeepRewardAck>(client.SendJson("EventAccessKeepReward", WireJson.Write(req)))!;
        }

        // Step 2 is refused while step 1 is open. Step 1 is then granted at once, and a second
        // time not at all.
        Assert.Equal(WWWData.STATE.STATE_NOT_SYNC, Claim(2)._result);
        Assert.Equal(WWWData.STATE.STATE_SUCCESS, Claim(1)._result);
        Assert.Equal(WWWData.STATE.STATE_NOT_SYNC, Claim(1)._result);
        server.Time.Advance(TimeSpan.FromMinutes(9));
        Assert.Equal(WWWData.STATE.STATE_NOT_SYNC, Claim(2)._result);
        server.Time.Advance(TimeSpan.FromMinutes(1));
        // Nine minutes were too few; at exactly ten the step is granted, so the limit itself
        // counts.
        var ack = Claim(2);
        Assert.Equal([1, 2], ack._eventUserData!._list.Select(claim => claim.rewardId));
        // Sent as a plain Step and not through Claim, and with no time passed since step 2.
        Assert.Equal(WWWData.STATE.STATE_NOT_SYNC, client.ResultOf(Step(Keep, 3)));
    }

    [Fact]
    public void A_time_window_counts_when_it_met_the_time_since_the_last_connect()
    {
        // The clock starts at noon: the first window (until 11:59) closed before the connect.
        using var server = new TestServer();
        var client = server.Connect();
        Assert.Equal(WWWData.STATE.STATE_NOT_SYNC, client.ResultOf(Step(Window, 1)));

        // It is now 22:00. Both later windows have met the time since the noon connect, so each
        // can be claimed once.
        server.Time.Advance(TimeSpan.FromHours(10));
        client.Ok<EventAccessRewardAck>(Step(Window, 2));
        client.Ok<EventAccessRewardAck>(Step(Window, 3));
        Assert.Equal(WWWData.STATE.STATE_NOT_SYNC, client.ResultOf(Step(Window, 3)));

        // After a new connect the same windows count again only on another day.
        client.Reconnect();
        Assert.Equal(WWWData.STATE.STATE_NOT_SYNC, client.ResultOf(Step(Window, 2)));
        Assert.Equal([2, 3], Lists(client)._listEventAccessUserData.Single(user => user._eventIdx == Window)._list.Select(claim => claim.rewardId));
        // 22:00 plus three hours is 01:00 on 12 March. The claims are gone from the list on the
        // new day without another connect.
        server.Time.Advance(TimeSpan.FromHours(3));
        Assert.Empty(Lists(client)._listEventAccessUserData.Single(user => user._eventIdx == Window)._list);
    }

    [Fact]
    public void A_login_run_gives_each_day_once_in_its_week_and_begins_again_with_the_next()
    {
        using var server = new TestServer();
        var client = server.Connect();

        // Wednesday to Sunday: a day each, none twice, none ahead.
        for (int day = 1; day <= 5; day++)
        {
            client.Ok<EventLoginRewardAck>(new EventLoginRewardReq { _eventIdx = 201, _day = day });
            Assert.Equal(WWWData.STATE.STATE_NOT_SYNC, client.ResultOf(new EventLoginRewardReq { _eventIdx = 201, _day = day }));
            // On the fifth round this asks for day 6, which is refused on Sunday like any other
            // day ahead.
            Assert.Equal(WWWData.STATE.STATE_NOT_SYNC, client.ResultOf(new EventLoginRewardReq { _eventIdx = 201, _day = day + 1 }));
            server.Time.Advance(TimeSpan.FromDays(1));
            client.Reconnect();
        }

        var run = Lists(client)._listEventLoginUserData.Single(user => user._eventIdx == 201);
        // It is Monday 16 March: the connect has checked the first day of the new run, and none of
        // last week's five claims remain.
        Assert.Equal((1, 0), (run._listData.Count(day => day._checkDay), run._listData.Count(day => day._checkDayReward)));
        client.Ok<EventLoginRewardAck>(new EventLoginRewardReq { _eventIdx = 201, _day = 1 });
    }

    [Fact]
    public void A_claim_made_on_the_rows_of_a_period_that_has_ended_is_answered_as_of_a_day_that_ended()
    {
        using var server = new TestServer();
        // Team level 4 is above the level 2 reward claimed below, so the ladder claim can fail
        // only on its day.
        var client = server.Connect().Arrange(c => c.WithTeamLevel(4));
        // Wednesday 11 March plus four days is Sunday the 15th. Five days on is Monday the 16th,
        // and 16 more make 1 April.
        DateTime sunday = server.Running.Realm.Now.Date.AddDays(4);
        server.Time.Advance(TimeSpan.FromDays(5));
        client.Reconnect();

        // Sunday's calendar and March's ladder, claimed on the Monday that starts the week and on 1 April.
        EventRewardReq[] claims =
        [
            new EventLoginRewardReq { _eventIdx = 201, _day = 1, _gameDay = sunday },
            new EventTeamLevelRewardReq { _eventIdx = 301, _rewardLevel = 2, _gameDay = sunday },
        ];
        Assert.Equal(WWWData.STATE.STATE_DAY_ENDED, client.ResultOf(claims[0]));
        server.Time.Advance(TimeSpan.FromDays(16));
        client.Reconnect();
        // Replaces the Sunday set above before this claim is first sent, so it is tested on the
        // very last day of March.
        claims[1]._gameDay = new DateTime(2026, 3, 31);
        Assert.Equal(WWWData.STATE.STATE_DAY_ENDED, client.ResultOf(claims[1]));

        // The same claims on the new period's rows stand.
        foreach (var claim in claims)
        {
            // Only the day changes; event, day and level stay as they were, so the success shows
            // that _gameDay alone caused the refusals.
            claim._gameDay = server.Running.Realm.Now.Date;
            Assert.Equal(WWWData.STATE.STATE_SUCCESS, client.ResultOf(claim));
        }
    }
}
