namespace Tierwatch.Game;

/// <summary>Loads the state of every rewarded-ad slot at login.</summary>
public sealed class WWWGetPlayAds : WWWData<GetPlayAdsReq, GetPlayAdsAck>
{
    protected override void Apply(GetPlayAdsAck ack) => ack._adsRewardTimeDataList.ForEach(Global.Instance.AddAdsRewardTimeData);
}

public sealed class GetPlayAdsReq : ReqParam
{
}

public sealed class GetPlayAdsAck : AckParam
{
    public List<AdsRewardTimeData> _adsRewardTimeDataList = [];
}
