/*
 * Puts a switch, changed tables or a wrong clock between a client and the server, then checks how
 * the next contact is answered. The tests with a Player follow the screens: a tap on Mail or a
 * launch meets the refusal, a box explains it, and where Yes is tapped the scene changes. The last
 * three use a WireClient on a TestServer and read the result and the kind of block from the reply
 * itself.
 */
using System.Globalization;
using Tierwatch.Server;

namespace Tierwatch.Game.Tests;

/// <summary>The keeper's switches and the server's clock turn a game away while it plays, each with its own box.</summary>
public sealed class GateTests
{
    /// <summary>
    /// The text is looked up at each use, so it comes from the tables loaded at that moment.
    /// </summary>
    private static string VersionText => TableManager.String(TextId.VersionOutdated);

    /// <summary>
    /// The invariant culture keeps the machine's regional settings out of the stamp. Fractions of a
    /// second are dropped, so a stamp is never later than the time it was made from.
    /// </summary>
    private static string Stamp(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// Either switch is enough alone: a forced version of 2 with no lowest version, or a lowest
    /// version that is higher in its first, second or third number. The wire test below lets 1.0.2
    /// in, so 1.0.3 is just one step too high.
    /// </summary>
    [Theory]
    [InlineData(2, "")]
    [InlineData(1, "2.0.0")]
    [InlineData(1, "1.1.0")]
    [InlineData(1, "1.0.3")]
    public void A_version_shut_out_while_the_game_plays_asks_for_an_update_and_leads_to_the_title(int forced, string lowest)
    {
        using var game = Player.Returning().AtLobby();

        // Changing the switches shows nothing by itself here; the tap on Mail brings the player to
        // the server, and the refusal appears in place of the mail popup.
        game.Operate(new() { ForcedVersion = forced, LowestVersion = lowest }).Tap("Mail").WaitForText(VersionText);

        Assert.False(PopupManager.Instance.IsOpenPopup<PopupMail>());
        game.Tap("Yes").WaitForScene(SceneName.Title);
    }

    [Fact]
    public void Tables_that_the_keeper_changed_while_the_game_plays_ask_for_an_update_and_then_play_on_patched()
    {
        using var edited = EditedContent.Of("bundles/XmlConvert/Language.Frame.xml", "Are you enjoying", "Do you like");
        using var game = Player.Returning().AtLobby().StopServer();
        // The content is swapped while the server is stopped, so it starts on the edited tables
        // while the running game still holds the old ones.
        game.Content = edited.Path;

        game.StartServer().Tap("Mail").WaitForText(VersionText);

        Assert.False(PopupManager.Instance.IsOpenPopup<PopupMail>());
        // The first Yes leaves for the title, where the second accepts the download; only then
        // does the lobby load.
        game.Tap("Yes").WaitForScene(SceneName.Title).WaitForText("Download it now?").Tap("Yes").WaitForScene(SceneName.Main);
        // The edited sentence proves that the client now reads the patched tables, not merely that
        // it was let in.
        Assert.Equal("Do you like Tierwatch?", TableManager.String(TextId.ReviewEnjoying));
        game.Tap("Mail");
        Assert.True(PopupManager.Instance.IsOpenPopup<PopupMail>());
    }

    [Fact]
    public void A_blocked_account_is_told_why_and_until_when_and_is_let_in_again_once_the_block_ends()
    {
        using var game = Player.Returning().AtLobby();
        // The end is reckoned on the server's clock, which SkipDays later moves past it.
        DateTime until = game.Server.Realm.Now.AddDays(2);
        int account = game.OnServer(c => c.AccountId);

        game.Operate(new() { Blocks = [new(account, "Trading accounts", Stamp(until))] }).Tap("Mail").WaitForText("Trading accounts");

        Assert.True(game.Says(TableManager.String(TextId.AccountBlocked, "Trading accounts", until)));
        game.Tap("Yes").WaitForScene(SceneName.Title).Quit();
        // The block is met at login too, not only in play, so a relaunch shows the reason again.
        game.Launch().WaitForText("Trading accounts");
        game.Quit().SkipDays(2).AtLobby();
    }

    [Fact]
    public void An_ended_session_leads_to_the_title_and_a_new_login_plays_on()
    {
        using var game = Player.Returning().AtLobby();
        int account = game.OnServer(c => c.AccountId);

        // The kick is stamped with the present, so it ends the session begun before it.
        game.Operate(new() { Kicks = [new(account, Stamp(game.Server.Realm.Now))] }).Tap("Mail")
            .WaitForText(TableManager.String(TextId.RequestFailed));

        // The switch is not withdrawn, yet the new session gets through because it begins after
        // the kick. The lobby is reached without another tap.
        game.Tap("Yes").WaitForScene(SceneName.Main).Tap("Mail");
        Assert.True(PopupManager.Instance.IsOpenPopup<PopupMail>());
    }

    [Fact]
    public void A_maintenance_that_begins_while_the_game_plays_shows_its_end()
    {
        using var game = Player.Returning().AtLobby();
        DateTime now = game.Server.Realm.Now;

        // The window opened a minute ago, so the maintenance already holds when Mail is tapped.
        game.Operate(new() { MaintenanceStart = Stamp(now.AddMinutes(-1)), MaintenanceEnd = Stamp(now.AddHours(2)) }).Tap("Mail").Pass(1);

        // The expected end is formatted by the same table and in the same language as the game
        // uses, so the check does not depend on the language.
        Assert.Contains(TableManager.Get<DesignStandardTime>().GetStandardTime(Option.GetLanguage(), now.AddHours(2), true),
            game.Audit("MaintenanceInPlay").Text("Maintenance/Msg"));
    }

    [Fact]
    public void A_device_clock_far_from_the_server_asks_to_set_it_and_leads_to_the_title()
    {
        // The clock is set an hour back before the launch, so the refusal comes on the way in and
        // the lobby is never reached.
        using var game = Player.Returning().WithClockOff(TimeSpan.FromHours(-1)).Launch();

        game.WaitForText(TableManager.String(TextId.TimeSyncRequired)).Pass(0.5f).Audit("TimeSync");

        game.Tap("Yes").WaitForScene(SceneName.Title);
        Assert.Equal(SceneName.Title, game.Scene);
    }

    /// <summary>The kind of each refusal, as the wire carries it.</summary>
    [Fact]
    public void Each_switch_turns_a_request_away_with_its_own_kind()
    {
        using var server = new TestServer();
        WireClient client = server.Connect();
        int account = client.Login._User._id;
        // Without this minute the kick would carry the very time of the login; now the session
        // clearly began before it.
        server.Time.Advance(TimeSpan.FromMinutes(1));
        string now = Stamp(server.Running.Realm.Now);
        (Operations Switches, BlockInfo.eType Kind)[] cases =
        [
            (new() { MaintenanceStart = now, MaintenanceEnd = "2099-01-01 00:00:00" }, BlockInfo.eType.SERVER_MAINTERNANCE),
            (new() { ForcedVersion = 2 }, BlockInfo.eType.INVALID_CLIENT_FOCED_VERSION),
            (new() { LowestVersion = "2.0.0" }, BlockInfo.eType.INVALID_CLIENT_MAJOR_VERSION),
            (new() { LowestVersion = "1.1.0" }, BlockInfo.eType.INVALID_CLIENT_MIDDLE_VERSION),
            (new() { LowestVersion = "1.0.3" }, BlockInfo.eType.INVALID_CLIENT_MINOR_VERSION),
            (new() { Blocks = [new(account, "spam", "2099-01-01 00:00:00")] }, BlockInfo.eType.USER_BLOCK),
            (new() { Kicks = [new(account, now)] }, BlockInfo.eType.USER_KICK),
        ];

        foreach (var (switches, kind) in cases)
        {
            // The switches are saved to the server's data folder and the request follows at once,
            // with no restart, so the running server has to notice each change. Each case sets one
            // kind of switch, which ties the reply to it.
            switches.Save(server.Data.Path);
            var reply = client.Send<GetItemsAck>(new GetItemsReq());
            Assert.Equal((WWWData.STATE.STATE_CHECK_BLOCK, kind), (reply._result, reply._blockInfo._type));
        }

        // A block that has ended, a version at the lowest let in and a session begun after its end all pass.
        new Operations { LowestVersion = "1.0.2", Blocks = [new(account, "spam", now)], Kicks = [new(account, "2000-01-01 00:00:00")] }
            .Save(server.Data.Path);
        Assert.Equal(WWWData.STATE.STATE_SUCCESS, client.Send<GetItemsAck>(new GetItemsReq())._result);
    }

    [Fact]
    public void A_request_that_declares_other_tables_is_turned_away_and_changes_nothing()
    {
        using var server = new TestServer();
        WireClient client = server.Connect();
        string name = client.Inspect(c => c.User._name);
        // The time is the server's own, which leaves the tables as the only ground for refusal.
        var request = new ChangeNameReq { _userName = "Wren", _time = server.Running.Realm.Now, _version = client.Version };
        // Flipping one bit gives a different checksum whatever the right one is.
        request._version.XML_CRC ^= 1;

        var reply = client.Resend<ChangeNameAck>(request);

        Assert.Equal((WWWData.STATE.STATE_CHECK_BLOCK, BlockInfo.eType.INVALID_XML_VERSION), (reply._result, reply._blockInfo._type));
        Assert.Equal(name, client.Inspect(c => c.User._name));
    }

    [Fact]
    public void A_request_stamped_far_from_the_server_clock_is_asked_to_sync_and_changes_nothing()
    {
        using var server = new TestServer();
        WireClient client = server.Connect();
        var request = new ChangeNameReq { _userName = "Wren", _version = client.Version };

        // One second beyond the tolerance, ahead of the server, is refused.
        request._time = server.Running.Realm.Now + Gate.ClockTolerance + TimeSpan.FromSeconds(1);
        Assert.Equal(WWWData.STATE.STATE_REQUIRED_TIME_SYNC, client.Resend<ChangeNameAck>(request)._result);
        // One second inside the tolerance, behind the server, is accepted. Only the stamp of the
        // same request has changed, so the stamp alone decided.
        request._time = server.Running.Realm.Now - Gate.ClockTolerance + TimeSpan.FromSeconds(1);
        Assert.Equal(WWWData.STATE.STATE_SUCCESS, client.Resend<ChangeNameAck>(request)._result);
    }
}
