namespace Tierwatch.Server;

/// <summary>The state of each kind of rewarded ad for an account: when its reward was last claimed.</summary>
public sealed class AdSlots
{
    public Dictionary<PlayAdsReq.AdsRewardType, AdsRewardTimeData> ByType = [];
}
