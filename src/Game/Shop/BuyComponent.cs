namespace Tierwatch.Game;

/// <summary>The one way a product is bought: checks, the detail popup, the ad, and the command.</summary>
/// <remarks>One lock serves every shop screen, so that a second tap anywhere waits for the purchase in flight.</remarks>
public sealed class BuyComponent : Component
{
    /// <summary>An ad product waits this long after its last ad.</summary>
    public const int AdsCoolMinutes = 3;

    private static readonly HostLocal<bool> s_isLock = new();

    public DesignShop.Data _data = null!;
    public bool _isShowAds;

    public static bool _isLock => s_isLock.Value;

    /// <summary>Holds every shop screen under the shop's wait indicator; an ad, like a device's, plays above it.</summary>
    public static void Lock()
    {
        WWWData.createShopIndicator();
        s_isLock.Value = true;
    }

    public static void UnLock()
    {
        WWWData.removeShopIndicator();
        s_isLock.Value = false;
    }

    public void init(DesignShop.Data data)
    {
        _data = data;
        if (data.GetBuyType() == DesignShop.Data.BuyType.Ads)
        {
            AnalyticsIntegration.LogAdsReward(Placement(data));
        }
    }

    /// <summary>Whether the last ad of an ad product lies less than the cool-down back.</summary>
    public static bool IsAdsCoolTime(DesignShop.Data data) =>
        data.GetBuyType() == DesignShop.Data.BuyType.Ads
        && AdsRewardCoolTime.AdsReaminTimeShop(PlayAdsReq.AdsRewardType.shopItem, data._id, AdsCoolMinutes);

    /// <summary>When an ad product may be bought again, or none when no ad was watched for it.</summary>
    public static DateTime? AdsCoolTimeEnd(DesignShop.Data data) =>
        AdsRewardCoolTime.ShopCoolTimeEnd(PlayAdsReq.AdsRewardType.shopItem, data._id, AdsCoolMinutes);

    /// <summary>A tap on the product: the detail popup, an immediate purchase, or nothing.</summary>
    public void Select()
    {
        if (_isLock)
        {
            return;
        }

        // The card counts the cool-down down itself.
        if (IsAdsCoolTime(_data))
        {
            UnLock();
            return;
        }

        if (_data._functionType == DesignShop.Data.FunctionType.Montyly)
        {
            PopupManager.Instance.Show<PopupShopDetailBig>()?.InitPopup(_data, Buy);
            return;
        }

        switch (_data._noDetail)
        {
            case 1:
                Buy(1);
                break;
            case 0:
                PopupManager.Instance.Show<PopupShopDetail>()?.InitPopup(_data, Buy);
                break;
        }
    }

    /// <summary>Starts the purchase of <paramref name="count"/> units, or says why not. True when it started.</summary>
    public bool Buy(int count)
    {
        Log.Normal("BuyComponent.Buy - 1");
        if (_isLock || !Check(count, true))
        {
            return false;
        }

        Log.Normal("BuyComponent.Buy - 2");
        Lock();
        Log.Normal("BuyComponent.Buy - 3");
        if (_data.GetBuyType() == DesignShop.Data.BuyType.Ads)
        {
            Log.Normal("BuyComponent.Buy - 4");
            ShowAds();
        }
        else
        {
            Send(DesignShop.Data.BuyType.Item, count);
        }

        Log.Normal("BuyComponent.Buy - 7");
        return true;
    }

    /// <summary>The outcome of the ad: a watched one is paid for by the purchase, any other ends it.</summary>
    public void AdsCallBack(AdsIntegration.eState state)
    {
        Log.Normal(Util.Format("BuyComponent.AdsCallBack - 1 - {0}", state));
        _isShowAds = false;
        if (state == AdsIntegration.eState.Success)
        {
            Log.Normal(Util.Format("BuyComponent.AdsCallBack - 2 - {0}", state));
            AdsRewardCoolTime.SaveShop(PlayAdsReq.AdsRewardType.shopItem, _data._id);
            BuyByAds(null, null);
            return;
        }

        Log.Normal(Util.Format("BuyComponent.AdsCallBack - 3 - {0}", state));
        UnLock();
        AdsIntegration.TellUnfinished();
    }

    public void BuyByAds(Node? popupObj, Button? btn)
    {
        Send(DesignShop.Data.BuyType.Ads, 1);
        if (popupObj is not null)
        {
            MsgBox.Instance.Close(popupObj);
        }
    }

    public void WWWBuyCallBack(WWWData ack)
    {
        Log.Normal("BuyComponent.WWWBuyCallBack - 1");
        UnLock();
    }

    public bool Check(int count, bool IsMsgBox) => CheckCondition(count, IsMsgBox) && CheckConsume(count, IsMsgBox);

    /// <summary>The product's own conditions: its step, its limit and the team level.</summary>
    public bool CheckCondition(int count, bool IsMsgBox)
    {
        // A product paid with nothing that the server knows would hold the lock for a reply that never applies.
        if (count <= 0 || _data is null || _data.GetBuyType() is not (DesignShop.Data.BuyType.Ads or DesignShop.Data.BuyType.Item))
        {
            return false;
        }

        if (_data.IsStepUp() && ShopStepUp.GetCurrentStepData(_data._id)?._id != _data._id)
        {
            return Refuse(IsMsgBox, TableManager.String(TextId.ShopStepNotCurrent));
        }

        if (_data.IsLimit())
        {
            var record = ShopManager.Instance.GetShopRecord(_data);
            if (!_data.FitsLimit(record?._count ?? 0, count))
            {
                string reason = TableManager.String(TextId.ShopLimitReached);
                if (record is not null && _data._limitedType != DesignShop.Data.LimitedType.Account)
                {
                    reason += " \n " + ResetText(record.GetRemainResetTime());
                }

                return Refuse(IsMsgBox, reason);
            }
        }

        if (!_data.IsInLevelRange(Global.Instance._User.GetTeamLevel()._teamLevel))
        {
            var (lowest, highest) = _data.GetLevelRange();
            return Refuse(IsMsgBox, TableManager.String(TextId.ShopLevelOutside, lowest, highest));
        }

        return true;
    }

    /// <summary>Whether the player can pay one unit; the detail popup offers no more units than the player can pay.</summary>
    public bool CheckConsume(int count, bool IsMsgBox)
    {
        if (count <= 0 || _data is null)
        {
            return false;
        }

        if (_data.GetBuyType() != DesignShop.Data.BuyType.Item || Global.Instance._inventory.GetCount(_data._sellType) >= _data._price)
        {
            return true;
        }

        if (IsMsgBox)
        {
            if (MainScene.IsMainViewBase(MainView.View.Shop))
            {
                MsgBox.Tell(TextId.ShopNotEnough);
            }
            else
            {
                AutoCurrency.ShowMoveShop(_data._sellType, out _, out _, GoShop, true);
            }
        }

        return false;
    }

    /// <summary>The answer to the box that offers a shop selling what the player lacks.</summary>
    public void GoShop(Node obj, Button btn)
    {
        if (btn.Node.Name == "Yes")
        {
            PopupManager.Instance.Close<PopupShopDetail>();
            PopupManager.Instance.Close<PopupShopDetailBig>();
            AutoCurrency.MoveShop(_data._sellType);
        }

        MsgBox.Instance.Close(obj);
    }

    /// <summary>The time until a limit resets: in days, else in hours, else in minutes, each as a real number that the text rounds.</summary>
    public static string ResetText(TimeSpan span) => span switch
    {
        { TotalDays: >= 1 } => TableManager.String(TextId.ShopResetDays, span.TotalDays),
        { TotalHours: < 1 } => TableManager.String(TextId.ShopResetMinutes, Math.Max(0, span.TotalMinutes)),
        _ => TableManager.String(TextId.ShopResetHours, span.TotalHours),
    };

    private static string Placement(DesignShop.Data data) => Util.Format("shop{0}", data._id);

    private static bool Refuse(bool IsMsgBox, string reason)
    {
        if (IsMsgBox)
        {
            MsgBox.Tell(reason);
        }

        return false;
    }

    /// <summary>The ad that pays for the product; the lock stays on while it plays, and its outcome releases it.</summary>
    private void ShowAds()
    {
        // With none ready the shop only says so: no purchase was under way that the player could have missed.
        if (AdsIntegration.Instance.GetReadyAds(AdsObject.AdsType.REWARD) is null)
        {
            Log.Normal("BuyComponent.Buy - 6");
            AdsIntegration.Instance.ShowRewarded(AdsCallBack, Placement(_data), noneReady: UnLock);
            return;
        }

        Log.Normal("BuyComponent.Buy - 5");
        if (_isShowAds)
        {
            Log.Normal("BuyComponent.Buy - 5 - 1");
            return;
        }

        Log.Normal("BuyComponent.Buy - 5 - 2");
        _isShowAds = true;
        bool started = AdsIntegration.Instance.ShowRewarded(AdsCallBack, Placement(_data), noneReady: UnLock);
        Log.Normal(started ? "BuyComponent.Buy - 5 - 3" : "BuyComponent.Buy - 5 - 4");
        _isShowAds &= started;
    }

    private void Send(DesignShop.Data.BuyType buyType, int count)
    {
        var buy = WebConnector.Instance.Add<WWWBuyItem>();
        var request = buy.Request;
        request._buyType = buyType;
        request._shopId = _data._id;
        request._buyCount = count;
        request._IsInstant = InstantShop.IsInstatntShop();
        buy._holdsLock = true;
        buy._callBack = WWWBuyCallBack;
        buy.Req();
    }
}
