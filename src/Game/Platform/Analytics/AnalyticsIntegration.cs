/*
 * Passes the game's analytics calls on to the adapters, provided that start-up has run. The static
 * log methods ask Ready() for the facade, or Unmuted() where privileged accounts are left out, and
 * then run one lambda per event through EachAdapter; null from either gate drops the event without
 * queuing it. Initialize must come first, because it creates the two adapters held here and raises
 * the flag that both gates read. The internal builders near the end fix the names and order of
 * event parameters.
 */
using System.Globalization;

namespace Tierwatch.Game;

/// <summary>
/// The one entry for analytics events. It adds the common values, mutes privileged accounts and hands each event to
/// the services through their adapters: the engine's, the typed events' service, the app-events service and, for
/// the user id alone, the last one.
/// </summary>
public sealed partial class AnalyticsIntegration : Component
{
    /// <summary>
    /// A fixed culture keeps the Gregorian year in the dates; under a Thai device culture the year
    /// would come out 543 higher.
    /// </summary>
    private static readonly CultureInfo s_dates = CultureInfo.GetCultureInfo("en-US");

    public EngineAnalyticsIntegration? engineAnalytics { get; private set; }

    public FirebaseAnalyticsIntegration? firebaseAnalytics { get; private set; }

    public bool initialize { get; private set; }

    public static AnalyticsIntegration Instance => Host.Current.Service<AnalyticsIntegration>();

    /// <summary>Accounts above a plain user send no funnel, ad or typed events.</summary>
    private static bool IsPrivileged => WebConnector.Instance._accountPermission > accountPermission.eType.ACCOUNT_USER;

    private static string Today => Util.GetCurrentTime().ToString("yyyy-MM-dd", s_dates);

    /// <summary>
    /// With no stored first-open date today's date stands in, so install and log date are then
    /// equal.
    /// </summary>
    private static string InstallDate => Option.GetOption(Option.OptionType.FirstOpenDateTime, Today);

    public static void Initialize()
    {
        AnalyticsIntegration facade = Instance;
        // A second call must stop here, or it would add both adapters to the node again.
        if (facade.initialize)
        {
            return;
        }

        facade.engineAnalytics = facade.Node.Add<EngineAnalyticsIntegration>();
        facade.engineAnalytics.Initialize();
        facade.firebaseAnalytics = facade.Node.Add<FirebaseAnalyticsIntegration>();
        facade.firebaseAnalytics.Initialize();
        if (PlatformServices.IsMobile && !PlatformServices.IsEditor)
        {
            FacebookManager.Instance.InitFacebook(null);
        }

        // The flag follows both adapter fields, which callers of Ready() use without a null test,
        // and precedes StartSession, which would otherwise get null from Ready() and start no
        // session.
        facade.initialize = true;
        StartSession();
    }

    public static void StartSession()
    {
        Log.Normal("Analytics - StartSession");
        if (Ready() is { } facade)
        {
            facade.engineAnalytics!.StartSession();
            facade.firebaseAnalytics!.StartSession();
        }
    }

    public static void LogUserId(string userId)
    {
        Log.Normal("Analytics - LogUserId");
        if (Ready() is { } facade)
        {
            facade.EachAdapter(adapter => adapter.LogUserId(userId));
            // EachAdapter does not reach this service, as it is no AnalyticsAdapter. It ignores
            // the id until its own start has succeeded.
            FlurryIntegration.Instance.LogUserId(userId);
        }
    }

    public static void LogLanguage(string language)
    {
        Log.Normal("Analytics - LogLanguage");
        Ready()?.EachAdapter(adapter => adapter.LogLanguage(language));
    }

    public static void LogLanguageOS(string language)
    {
        Log.Normal("Analytics - LogLanguageOS");
        Ready()?.EachAdapter(adapter => adapter.LogLanguageOS(language));
    }

    public static void LogScreen(string title)
    {
        Log.Normal("Analytics - LogScreen - " + title);
        // The loading scene is written to the log but not sent to the adapters.
        if (title != SceneName.Loading)
        {
            Ready()?.EachAdapter(adapter => adapter.LogScreen(title));
        }
    }

    public static void LogRetention(string name)
    {
        Log.Normal("Analytics - LogRetention");
        Ready()?.EachAdapter(adapter => adapter.LogRetention(name));
    }

    public static void LogComplete(string name)
    {
        if (Unmuted() is { } facade)
        {
            // Both dates are read once, before the adapters are called, so that all of them log
            // the same day even when midnight falls between two calls.
            var (install, today) = (InstallDate, Today);
            facade.EachAdapter(adapter => adapter.LogComplete(install, today, name));
        }
    }

    public static void LogAdsReward(string placement)
    {
        if (Unmuted() is { } facade)
        {
            var (install, today, (option1, option3)) = (InstallDate, Today, Placement(placement));
            facade.EachAdapter(adapter => adapter.LogAdsReward(install, today, option1, option3));
        }
    }

    public static void LogAdsInterstitial(string placement)
    {
        if (Unmuted() is { } facade)
        {
            var (install, today, (option1, option3)) = (InstallDate, Today, Placement(placement));
            facade.EachAdapter(adapter => adapter.LogAdsInterstitial(install, today, option1, option3));
        }
    }

    public static void LogAdsRewardShow(string placement, string state)
    {
        if (Unmuted() is { } facade)
        {
            // The state goes between the two placement groups and must keep that place: as all are
            // plain strings, swapped arguments would still compile.
            var (install, today, (option1, option3)) = (InstallDate, Today, Placement(placement));
            facade.EachAdapter(adapter => adapter.LogAdsRewardShow(install, today, option1, state, option3));
        }
    }

    public static void LogAdsInterstitialShow(string placement, string state)
    {
        if (Unmuted() is { } facade)
        {
            var (install, today, (option1, option3)) = (InstallDate, Today, Placement(placement));
            facade.EachAdapter(adapter => adapter.LogAdsInterstitialShow(install, today, option1, state, option3));
        }
    }

    public static void LogTimeOut(string reqType, int requestCount)
    {
        // Ready() and not Unmuted(): time-outs are logged for privileged accounts too.
        if (Ready() is { } facade)
        {
            facade.EachAdapter(adapter => adapter.LogTimeOutRetry(reqType, requestCount));
        }
    }

    /// <summary>The analytics groups of a placement: its family, and the whole placement where the family has many.</summary>
    public static (string Option1, string Option3) Placement(string placement)
    {
        // The match is a case-sensitive prefix: "shop_gold" gives ("shop", "shop_gold"), while
        // "lobby" gives ("lobby", ""). No family begins with another, so their order does not
        // matter; a longer one added later must stand before the shorter one it begins with.
        foreach (string family in (ReadOnlySpan<string>)["battleReward", "stageItemUse", "shop"])
        {
            if (placement.StartsWith(family, StringComparison.Ordinal))
            {
                return (family, placement);
            }
        }

        return (placement, "");
    }

    internal static string CompleteEvent(string name) => $"i_{name}_complete";

    internal static ServiceParameter[] Dates(string installDate, string logDate) =>
        [ServiceParameter.Of("install_date", installDate), ServiceParameter.Of("log_date", logDate)];

    internal static ServiceParameter[] AdOffer(string installDate, string logDate, string option1, string option3) =>
        [.. Dates(installDate, logDate), ServiceParameter.Of("option1", option1), ServiceParameter.Of("option3", option3)];

    internal static ServiceParameter[] AdShow(string installDate, string logDate, string option1, string option2, string option3) =>
    [
        .. Dates(installDate, logDate),
        ServiceParameter.Of("option1", option1),
        ServiceParameter.Of("option2", option2),
        ServiceParameter.Of("option3", option3),
    ];

    /// <summary>
    /// User code and locale are read when the parameters are built, not when the request was made.
    /// </summary>
    internal static ServiceParameter[] Retry(string reqType, int requestCount) =>
    [
        ServiceParameter.Of("user_code", Global.Instance._User.GetUserCode()),
        ServiceParameter.Of("locale", SupportLanguageList.GetLocale()),
        ServiceParameter.Of("request_type", reqType),
        ServiceParameter.Of("request_count", requestCount),
    ];

    /// <summary>Hands an event to each adapter in turn; each passes on what its service takes.</summary>
    private void EachAdapter(Action<AnalyticsAdapter> send)
    {
        send(engineAnalytics!);
        send(firebaseAnalytics!);
        // Handed each event even where InitFacebook never ran; its Send drops them until its own
        // start-up has completed.
        send(FacebookManager.Instance);
    }

    private static AnalyticsIntegration? Ready() => Instance is { initialize: true } facade ? facade : null;

    /// <summary>
    /// The permission is read at each call, so a change of account level takes effect with the next
    /// event.
    /// </summary>
    private static AnalyticsIntegration? Unmuted() => IsPrivileged ? null : Ready();
}
