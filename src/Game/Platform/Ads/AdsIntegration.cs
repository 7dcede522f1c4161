namespace Tierwatch.Game;

/// <summary>
/// The one entry for rewarded and interstitial ads: the order of providers, ad-free purchases, the network and the
/// interstitial language filter, the count of rewarded ads for missions, and each ad's outcome for its caller.
/// </summary>
public sealed class AdsIntegration : Component
{
    public const string ProviderKey = "ironsrc";

    private static readonly string[] s_builtInOrder = [ProviderKey, "fallback", "admob"];

    public readonly List<string> _orderList = [];
    public readonly Dictionary<string, AdsObject> _adsObjctList = [];

    /// <summary>The outcome handed to callers. <see cref="Not_Initialized"/> is never given: a facade that is not ready fails.</summary>
    public enum eState
    {
        Failed = 0,
        Success = 1,
        Not_Initialized = 2,
        Playing = 3,
    }

    public delegate void AdsMessage(eState state);

    public static AdsIntegration Instance => Host.Current.Service<AdsIntegration>();

    /// <summary>An ad is on screen.</summary>
    public bool _isAds { get; set; }

    public bool initialize { get; private set; }

    private static bool IsNoAds => ShopManager.Instance.IsNoAds();

    private static bool IsNoAutoAds => ShopManager.Instance.IsNoAutoAds();

    public void Init()
    {
        if (initialize)
        {
            return;
        }

        var provider = Host.AddSingle<IronSrcManager>(Host.Scenes.Kept.AddChild("IRONSRC"));
        provider.Initialize();
        _adsObjctList[ProviderKey] = provider;
        initialize = true;
    }

    /// <summary>The provider that would show an ad of that kind now, or null.</summary>
    public AdsObject? GetReadyAds(AdsObject.AdsType adsType)
    {
        if (!initialize || !PlatformServices.IsMobile)
        {
            return null;
        }

        FillOrder();
        if (_isAds)
        {
            return null;
        }

        foreach (string key in _orderList)
        {
            if (!_adsObjctList.TryGetValue(key, out var provider))
            {
                continue;
            }

            if (IsNoAds || provider.IsReady(adsType))
            {
                return provider;
            }
        }

        return null;
    }

    /// <summary>
    /// The way of a rewarded ad that a screen offers: a ready one plays, and <paramref name="del"/> hears its outcome.
    /// With none ready the player reads so in a box, and then <paramref name="noneReady"/> runs: by default a failure
    /// for <paramref name="del"/>. Tells whether an ad started.
    /// </summary>
    public bool ShowRewarded(AdsMessage del, string placement, Action? noneReady = null)
    {
        if (GetReadyAds(AdsObject.AdsType.REWARD) is not { } ads)
        {
            MsgBox.Tell(TextId.NoAdReady);
            (noneReady ?? (() => del(eState.Failed)))();
            return false;
        }

        return Show(del, ads, placement);
    }

    /// <summary>Says that a rewarded ad brought nothing: it failed, it was left, or its claim was refused.</summary>
    public static void TellUnfinished() => InstanceMsg.Instance.AddMsg(TextId.AdNotFinished);

    /// <summary>Shows a rewarded ad; <paramref name="del"/> hears exactly one outcome.</summary>
    public bool Show(AdsMessage? del, AdsObject? target, string arg)
    {
        if (IsNoAds)
        {
            del?.Invoke(eState.Success);
            return true;
        }

        if (Refusal() is { } refused)
        {
            del?.Invoke(refused);
            return false;
        }

        MissionProgressManager.Instance.AddMissionProgress(DesignCriteria.Data.TYPE.Ads_Count, 1, 0, 0);
        if (!PlatformServices.IsMobile)
        {
            del?.Invoke(eState.Failed);
            return false;
        }

        return Present(AdsObject.AdsType.REWARD, del, target, arg);
    }

    public bool ShowInterstitial(AdsMessage? del, AdsObject? target)
    {
        if (TableManager.Get<DesignStandardTime>()._interstitialFilters.Contains(Option.GetLanguageOrg()) || IsNoAutoAds)
        {
            del?.Invoke(eState.Success);
            return true;
        }

        if ((Refusal() ?? (PlatformServices.IsMobile ? null : eState.Failed)) is { } refused)
        {
            del?.Invoke(refused);
            return false;
        }

        Present(AdsObject.AdsType.INTERSTITIAL, del, target, "");
        return true;
    }

    public void LogAds(AdsObject.AdsType adsType, string adsName, string placementId, AdsObject.eState state)
    {
        switch (adsType)
        {
            case AdsObject.AdsType.REWARD:
                AnalyticsIntegration.LogAdsRewardShow(placementId, state.ToString());
                break;
            case AdsObject.AdsType.INTERSTITIAL:
                AnalyticsIntegration.LogAdsInterstitialShow("MainScene", state.ToString());
                break;
            default:
                AnalyticsIntegration.LogComplete($"{adsType}Ads_{placementId}");
                break;
        }
    }

    protected override void OnAppPause(bool paused)
    {
        foreach (var provider in _adsObjctList.Values.OfType<IronSrcManager>())
        {
            provider.OnPause(paused);
        }
    }

    private eState? Refusal() =>
        !Util.IsNetworkOnline() ? eState.Failed
        : _isAds ? eState.Playing
        : !initialize ? eState.Failed
        : null;

    private bool Present(AdsObject.AdsType kind, AdsMessage? del, AdsObject? target, string arg)
    {
        FillOrder();
        bool started = target is not null
            ? target.IsReady(kind) && target.Show(kind, del, arg)
            : _orderList.Any(key => _adsObjctList.TryGetValue(key, out var provider) && provider.IsReady(kind) && provider.Show(kind, del, arg));
        if (started)
        {
            _isAds = true;
            return true;
        }

        del?.Invoke(eState.Failed);
        return false;
    }

    // Read once: a later change of the configuration counts from the next start.
    private void FillOrder()
    {
        if (_orderList.Count > 0)
        {
            return;
        }

        string order = DBGameConfig.GetStr("ADS_ORDER");
        if (order == "")
        {
            _orderList.AddRange(s_builtInOrder);
            return;
        }

        _orderList.AddRange(order.ToLowerInvariant().Split(',').Select(key => key.Trim()));
    }
}
