/*
 * Opening fixes one moment, _openTime: the gold shown is worked out from it, and both claims send
 * it. The plain claim closes the popup at once. The ad's way runs from Message through
 * ShowRewarded to AdsResult, then by a WWWPlayAds claim to PlayAdsCallback, which redraws the
 * popup with the granted gold and leaves a button that only closes.
 */
namespace Tierwatch.Game;

/// <summary>Offers the gold that gathered while the player was away: taken as it is, or doubled after an ad.</summary>
public sealed class PopupAccessreward : PopupBase
{
    public const string Placement = "accessReward1";

    /// <summary>
    /// True from the start of an ad until AdsResult, so that a second press of UpGrade in between
    /// starts no second ad.
    /// </summary>
    public bool _isShowAds;
    public DateTime _openTime;

    public void InitPopup()
    {
        _openTime = Util.GetCurrentTime();
        ShowGold(Global.Instance.GetLoginGoldBonus(_openTime));
        AnalyticsIntegration.LogAdsReward(Placement);
    }

    public override void Message(Button btn)
    {
        switch (btn.Node.Name)
        {
            case "Yes":
                var claim = WebConnector.Instance.Add<WWWLoginReward>();
                claim.Request._popupOpenTime = _openTime;
                claim.Req();
                Leave();
                break;
            case "Yes_OneBtn":
                Leave();
                break;
            case "UpGrade" when !_isShowAds:
                _isShowAds = true;
                AdsIntegration.Instance.ShowRewarded(AdsResult, Placement);
                break;
        }
    }

    /// <summary>The end of the ad: a watched one claims the doubled gold.</summary>
    public void AdsResult(AdsIntegration.eState state)
    {
        _isShowAds = false;
        if (state != AdsIntegration.eState.Success)
        {
            AdsIntegration.TellUnfinished();
            return;
        }

        var claim = WebConnector.Instance.Add<WWWPlayAds>();
        claim.Request._adsRewardType = PlayAdsReq.AdsRewardType.loginBonus;
        claim.Request._popupOpenTime = _openTime;
        // A claim that was not applied passes an empty list, which PlayAdsCallback answers like an
        // unfinished ad, leaving the buttons as they were.
        claim._callBack = _ => PlayAdsCallback(claim.Applied ? claim.GetAck<PlayAdsAck>()._rewardList : []);
        claim.Req();
    }

    /// <summary>Shows the doubled gold that the ad's claim granted, and leaves only the way out.</summary>
    public void PlayAdsCallback(List<ItemReward> rewards)
    {
        if (rewards.Count == 0)
        {
            AdsIntegration.TellUnfinished();
            return;
        }

        Node["Yes"].Active = false;
        Node["UpGrade"].Active = false;
        Node["Yes_OneBtn"].Active = true;
        Node["Doubled"].Active = true;
        ShowGold(rewards[0]._count);
        var effect = ResManager.GetObject_Inst("FxData/UIFX/", "Prefab_FX_ADItemUpGrade", Node["IconPosition"]);
        TargetRenderQChanger.BuildTargetRenderQ(effect, Node.Need<Sprite>("IconBG"), 10);
    }

    private void ShowGold(long gold)
    {
        var place = Node["IconPosition"];
        // ShowGold runs again on the same node after an ad, so the earlier card goes first.
        ItemCard.Remove(place);
        ItemCard.Add(place, new ItemReward(DesignItem._moneyId, gold));
    }

    private void Leave()
    {
        ClosePopup();
        MainScene.MainNextNotice();
    }
}
