namespace Tierwatch.Game;

/// <summary>Asks whether the reward of one ad slot can be claimed; for the login bonus, the lobby then offers it.</summary>
public sealed class WWWReadyAds : WWWData<ReadyAdsReq, ReadyAdsAck>
{
    protected override void Apply(ReadyAdsAck ack)
    {
        Global.Instance.AddAdsRewardTimeData(ack._adsRewardTimeData);
        if (ack._adsRewardTimeData._adsRewardType != PlayAdsReq.AdsRewardType.loginBonus || SceneDirector.GetCurScene() is not MainScene)
        {
            return;
        }

        if (ack._adsRewardTimeData._isReady)
        {
            PopupManager.Instance.Show<PopupAccessreward>()?.InitPopup();
            return;
        }

        MainScene.MainNextNotice();
    }
}

public sealed class ReadyAdsReq : ReqParam
{
    public PlayAdsReq.AdsRewardType _adsRewardType;
}

public sealed class ReadyAdsAck : AckParam
{
    public AdsRewardTimeData _adsRewardTimeData = new();
}
