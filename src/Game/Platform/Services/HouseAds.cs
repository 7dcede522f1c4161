namespace Tierwatch.Game;

/// <summary>
/// The game's own ads: a short full-screen notice that can be watched to its end or skipped. A rewarded one watched
/// to its end raises "rewarded" and then "closed"; any other ends with "closed" alone.
/// </summary>
public sealed class HouseAds : IAdMediation
{
    public const string RewardedUnit = "rewardedVideo";
    public const string InterstitialUnit = "interstitial";

    private bool _isStarted;
    private bool _isInterstitialLoaded;

    public event Action? RewardedVideoClosed;

    public event Action<string>? RewardedVideoRewarded;

    public event Action<string>? RewardedVideoShowFailed;

    public event Action? RewardedVideoEnded;

    public event Action<string>? InterstitialShowFailed;

    public event Action? InterstitialClosed;

    public void Init(string appKey, params string[] adUnits) => _isStarted = appKey != "" && adUnits.Length > 0;

    public bool IsRewardedVideoAvailable() => _isStarted;

    public bool IsInterstitialReady() => _isStarted && _isInterstitialLoaded;

    public void LoadInterstitial() => _isInterstitialLoaded = _isStarted;

    public void ShowRewardedVideo()
    {
        if (Open(rewarded: true) is not { } ad)
        {
            RewardedVideoShowFailed?.Invoke("The ad could not open.");
            return;
        }

        ad.Ended += watched =>
        {
            if (watched)
            {
                RewardedVideoRewarded?.Invoke("DefaultRewardedVideo");
                RewardedVideoEnded?.Invoke();
            }

            RewardedVideoClosed?.Invoke();
        };
    }

    public void ShowInterstitial()
    {
        _isInterstitialLoaded = false;
        if (Open(rewarded: false) is not { } ad)
        {
            InterstitialShowFailed?.Invoke("The ad could not open.");
            return;
        }

        ad.Ended += _ => InterstitialClosed?.Invoke();
    }

    public void OnApplicationPause(bool paused)
    {
        // The game's own notice counts on the frames, which stop while the window is away: nothing to hold or resume.
    }

    /// <summary>Above the game's wait indicators, as a device's ad covers the whole game.</summary>
    public const int AdDepth = 70000;

    private static PopupHouseAd? Open(bool rewarded)
    {
        PopupManager.Instance.AddForceDepth(PopupManager.GetPopupName(typeof(PopupHouseAd)), AdDepth);
        if (PopupManager.Instance.Show(typeof(PopupHouseAd), PopupManager.PopupAnimation.None) is not PopupHouseAd ad)
        {
            return null;
        }

        ad.InitPopup(rewarded);
        return ad;
    }
}
