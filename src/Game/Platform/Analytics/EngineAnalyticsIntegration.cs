namespace Tierwatch.Game;

/// <summary>The engine's own analytics: a user id and custom events. It takes every event.</summary>
public sealed class EngineAnalyticsIntegration : Component
{
    private IAnalyticsService _service = null!;

    protected override void OnWake() =>
        _service = PlatformServices.Current.Analytics(PlatformServices.EngineAnalytics);

    public void Initialize()
    {
        // The engine's analytics are ready as soon as the component wakes.
    }

    public void StartSession()
    {
        // The engine counts its sessions by itself, so nothing is sent.
    }

    public void LogUserId(string userId) => _service.SetUserId(userId);

    public void LogScreen(string title) => Send("sceneChange", ServiceParameter.Of("sceneName", title));

    public void LogRetention(string name) => Send("Retention", ServiceParameter.Of("Action", name));

    public void LogComplete(string installDate, string logDate, string name) =>
        Send(AnalyticsIntegration.CompleteEvent(name), AnalyticsIntegration.Dates(installDate, logDate));

    public void LogAdsReward(string installDate, string logDate, string option1, string option3) =>
        Send("i_ad_reward", AnalyticsIntegration.AdOffer(installDate, logDate, option1, option3));

    public void LogAdsInterstitial(string installDate, string logDate, string option1, string option3) =>
        Send("i_ad_interstitial", AnalyticsIntegration.AdOffer(installDate, logDate, option1, option3));

    public void LogAdsRewardShow(string installDate, string logDate, string option1, string option2, string option3) =>
        Send("c_ad_reward", AnalyticsIntegration.AdShow(installDate, logDate, option1, option2, option3));

    public void LogAdsInterstitialShow(string installDate, string logDate, string option1, string option2, string option3) =>
        Send("c_ad_interstitial", AnalyticsIntegration.AdShow(installDate, logDate, option1, option2, option3));

    public void LogTimeOutRetry(string reqType, int requestCount) =>
        Send("timeout_retry", AnalyticsIntegration.Retry(reqType, requestCount));

    private void Send(string name, params ServiceParameter[] parameters) => _service.LogEvent(name, parameters);
}
