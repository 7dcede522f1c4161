namespace Tierwatch.Game;

/// <summary>
/// What the facade hands every analytics adapter, under the same names and with the same parameters. Each adapter
/// says how an event reaches its service and when it may; what its service does not take, it leaves alone.
/// </summary>
public abstract class AnalyticsAdapter : Component
{
    public void Initialize()
    {
        // The service is started by the platform's own start-up; the adapter has nothing to add.
    }

    public void StartSession()
    {
        // A session begins with the service itself: nothing is sent.
    }

    public virtual void LogUserId(string userId)
    {
        // Left to the services that keep a user id.
    }

    public virtual void LogLanguage(string language)
    {
        // Left to the services that keep user properties.
    }

    public virtual void LogLanguageOS(string language)
    {
        // Left to the services that keep user properties.
    }

    public virtual void LogScreen(string title)
    {
        // Left to the services that follow screens.
    }

    public abstract void LogRetention(string name);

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

    protected abstract void Send(string name, IReadOnlyList<ServiceParameter> parameters);
}
