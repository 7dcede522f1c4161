/*
 * Carries one ad slot's state in the replies of the ad commands, which pass it on to Global;
 * GetItemReward builds a new ItemReward from the stored id and count at each call.
 */
namespace Tierwatch.Game;

/// <summary>The server's record of one rewarded-ad slot.</summary>
public sealed class AdsRewardTimeData
{
    public PlayAdsReq.AdsRewardType _adsRewardType;
    public DateTime _rewardTime;
    public bool _isReady;
    public long _battleStageIdx;
    public int _rewardId1;
    public int _rewardCount1;
    public List<DesignItem.Data.UseFunctionType> _useItemType = [];

    public ItemReward GetItemReward() => new(_rewardId1, _rewardCount1);
}
