/*
 * Passes ad requests from AdsIntegration to the ad service and turns the service's events back
 * into one outcome. Initialize must come first, since it sets the service that the other calls
 * use. Show stores the request in fields, the rewarded event marks success, and a close or a
 * failed show leads after a short delay to AdsResult, which reports and resets. The fields hold a
 * single request, so one ad runs at a time.
 */
namespace Tierwatch.Game;

/// <summary>The one ad provider: the ad service, its two ad units and its six events.</summary>
public sealed class IronSrcManager : AdsObject
{
    /// <summary>
    /// The wait between a close or failure event and AdsResult; a rewarded event that arrives
    /// within it still counts.
    /// </summary>
    private const float ResultDelay = 0.01f;

    private IAdMediation _service = null!;

    public AdsIntegration.AdsMessage? _delegate { get; private set; }

    /// <summary>
    /// Set by the rewarded event and cleared by AdsResult, so that one ad's reward does not carry
    /// over to the next.
    /// </summary>
    public bool _showResult { get; private set; }

    public string _arg { get; private set; } = "";

    public AdsType _adsType { get; private set; } = AdsType.REWARD;

    /// <summary>The service's key, a setting of the build.</summary>
    public static string AppKey => BuildSettings.Get("AdsAppKey");

    /// <summary>
    /// Meant to run once, as AdsIntegration.Init ensures: a second run would add the handlers again
    /// and call AdsResult twice for an ad.
    /// </summary>
    public override bool Initialize()
    {
        _adsName = "IronSrc";
        _service = PlatformServices.Current.Ads;
        _service.Init(AppKey, HouseAds.RewardedUnit, HouseAds.InterstitialUnit);
        _service.RewardedVideoClosed += RewardedVideoAdClosedEvent;
        _service.RewardedVideoRewarded += RewardedVideoAdRewardedEvent;
        _service.RewardedVideoShowFailed += RewardedVideoAdShowFailedEvent;
        _service.RewardedVideoEnded += RewardedVideoAdEndedEvent;
        _service.InterstitialShowFailed += InterstitialAdShowFailedEvent;
        _service.InterstitialClosed += InterstitialAdClosedEvent;
        _service.LoadInterstitial();
        return true;
    }

    public override bool IsReady(AdsType adsType)
    {
        switch (adsType)
        {
            case AdsType.REWARD:
                return _service.IsRewardedVideoAvailable();
            case AdsType.INTERSTITIAL:
                // Asking also starts a load when no interstitial is ready. The second check is
                // true only if that load finished at once; otherwise a later call can find the ad.
                if (!_service.IsInterstitialReady())
                {
                    _service.LoadInterstitial();
                }

                return _service.IsInterstitialReady();
            default:
                return false;
        }
    }

    /// <summary>
    /// The request is stored before the ad starts, so that its events find it. False means nothing
    /// started; the callback is not called here, and AdsIntegration.Present tries the next provider
    /// or reports the failure.
    /// </summary>
    public override bool Show(AdsType adsType, AdsIntegration.AdsMessage? del, string arg)
    {
        (_delegate, _arg, _adsType) = (del, arg, adsType);
        switch (adsType)
        {
            case AdsType.INTERSTITIAL when _service.IsInterstitialReady():
                _service.ShowInterstitial();
                break;
            case AdsType.REWARD when _service.IsRewardedVideoAvailable():
                _service.ShowRewardedVideo();
                break;
            default:
                return false;
        }

        // Reached only when an ad was started, so refused requests log no start.
        AdsIntegration.Instance.LogAds(_adsType, _adsName, _arg, eState.Start);
        return true;
    }

    public override void ShowBanner()
    {
        // The game shows no banner ads.
    }

    public override void HideBanner()
    {
        // The game shows no banner ads.
    }

    public void OnPause(bool paused) => _service.OnApplicationPause(paused);

    /// <summary>
    /// Ends the current ad. A reward followed by a close gives Success, "ads_view_admob" and
    /// Completed; a close without one gives Failed, "ads_fail_admob" and Skip. The flag is reset
    /// last because the callback and both logs read it.
    /// </summary>
    public void AdsResult()
    {
        // Cleared before the callback, which therefore no longer sees an ad on screen.
        AdsIntegration.Instance._isAds = false;
        SoundManager.Instance.ResumeSound();
        _delegate?.Invoke(_showResult ? AdsIntegration.eState.Success : AdsIntegration.eState.Failed);
        AnalyticsIntegration.LogRetention(_showResult ? "ads_view_admob" : "ads_fail_admob");
        AdsIntegration.Instance.LogAds(_adsType, _adsName, _arg, _showResult ? eState.Completed : eState.Skip);
        _showResult = false;
        _delegate = null;
    }

    private void RewardedVideoAdRewardedEvent(string placement) => _showResult = true;

    private void RewardedVideoAdEndedEvent()
    {
        // The reward is known from the rewarded event, and the result waits for the close.
    }

    private void RewardedVideoAdClosedEvent() => Delay(ResultDelay, AdsResult);

    private void RewardedVideoAdShowFailedEvent(string error) => Delay(ResultDelay, AdsResult);

    private void InterstitialAdShowFailedEvent(string error) => Delay(ResultDelay, AdsResult);

    private void InterstitialAdClosedEvent()
    {
        // Requests the next interstitial right away, so that it has time to load before IsReady is
        // asked again.
        _service.LoadInterstitial();
        Delay(ResultDelay, AdsResult);
    }
}
