namespace Tierwatch.Game;

/// <summary>What the ad service offers its provider: two ad units, availability, showing, and six events.</summary>
public interface IAdMediation
{
    event Action? RewardedVideoClosed;

    /// <summary>The video was watched far enough to earn its reward; the argument is the placement.</summary>
    event Action<string>? RewardedVideoRewarded;

    event Action<string>? RewardedVideoShowFailed;

    event Action? RewardedVideoEnded;

    event Action<string>? InterstitialShowFailed;

    event Action? InterstitialClosed;

    void Init(string appKey, params string[] adUnits);

    bool IsRewardedVideoAvailable();

    bool IsInterstitialReady();

    void LoadInterstitial();

    void ShowRewardedVideo();

    void ShowInterstitial();

    void OnApplicationPause(bool paused);
}
