/*
 * Runs the game client against a test server and checks how WebConnector carries commands through
 * success, failure and restart. Send queues a command and returns it, and the tests then advance
 * the game until its state, a message box or the scene shows the outcome. Failures are made at
 * three places: the server is stopped, game.Wire fails or replaces a reply, or a handler loses a
 * reply that the server has sent. Most checks compare three things: what the player sees, how many
 * requests went out, and whether the client and the server agree.
 */
using System.Net;
using morvane;

namespace Tierwatch.Game.Tests;

public sealed class ConnectorTests
{
    private const string ItemsPath = "/api/GetItems/";

    private static string RetryText => TableManager.String(TextId.NetworkUnreachable);

    [Fact]
    public void The_login_fills_the_model_and_a_restart_of_both_sides_keeps_it()
    {
        using var game = Player.Returning(gold: 1234)
            .Arrange(c => c.WithItem(101, 3).WithPet(2002, level: 2, slot: 1).WithBestScore(1500));
        game.AtLobby();
        Assert.True(PlayInfoManager.Instance.IsScoreRewardNew());

        // The best score of 1500 makes this reward due. The gold is read after Settle, so that the
        // payment is included in the amount compared after the restart.
        Send<WWWScoreReward>(claim => claim.Request._designId = 1);
        Rename("Wren");
        long gold = game.Settle().OnServer(c => c.Count(DesignItem._moneyId));
        Assert.Equal(gold, Global.Instance._inventory.GetCount(DesignItem._moneyId));
        game.Quit().StopServer().StartServer().AtLobby();

        // More than the 1234 at the start, which proves that the reward was paid before both sides
        // were restarted.
        Assert.True(gold > 1234);
        Assert.Equal((gold, 3),
            (Global.Instance._inventory.GetCount(DesignItem._moneyId), Global.Instance._inventory.GetCount(101)));
        Assert.Equal(("Wren", "1"), (Global.Instance._User._name, Global.Instance._gameData.GetClientSave(ClientSave.eType.ChangeName)));
        Assert.Equal(1001, PartyManager.Instance.GetBattleCharacter()!._designId);
        Assert.Equal([(2002, 2, 1)], PartyManager.Instance.GetBattlePet().Select(pet => (pet._id, pet._level, pet._slot)));
        Assert.Equal((true, false), (Global.Instance.IsPetOpenSlot(0), Global.Instance.IsPetOpenSlot(1)));
        Assert.False(PlayInfoManager.Instance.IsScoreRewardNew());
    }

    [Fact]
    public void A_taken_name_keeps_the_popup_open_for_another_try()
    {
        using var game = Player.Returning().AtLobby();
        // Another account takes the name directly on the server, so the refusal comes from the
        // server's answer.
        game.Server.Arrange("other", c => c.User = c.User with { _name = "Taken" });
        PopupManager.Instance.Show<PopupNameInput>()!.InitPopup(isClose: true);

        // Yes closes the message box, and the input must still be there for the second name.
        game.Type("Input", "Taken").Tap("OK").WaitForText(TableManager.String(TextId.NameTaken)).Tap("Yes");
        game.Type("Input", "Wren").Tap("OK").WaitUntil(() => !game.Shows("Input"));

        Assert.Equal("Wren", game.OnServer(c => c.User._name));
    }

    [Fact]
    public void Deleting_the_account_starts_the_game_afresh()
    {
        // The server refuses to delete an account on its first day, so a day has to pass first.
        using var game = Player.Returning().AtLobby().SkipDays(1);
        Send<WWWResetAccount>();

        game.WaitUntil(() => game.Scene == SceneName.Title);

        Assert.Equal("", Global.LoginID);
        Assert.Single(game.Server.Inspect("witness", c => c.Accounts().ToList()));
    }

    [Fact]
    public void A_stopped_server_gives_the_retry_box_and_the_command_goes_through_when_it_is_back()
    {
        using var game = Player.Returning().AtLobby().StopServer();
        Rename("Wren");

        // The first Yes is tapped while the server is still down, so the retry fails and the box
        // has to come back.
        game.WaitForText(RetryText).Settle().Picture("network-retry").Tap("Yes").WaitForText(RetryText);
        Assert.False(MsgBox.Instance.CloseTopMsg(), "the back key must not answer the box");
        // Rename is not called again: the waiting command itself is sent once more and carries the
        // name.
        game.StartServer().Tap("Yes").WaitUntil(() => Global.Instance._User._name == "Wren");
    }

    [Fact]
    public void Two_failing_checks_each_get_their_own_retry()
    {
        using var game = Player.Returning().AtLobby();
        // Two failures, one for each check's first try. Both retries then succeed, which gives two
        // results, both true.
        game.Wire.Fail("/ping", times: 2);
        List<bool> results = [];
        WebConnector.Check(results.Add, bIndicator: false);
        WebConnector.Check(results.Add, bIndicator: false);

        game.WaitUntil(() => MsgBox.Instance.CheckOpenPopupCount() == 2).Tap("Yes").Tap("Yes").WaitUntil(() => results.Count == 2);

        Assert.Equal([true, true], results);
    }

    [Fact]
    public void A_lost_reply_is_asked_for_again_and_paid_once()
    {
        // The handler must be in place before AtLobby, so that the game's traffic runs through it.
        using var network = new LosesFirstReplies("/api/ScoreReward/", 2);
        using var game = Player.Returning(gold: 0).Arrange(c => c.WithBestScore(1500));
        game.Network = network;
        game.AtLobby();

        WWWScoreReward claim = Send<WWWScoreReward>(command => command.Request._designId = 1);
        game.WaitUntil(() => claim.Applied);

        long reward = TableManager.Get<DesignScoreReward>()[1].GetReward().Single(item => item._itemId == DesignItem._moneyId)._count;
        // The server received the claim up to three times, as two replies were lost. Starting from
        // zero gold, both sides must hold the reward exactly once.
        Assert.Equal((reward, reward), (Global.Instance._inventory.GetCount(1), game.OnServer(c => c.Count(1))));
    }

    /// <summary>
    /// A null reply means that the request itself fails, and it is sent three times before the game
    /// gives up. A reply that arrives, even an unreadable one, is not asked for again.
    /// </summary>
    [Theory]
    [InlineData(null, "ErrorCode : N", 3)]
    [InlineData("""{"_result":6}""", "ErrorCode : C", 1)]
    [InlineData("""{"_result":1,"_items":null}""", "ErrorCode : C", 1)]
    [InlineData("""{"_result":7,"_blockInfo":{"_type":7,"_reason":"cheating"}}""", "cheating", 1)]
    [InlineData("not json", "could not be completed", 1)]
    public void A_failure_stops_the_channels_and_leads_to_the_title(string? reply, string shown, int sends)
    {
        using var game = Player.Returning().AtLobby();
        game.Tolerates = fault => fault.Contains("could not apply");
        // Drops the requests of the way to the lobby, which would otherwise be counted below.
        game.Wire.Requests.Clear();
        Answer(game, "/api/ChangeName/", reply);

        Rename("Wren");
        // This command waits behind the failing one. It must be discarded without being sent,
        // hence the count of 0 and IsAlive being false.
        WWWGetItems queued = Send<WWWGetItems>();
        game.WaitForText(shown);

        Assert.Equal((sends, 0, false), (game.Wire.Count("/api/ChangeName/"), game.Wire.Count(ItemsPath), queued.IsAlive()));
        Assert.Equal(1, MsgBox.Instance.CheckOpenPopupCount());
        game.Tap("Yes").WaitUntil(() => game.Scene != SceneName.Main);
    }

    /// <summary>
    /// Results 3, 4 and 5 reach the callback with Applied true, the last two with the server's own
    /// text on screen. For 7, 24 and 26 the flag stays false.
    /// </summary>
    [Theory]
    [InlineData("""{"_result":3}""", true, null)]
    [InlineData("""{"_result":4,"_resultValue":"a toast"}""", true, "a toast")]
    [InlineData("""{"_result":5,"_resultValue":"a box"}""", true, "a box")]
    [InlineData("""{"_result":7,"_blockInfo":{"_type":1,"_dueDate":"2026-03-11T15:00:00"}}""", false, "maintenance")]
    [InlineData("""{"_result":24}""", false, "bonuses have changed")]
    [InlineData("""{"_result":26}""", false, "clock differs")]
    public void A_code_that_the_game_survives_reaches_the_callback_only_when_applied(string reply, bool applied, string? shown)
    {
        using var game = Player.Returning().AtLobby();
        Answer(game, ItemsPath, reply);
        bool called = false;

        WWWGetItems command = Send<WWWGetItems>(items => items._callBack = _ => called = items.Applied);
        game.WaitUntil(() => !command.IsAlive()).WaitForText(shown ?? "");

        // The ack reads as success in all six cases, whatever code the reply had, so a caller has
        // to look at Applied and not at the ack's result.
        Assert.Equal((applied, WWWData.STATE.STATE_SUCCESS), (called, command.GetAck<GetItemsAck>()._result));
        Assert.True(WebConnector.Instance._isActive && Global.Instance._User._id > 0);
    }

    [Fact]
    public void A_second_demand_for_the_clock_opens_no_second_box()
    {
        using var game = Player.Returning().AtLobby();
        Answer(game, ItemsPath, """{"_result":26}""");
        // The lobby has asked for items before, so the test counts from here.
        int before = game.Wire.Count(ItemsPath);

        WWWGetItems first = Send<WWWGetItems>();
        // The second's pause takes the next command past the 400 ms guard, which would otherwise
        // drop it as a repeat.
        game.WaitUntil(() => !first.IsAlive()).Skip(TimeSpan.FromSeconds(1));
        WWWGetItems second = Send<WWWGetItems>();
        game.WaitUntil(() => !second.IsAlive()).Settle();

        // Both commands went out and both were told that the clock differs, yet one box is open.
        Assert.Equal(before + 2, game.Wire.Count(ItemsPath));
        Assert.Equal(1, MsgBox.Instance.CheckOpenPopupCount());
        game.Tap("Yes").WaitForScene(SceneName.Title);
    }

    /// <summary>
    /// For kinds 0 and 9 there is no text to show. The box must open all the same, since its Yes is
    /// the way back to the title.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void A_block_of_no_known_kind_gives_an_empty_box_that_still_leads_to_the_title(int kind)
    {
        using var game = Player.Returning().AtLobby();
        Answer(game, ItemsPath, "{\"_result\":7,\"_blockInfo\":{\"_type\":" + kind + "}}");

        WWWGetItems command = Send<WWWGetItems>();
        game.WaitUntil(() => !command.IsAlive()).Settle();

        Assert.Equal(1, MsgBox.Instance.CheckOpenPopupCount());
        Assert.Equal("", game.Text("Msg_MsgBox_One/Msg"));
        Assert.False(WebConnector.Instance._isActive);
        game.Tap("Yes").WaitForScene(SceneName.Title);
    }

    [Theory]
    [InlineData("""{"_result":7,"_blockInfo":{"_type":1,"_dueDate":"2026-03-11T15:00:00"}}""", "maintenance")]
    [InlineData("""{"_result":26}""", "clock differs")]
    [InlineData("""{"_result":6}""", "ErrorCode : C")]
    public void A_refusal_inside_the_login_batch_leaves_one_notice_and_no_lobby(string reply, string shown)
    {
        using var game = Player.Returning().Launch();
        byte[] body = MessageHelper.MakeMessage(reply, false, enableEncryption: true);
        // The pattern matches every request whose path starts with GetP, so several commands of
        // the batch can be refused at once. Each response gets its own content object, because
        // content is disposed with its response.
        game.Wire.Intercept = request => request.Contains("/api/GetP") ? new() { Content = new ByteArrayContent(body) } : null;

        // The extra time lets any further refusals of the batch arrive, so that a second notice
        // would be seen.
        game.ChooseGuest().WaitForText(shown).Pass(3);

        Assert.Equal(SceneName.Loading, game.Scene);
        Assert.Single(game.Texts(), text => text.Contains(shown));
        // The maintenance notice is not shown in a message box, so none may be open; the other two
        // may use one.
        Assert.InRange(MsgBox.Instance.CheckOpenPopupCount(), 0, shown == "maintenance" ? 0 : 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reply_to_a_command_of_before_the_channels_started_again_is_dropped_without_a_box(bool stopped)
    {
        using var game = Player.Returning().AtLobby().Then(NetSimulator.Toggle);
        // The delay of 1500 ms holds the rename back long enough for the channels to be started
        // again while it is under way.
        var simulator = WebConnector._netSimulator!;
        (simulator._IntentionalDelayMS, simulator.Node.Active) = ("1500", false);
        string name = Global.Instance._User._name;

        Rename("Wren");
        // Waits until the rename is in progress; a login before that would not test a late reply.
        game.WaitUntil(() => !WebConnector.GetClearState());
        if (stopped)
        {
            WebConnector.Stop();
        }

        WebConnector.Login();
        // Well past the delay, so the old command has had time to end and would have raised its
        // box by now.
        game.Pass(6);

        Assert.Equal(0, MsgBox.Instance.CheckOpenPopupCount());
        Assert.True(WebConnector.Instance._isActive);
        // The name is unchanged on the server as well as in the client.
        Assert.Equal((name, name), (Global.Instance._User._name, game.OnServer(c => c.User._name)));
    }

    [Fact]
    public void A_code_that_the_game_survives_inside_the_login_batch_shows_its_own_notice_and_the_lobby_follows()
    {
        using var game = Player.Returning().Launch();
        byte[] body = MessageHelper.MakeMessage("""{"_result":24}""", false, enableEncryption: true);
        int times = 1;
        // Refuses the first GetPet request and lets later ones through: the count goes from 1 to
        // 0, then to -1, where the test fails. Interlocked keeps it right if requests come from
        // several threads.
        game.Wire.Intercept = request =>
            request.EndsWith("/api/GetPet/", StringComparison.Ordinal) && Interlocked.Decrement(ref times) >= 0
                ? new() { Content = new ByteArrayContent(body) } : null;

        game.ChooseGuest().WaitForText("bonuses have changed").WaitForScene(SceneName.Main);

        Assert.Equal(0, MsgBox.Instance.CheckOpenPopupCount());
        Assert.True(WebConnector.Instance._isActive);
    }

    [Fact]
    public void The_guard_drops_a_repeat_within_400_ms_of_the_accepted_command()
    {
        using var game = Player.Returning().AtLobby();
        bool AcceptedAfter(int milliseconds)
        {
            game.Time.Advance(TimeSpan.FromMilliseconds(milliseconds));
            return Send<WWWGetItems>().IsAlive();
        }

        // The third command comes 1 ms after the dropped one but 400 ms after the accepted one. It
        // goes through, so the window runs from the last accepted command and a dropped repeat
        // does not extend it.
        Assert.Equal([true, false, true], new[] { 1000, 399, 1 }.Select(AcceptedAfter));
    }

    /// <summary>
    /// The first setting is complete and its address answers, so the command goes out without a
    /// ping. A wrong path, a word in place of a number or missing fields each cost one ping before
    /// it.
    /// </summary>
    [Theory]
    [InlineData("1,{0}ping,3,1,1,2,1", 0)]
    [InlineData("1,{0}missing,3,1,1,2,1", 1)]
    [InlineData("1,{0}ping,3,1,1,two,1", 1)]
    [InlineData("1,{0}ping,3", 1)]
    public void Only_a_healthy_sampler_saves_the_ping(string setting, int pings)
    {
        using var game = Player.Returning().AtLobby();
        WebConnector._pingChecker!.Configure(Util.Format(setting, game.Server.Address));
        // Gives the sampler time to run with the new setting, then forgets its own pings, so that
        // those caused by the command remain.
        game.Pass(2.5f).Wire.Requests.Clear();

        WWWGetItems command = Send<WWWGetItems>();
        game.WaitUntil(() => command.Applied);

        Assert.Equal(pings, game.Wire.Count("/ping"));
    }

    [Fact]
    public void A_scheduled_command_is_sent_as_often_as_asked()
    {
        using var game = Player.Returning().AtLobby();
        game.Wire.Requests.Clear();
        game.FrameTime = 0.1f;

        AutoRequest.Add(typeof(WWWGetItems), new() { _maxReqCount = 2, _intervalSeconds = 1, _activeSceneList = [] });
        var scheduler = AutoRequest.Instance;
        Assert.NotNull(scheduler.PivotList.Get<WWWGetItems>());

        // One request after the first stretch and two after the second, which is the limit set in
        // _maxReqCount. The command then leaves WorkList by itself, and after CleanUp it is gone
        // from PivotList too.
        Assert.Equal(1, game.Pass(4).Wire.Count(ItemsPath));
        Assert.Equal(2, game.Pass(15).Wire.Count(ItemsPath));
        Assert.Null(scheduler.WorkList.Get<WWWGetItems>());

        scheduler.CleanUp(false);
        Assert.Null(scheduler.PivotList.Get<WWWGetItems>());
    }

    [Fact]
    public void The_debug_log_shows_the_exchanges_without_their_credentials()
    {
        using var game = Player.Returning().AsDeveloper().AtLobby();
        string log = string.Join('\n', game.LogLines);

        // Without this check an empty log would pass the two below.
        Assert.Contains("api/Connect/ Input:", log);
        Assert.DoesNotContain(Global.LoginID, log);
        Assert.DoesNotContain(WebConnector._requestKey, log);
    }

    /// <summary>
    /// Creates the command, fills in its request and then sends it; fill has to come before Req, or
    /// the values would miss the message. The command is returned even when the guard has dropped
    /// it, which IsAlive then tells.
    /// </summary>
    private static T Send<T>(Action<T>? fill = null)
        where T : WWWData, new()
    {
        T command = WebConnector.Instance.Add<T>();
        fill?.Invoke(command);
        command.Req();
        return command;
    }

    private static void Rename(string name) => Send<WWWChangeName>(command => command.Request._userName = name);

    /// <summary>
    /// Sets what the client gets for one path: a failed request for null, otherwise the JSON text
    /// packed as an encrypted message, the form in which the client reads replies.
    /// </summary>
    private static void Answer(Player game, string path, string? reply)
    {
        if (reply is null)
        {
            game.Wire.Fail(path);
        }
        else
        {
            game.Wire.Serve(path, MessageHelper.MakeMessage(reply, false, enableEncryption: true));
        }
    }

    /// <summary>Lets requests reach the server, and drops the first replies to one path on their way back.</summary>
    private sealed class LosesFirstReplies(string path, int times) : DelegatingHandler(HttpService.CreateHandler())
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // The request is passed on first, so the server has acted on it by the time the reply
            // is replaced by a 502.
            HttpResponseMessage reply = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
            // The count falls only for the matching path, as && skips times-- for others. With 2
            // it loses two replies and lets the third through.
            return request.RequestUri!.AbsolutePath == path && times-- > 0
                ? new HttpResponseMessage(HttpStatusCode.BadGateway) : reply;
        }
    }
}
