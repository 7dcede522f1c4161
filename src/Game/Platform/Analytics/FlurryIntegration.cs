namespace Tierwatch.Game;

/// <summary>The analytics service that receives only the user id. It starts with the key of the server's configuration.</summary>
public sealed class FlurryIntegration : Component
{
    /// <summary>The build's own key, used when the server's configuration names none.</summary>
    public static string FLURRY_API_KEY => BuildSettings.Get("AnalyticsKey");

    private const string StartEvent = "Start";
    private const string TimedStartEvent = "StartTimed";

    private IAnalyticsService _service = null!;

    public static FlurryIntegration Instance => Host.Current.Service<FlurryIntegration>();

    public bool initialize { get; private set; }

    protected override void OnWake() =>
        _service = PlatformServices.Current.Analytics(PlatformServices.FlurryAnalytics);

    /// <summary>Starts the service once; every reply of the server's configuration asks again.</summary>
    public static void Initialize() => Instance.Start();

    public void LogUserId(string userId)
    {
        if (initialize)
        {
            _service.SetUserId(userId);
        }
    }

    private void Start()
    {
        if (initialize)
        {
            return;
        }

        // A developer's run is the editor, which is no phone: the service stays off.
        string key = DBGameConfig.GetStr("FLURRY_API_KEY_AOS") is { Length: > 0 } sent ? sent : FLURRY_API_KEY;
        if (key == "" || !PlatformServices.IsMobile || PlatformServices.IsEditor)
        {
            return;
        }

        _service.SetCrashReporting(true);
        _service.SetLogEnabled(true);
        _service.SetLogLevel(AnalyticsLogLevel.Verbose);
        _service.SetMessaging(true);
        if (!_service.Start(key))
        {
            return;
        }

        Log.Normal("AgentVersion: " + _service.AgentVersion);
        Log.Normal("ReleaseVersion: " + _service.ReleaseVersion);
        _service.SetReportLocation(true);
        _service.SetVersionName(Util.GetVersion());
        _service.SetMessagingListener(new MyMessagingListener());
        Log.Normal("Flurry start event: " + _service.LogEvent(StartEvent, []));
        Log.Normal("Flurry timed start event: "
            + _service.LogTimedEvent(TimedStartEvent, [ServiceParameter.Of("Author", "Flurry"), ServiceParameter.Of("Status", "Registered")]));
        _service.EndTimedEvent(TimedStartEvent);
        initialize = true;
    }

    /// <summary>Writes each messaging callback to the debug log and leaves the message to the service.</summary>
    public sealed class MyMessagingListener : IMessagingListener
    {
        public bool OnNotificationReceived(string title)
        {
            Log.Normal("Flurry Messaging Notification Received: " + title);
            return false;
        }

        public bool OnNotificationClicked(string title)
        {
            Log.Normal("Flurry Messaging Notification Clicked: " + title);
            return false;
        }

        public void OnNotificationCancelled(string title) => Log.Normal("Flurry Messaging Notification Cancelled: " + title);

        public void OnTokenRefresh() => Log.Normal("Flurry Messaging Token Refresh");

        public void OnNonFlurryNotification() => Log.Normal("Flurry Messaging Non-Flurry Notification.");
    }
}
