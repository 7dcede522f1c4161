namespace Tierwatch.Game;

/// <summary>The base of every ad provider.</summary>
public abstract class AdsObject : Component
{
    public string _adsName = "";

    public enum AdsType
    {
        BANNER = 0,
        INTERSTITIAL = 1,
        REWARD = 2,
    }

    /// <summary>The ad states that analytics hear of; their names are the texts sent.</summary>
    public enum eState
    {
        Start = 0,
        Skip = 1,
        Completed = 2,
    }

    public abstract bool Initialize();

    public abstract bool IsReady(AdsType adsType);

    /// <param name="arg">The placement, for analytics.</param>
    public abstract bool Show(AdsType adsType, AdsIntegration.AdsMessage? del, string arg);

    public abstract void ShowBanner();

    public abstract void HideBanner();
}
