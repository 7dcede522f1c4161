namespace Tierwatch.Game;

/// <summary>
/// The outside services of one run of the game. Each is reached through a small interface; what stands in for it here
/// runs on this machine alone.
/// </summary>
public sealed class PlatformServices
{
    public const string EngineAnalytics = "engine-analytics";
    public const string FirebaseAnalytics = "firebase-analytics";
    public const string FacebookEvents = "facebook-events";
    public const string FlurryAnalytics = "flurry-analytics";
    public const string EngineCrashReports = "engine-crash-reports";
    public const string Crashlytics = "crashlytics";
    public const string LocalNotifications = "local-notifications";

    public static PlatformServices Current => Host.Current.Single<PlatformServices>();

    /// <summary>The device is a phone; only the developer's run is the editor.</summary>
    public static bool IsMobile => true;

    public static bool IsEditor => Host.Current.IsDeveloper;

    /// <summary>The phone is an Android one: it has a back key, and its patches are built for that platform.</summary>
    public static bool IsAndroid => true;

    public Func<string, IAnalyticsService> Analytics { get; set; } = name => new LocalAnalyticsService(name);

    public IAppEventsService AppEvents { get; set; } = new LocalAppEvents();

    public Func<string, ICrashReporter> CrashReports { get; set; } = name => new LocalCrashReporter(name);

    public IAdMediation Ads { get; set; } = new HouseAds();

    public IIdentityService Identity { get; set; } = new LocalIdentity();

    public IPushService Push { get; set; } = new LocalPush();

    public IPermissionService Permissions { get; set; } = new GrantingPermissions();
}
