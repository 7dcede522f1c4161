namespace Tierwatch.Game;

/// <summary>
/// The events that every analytics adapter sends alike, under the same names and with the same parameters; each
/// adapter says only how an event reaches its service, and when it may.
/// </summary>
public abstract class AnalyticsAdapter : Component
{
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
