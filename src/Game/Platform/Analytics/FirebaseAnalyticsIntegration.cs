namespace Tierwatch.Game;

/// <summary>User id, user properties and events with typed parameters, once the service start-up has finished.</summary>
public sealed class FirebaseAnalyticsIntegration : Component
{
    private IAnalyticsService _service = null!;

    /// <summary>Asked at every call: what comes before the start-up is dropped.</summary>
    public bool initialize => FirebaseManager.Instance.isInit;

    protected override void OnWake() =>
        _service = PlatformServices.Current.Analytics(PlatformServices.FirebaseAnalytics);

    public void Initialize()
    {
        // The service starts with the platform services at launch; the facade has nothing to add.
    }

    public void StartSession()
    {
        // The service counts its sessions by itself from its start-up, so nothing is sent.
    }

    public void LogUserId(string userId)
    {
        if (initialize)
        {
            _service.SetUserId(userId);
        }
    }

    public void LogLanguage(string language) => SetProperty("language", language);

    public void LogLanguageOS(string language) => SetProperty("languageOS", language);

    public void LogScreen(string title) => SetProperty("title", title);

    public void LogRetention(string name) => LogEvent("Retention", name);

    public void LogEvent(string category, string action) => LogEvent(category, [ServiceParameter.Of("action", action)]);

    public void LogEvent(string category, IReadOnlyList<ServiceParameter> parameters)
    {
        if (initialize)
        {
            _service.LogEvent(category, parameters);
        }
    }

    public void LogComplete(string installDate, string logDate, string name) =>
        LogEvent(AnalyticsIntegration.CompleteEvent(name), AnalyticsIntegration.Dates(installDate, logDate));

    public void LogAdsReward(string installDate, string logDate, string option1, string option3) =>
        LogEvent("i_ad_reward", AnalyticsIntegration.AdOffer(installDate, logDate, option1, option3));

    public void LogAdsInterstitial(string installDate, string logDate, string option1, string option3) =>
        LogEvent("i_ad_interstitial", AnalyticsIntegration.AdOffer(installDate, logDate, option1, option3));

    public void LogAdsRewardShow(string installDate, string logDate, string option1, string option2, string option3) =>
        LogEvent("c_ad_reward", AnalyticsIntegration.AdShow(installDate, logDate, option1, option2, option3));

    public void LogAdsInterstitialShow(string installDate, string logDate, string option1, string option2, string option3) =>
        LogEvent("c_ad_interstitial", AnalyticsIntegration.AdShow(installDate, logDate, option1, option2, option3));

    public void LogTimeOutRetry(string reqType, int requestCount) =>
        LogEvent("timeout_retry", AnalyticsIntegration.Retry(reqType, requestCount));

    private void SetProperty(string name, string value)
    {
        if (initialize)
        {
            _service.SetUserProperty(name, value);
        }
    }
}
