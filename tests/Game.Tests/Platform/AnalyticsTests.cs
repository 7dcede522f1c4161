/*
 * Checks which events reach which analytics service, and with what values, by reading the lines
 * ServiceLog keeps for each. A test brings a player to some point, often notes how many lines the
 * log has, calls AnalyticsIntegration inside Then and looks at what was added. Typed events are
 * read from the Firebase lines through TypedEvents, which turns their JSON tail into elements.
 * Ordinary players, privileged accounts and developers are covered apart, because different
 * services hear of them.
 */
using System.Globalization;

using System.Text.Json;

namespace Tierwatch.Game.Tests;

public sealed class AnalyticsTests
{
    /// <summary>
    /// The date expected in the events; a new player has it as both install and log date.
    /// </summary>
    private const string Day = "2026-03-11";

    [Fact]
    public void A_first_day_leaves_its_funnel_and_typed_events_in_the_log()
    {
        using var game = Player.New().AtFirstBattle();
        var log = ServiceLog.Current;
        string dates = $"{{\"install_date\":\"{Day}\",\"log_date\":\"{Day}\"}}";

        // Each funnel step goes to several services with the same text, so one expected line
        // serves for both checks.
        foreach (string step in (string[])["open", "patch", "policy", "intro"])
        {
            Assert.Contains($"event i_{step}_complete {dates}", log.Of(PlatformServices.EngineAnalytics));
            Assert.Contains($"event i_{step}_complete {dates}", log.Of(PlatformServices.FacebookEvents));
        }

        // The typed events' service starts a moment after the first funnel step, which it therefore misses.
        Assert.DoesNotContain($"event i_open_complete {dates}", log.Of(PlatformServices.FirebaseAnalytics));
        Assert.Contains($"event i_intro_complete {dates}", log.Of(PlatformServices.FirebaseAnalytics));

        string id = Global.Instance._User._id.ToString(CultureInfo.InvariantCulture);
        Assert.Contains("user " + id, log.Of(PlatformServices.FirebaseAnalytics));
        Assert.Contains($"metadata user_id={id}", log.Of(PlatformServices.EngineCrashReports));
        Assert.Contains("metadata user_permission=0,ACCOUNT_USER", log.Of(PlatformServices.EngineCrashReports));

        var created = TypedEvent(log, "login_new");
        // The comparison covers the order of the parameters as well as their names, so inserting
        // one in the middle fails here.
        Assert.Equal(
            ["Count", "EventTime", "Language", "Store", "UDID", "UserId", "CreateTime", "level", "Val1", "Val2", "Val3", "Val4", "Val5"],
            created.EnumerateObject().Select(parameter => parameter.Name));
        Assert.Equal((1, Day, "English", "aos", DeviceInfo.Id), (created.GetProperty("Count").GetInt64(),
            created.GetProperty("EventTime").GetString(), created.GetProperty("Language").GetString(),
            created.GetProperty("Store").GetString(), created.GetProperty("UDID").GetString()));
        Assert.Equal(Global.Instance._User._id, created.GetProperty("UserId").GetInt64());

        var login = TypedEvent(log, "login");
        // The login event carries the gold held, as text in Val1. It is compared with the
        // inventory so that a change to the starting gold does not break the test.
        string gold = Global.Instance._inventory.GetCount(DesignItem._moneyId).ToString(CultureInfo.InvariantCulture);
        Assert.Equal((gold, "0"), (login.GetProperty("Val1").GetString(), login.GetProperty("Val5").GetString()));
    }

    [Fact]
    public void A_privileged_account_sends_only_what_every_account_sends()
    {
        using var game = Player.Returning().AtLobby();
        var log = ServiceLog.Current;
        int before = log.Lines.Count;
        game.Then(() =>
        {
            // The permission is set after the lobby is reached, so the login went through as for
            // an ordinary player; lines before the noted count are left out below.
            WebConnector.Instance._accountPermission = accountPermission.eType.ACCOUNT_GM;
            AnalyticsIntegration.LogComplete("nickname");
            AnalyticsIntegration.LogAdsReward("shop12");
            AnalyticsIntegration.MissionReward(5);
            AnalyticsIntegration.LogRetention("ads_view_admob");
            AnalyticsIntegration.LogUserId("7");
        });

        var sent = log.Lines.Skip(before).ToList();
        // The funnel step, the ad reward and the typed mission event are held back for this
        // account, while the retention event and the user id still go out.
        Assert.DoesNotContain(sent, line => line.Contains("nickname", StringComparison.Ordinal) || line.Contains("i_ad_reward", StringComparison.Ordinal));
        Assert.DoesNotContain(sent, line => line.Contains("missionReward", StringComparison.Ordinal));
        Assert.Contains(sent, line => line.EndsWith("[facebook-events] event fb_mobile_content_view {\"ContentType\":\"ads_view_admob\"}", StringComparison.Ordinal));
        Assert.Contains(sent, line => line.EndsWith("[firebase-analytics] user 7", StringComparison.Ordinal));
    }

    [Fact]
    public void The_services_start_with_their_steps_and_flurry_with_a_listener_that_only_writes_its_messages_down()
    {
        // The debug log is on for developers alone, who get no flurry; here it is switched on after the version check.
        using var game = Player.Returning().Launch().WaitFor("AOS/Guest").Then(() => Log.LogEnable(true));
        game.ChooseGuest().WaitForScene(SceneName.Main).Ready();
        var log = ServiceLog.Current;
        Assert.True(FlurryIntegration.Instance.initialize);
        // The ten first lines are compared in order: settings come before "start", and the timed
        // event is opened and then closed.
        Assert.Equal(
            ["crash reporting on", "logging on", "log level Verbose", "messaging on", "start", "location on", "version " + Util.GetVersion(),
                "event Start {}", "timed event StartTimed {\"Author\":\"Flurry\",\"Status\":\"Registered\"}", "end timed event StartTimed"],
            log.Of(PlatformServices.FlurryAnalytics).Take(10));
        Assert.Equal(["collection on", "log level Debug"], log.Of(PlatformServices.FirebaseAnalytics).Take(2));
        // Superset asks that the log hold at least these lines; others may stand among them.
        Assert.Superset(
            new HashSet<string> { "AgentVersion: 1", "ReleaseVersion: 1.0", "Flurry start event: Recorded", "Flurry timed start event: Recorded",
                "Flurry Messaging Token Refresh" },
            game.LogLines.ToHashSet());


        // The listener is called directly, as no real message arrives here. Both answers are
        // false, and a written line is the effect checked for each call.
        var listener = new FlurryIntegration.MyMessagingListener();
        game.Then(() =>
        {
            Assert.False(listener.OnNotificationReceived("Gold"));
            Assert.False(listener.OnNotificationClicked("Gold"));
            listener.OnNotificationCancelled("Gold");
            listener.OnNonFlurryNotification();
        });
        // The filter takes two prefixes because the log also holds "Flurry Messaging Token
        // Refresh" from the start.
        Assert.Equal(
            ["Flurry Messaging Notification Received: Gold", "Flurry Messaging Notification Clicked: Gold",
                "Flurry Messaging Notification Cancelled: Gold", "Flurry Messaging Non-Flurry Notification."],
            game.LogLines.Where(line => line.StartsWith("Flurry Messaging Non", StringComparison.Ordinal)
                || line.StartsWith("Flurry Messaging Notification", StringComparison.Ordinal)));
    }

    [Fact]
    public void In_the_editor_only_the_engine_s_analytics_hears_of_the_game()
    {
        using var game = Player.Returning().AsDeveloper().AtLobby();
        game.Then(() => AnalyticsIntegration.LogRetention("ads_view_admob"));
        var log = ServiceLog.Current;

        Assert.False(FlurryIntegration.Instance.initialize);
        Assert.Contains("user " + Global.Instance._User._id.ToString(CultureInfo.InvariantCulture), log.Of(PlatformServices.EngineAnalytics));
        Assert.Contains("event Retention {\"Action\":\"ads_view_admob\"}", log.Of(PlatformServices.EngineAnalytics));
        Assert.Empty(log.Of(PlatformServices.FacebookEvents));
        Assert.Empty(log.Of(PlatformServices.FlurryAnalytics));
        // Firebase may still log its own setup for a developer, so the check is for events, users
        // and properties and not for an empty log.
        Assert.DoesNotContain(log.Of(PlatformServices.FirebaseAnalytics), line => line.StartsWith("event", StringComparison.Ordinal)
            || line.StartsWith("user", StringComparison.Ordinal) || line.StartsWith("property", StringComparison.Ordinal));
    }

    [Fact]
    public void A_summon_and_an_event_claim_report_what_they_find_themselves()
    {
        using var game = Player.Returning().AtLobby();
        var group = GachaManager.instance.GetGachaList()[0];
        // Takes an event that has a positive index and can be looked up, so that its name can be
        // compared with Val4 below.
        var running = Global.Instance._eventManager._eventList.First(item => item._eventIdx > 0 && Global.Instance._eventManager.GetEvent(item._eventIdx) is not null);
        game.Then(() =>
        {
            AnalyticsIntegration.Gacha(group._idx, isFreeGacha: true);
            // No group has this index, so nothing may be sent; the check for a single gacha line
            // below depends on it.
            AnalyticsIntegration.Gacha(987_654, isFreeGacha: false);
            AnalyticsIntegration.EventListReward(EventList.eventType.login, running._eventIdx, 3);
            // An unknown event is still reported, but with an empty name, unlike an unknown
            // summon.
            AnalyticsIntegration.EventListReward(EventList.eventType.access, 987_654, 4);
        });

        var summon = TypedEvent(ServiceLog.Current, "gacha");
        Assert.Equal(
            [Number(group._idx), Number(group._saleType), Number(group._price), "1"],
            new[] { "Val1", "Val3", "Val4", "Val5" }.Select(name => summon.GetProperty(name).GetString()));
        Assert.Single(ServiceLog.Current.Of(PlatformServices.FirebaseAnalytics), line => line.StartsWith("event gacha ", StringComparison.Ordinal));

        var claims = TypedEvents(ServiceLog.Current, "eventListReward")
            .Select(claim => string.Join('|', new[] { "Val1", "Val2", "Val3", "Val4" }.Select(name => claim.GetProperty(name).GetString())));
        // Earlier claims may already be in the log, so just the last two are compared. The name is
        // sent in Korean although the game runs in English.
        Assert.Equal(
            [$"login|{Number(running._eventIdx)}|3|{TableManager.GetKorean(running._tabName)}", "access|987654|4|"],
            claims.TakeLast(2));
    }

    /// <summary>
    /// Entries are matched as exact text: in "8, 9" the space keeps the second from matching, so
    /// AchievementReward is still sent. Muting 11 silences schedule and with it schedule_1, which
    /// Schedule sends after it, while 12 mutes schedule_1 alone.
    /// </summary>
    [Theory]
    [InlineData("8,9", "missionReward AchievementReward")]
    [InlineData("8, 9", "missionReward")]
    [InlineData("11", "schedule schedule_1")]
    [InlineData("12", "schedule_1")]
    public void The_skip_list_mutes_the_typed_events_it_names_exactly(string skipList, string muted)
    {
        using var game = Player.Returning().AtLobby();
        var log = ServiceLog.Current;
        int before = log.Lines.Count;
        game.Then(() =>
        {
            Config.InitEnvironmentConfig($"<Root><Entry Environment=\"ANALYTICS_SKIP_LIST\" Value=\"{skipList}\" /></Root>");
            AnalyticsIntegration.MissionReward(5);
            AnalyticsIntegration.AchievementReward(6);
            AnalyticsIntegration.Schedule();

            // Called alone, the third event of the holdings answers only to its own mute.
            AnalyticsIntegration.Schedule2();
        });

        // Two pieces of time stamp, the service in brackets and the word "event" come first, so
        // the fifth piece is the event's name. The set folds together an event sent more than
        // once.
        var sent = log.Lines.Skip(before).Select(line => line.Split(' ')[4]).ToHashSet();
        string[] all = ["missionReward", "AchievementReward", "schedule", "schedule_1", "schedule_2"];
        Assert.Equal(all.Except(muted.Split(' ')).ToHashSet(), sent);
    }

    [Fact]
    public void A_second_start_adds_no_second_adapters_and_early_calls_send_nothing()
    {
        using var game = Player.Returning().AtLobby();
        int before = ServiceLog.Current.Lines.Count;
        game.Then(() =>
        {
            AnalyticsIntegration.Initialize();
            PushHandler.RegisterPush(() => AnalyticsIntegration.LogComplete("again"));
        });

        Assert.Single(AnalyticsIntegration.Instance.Node.AllInTree<FirebaseAnalyticsIntegration>());
        // One funnel step makes one line in each of three services. A second set of adapters would
        // raise the number.
        Assert.Equal(3, ServiceLog.Current.Lines.Count - before);
        Assert.NotEqual("Unknown", PushHandler.GetDeviceToken());
    }

    /// <summary>
    /// Shop and battleReward placements are cut to their family, and the full text moves to the
    /// third option. Others stay whole with that option empty, even when they end in a digit, as
    /// accessReward1 does.
    /// </summary>
    [Theory]
    [InlineData("shop12", "shop", "shop12")]
    [InlineData("battleReward_3", "battleReward", "battleReward_3")]
    [InlineData("accessReward1", "accessReward1", "")]
    [InlineData("MainScene", "MainScene", "")]
    public void A_placement_names_its_family(string placement, string option1, string option3) =>
        Assert.Equal((option1, option3), AnalyticsIntegration.Placement(placement));

    /// <summary>
    /// Tabs, backslashes and line breaks are removed, not replaced, while ordinary spaces stay.
    /// </summary>
    [Theory]
    [InlineData("a\tb\\c\nd", "atbcnd")]
    [InlineData("plain 1", "plain 1")]
    public void A_typed_value_is_cleaned(string value, string sent) => Assert.Equal(sent, AnalyticsFormat.Clean(value));

    /// <summary>
    /// Takes the earliest match and throws if there is none, so a missing event fails the test at
    /// this call.
    /// </summary>
    private static JsonElement TypedEvent(ServiceLog log, string category) => TypedEvents(log, category).First();

    /// <summary>
    /// The brace in the prefix keeps "login" from matching "login_new". Clone detaches each element
    /// from its JsonDocument, so it can be used after that document is gone.
    /// </summary>
    private static IEnumerable<JsonElement> TypedEvents(ServiceLog log, string category) =>
        log.Of(PlatformServices.FirebaseAnalytics).Where(entry => entry.StartsWith($"event {category} {{", StringComparison.Ordinal))
            .Select(line => JsonDocument.Parse(line[$"event {category} ".Length..]).RootElement.Clone());

    /// <summary>
    /// Formats as the events do, whatever the culture of the machine running the tests.
    /// </summary>
    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
