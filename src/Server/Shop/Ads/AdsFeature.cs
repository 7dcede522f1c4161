namespace Tierwatch.Server;

/// <summary>Rewarded ads outside the shop. The login bonus is the one kind with a reward: the gold gathered while away, doubled.</summary>
public sealed class AdsFeature(Realm realm) : Feature(realm)
{
    private const int AdMultiplier = 2;

    /// <summary>The slot of a kind, as it stands now: ready when its reward would be more than nothing.</summary>
    public static AdsRewardTimeData Slot(CommandContext c, PlayAdsReq.AdsRewardType type)
    {
        AdSlots slots = c.Get<AdSlots>();
        if (!slots.ByType.TryGetValue(type, out AdsRewardTimeData? slot))
        {
            slot = new AdsRewardTimeData { _adsRewardType = type, _rewardTime = c.User._createTime };
            slots.ByType[type] = slot;
        }

        int reward = Reward(c, slot);
        slot._rewardId1 = DesignItem._moneyId;
        slot._rewardCount1 = reward;
        slot._isReady = reward > 0;
        return slot;
    }

    public GetPlayAdsAck GetPlayAds(CommandContext c, GetPlayAdsReq req) =>
        new() { _adsRewardTimeDataList = [Slot(c, PlayAdsReq.AdsRewardType.loginBonus)] };

    public ReadyAdsAck ReadyAds(CommandContext c, ReadyAdsReq req)
    {
        c.Require(req._adsRewardType == PlayAdsReq.AdsRewardType.loginBonus);
        return new() { _adsRewardTimeData = Slot(c, req._adsRewardType) };
    }

    public PlayAdsAck PlayAds(CommandContext c, PlayAdsReq req)
    {
        c.Require(req._adsRewardType == PlayAdsReq.AdsRewardType.loginBonus);
        AdsRewardTimeData slot = Slot(c, req._adsRewardType);
        c.Require(slot._isReady);
        var reward = new ItemReward(DesignItem._moneyId, slot._rewardCount1);
        c.Grant(reward._itemId, reward._count);
        slot._rewardTime = c.Now;
        return new()
        {
            // The reply is not an inventory reply, so the new totals are put in by hand: the gold bar shows them.
            _items = c.ChangedItems,
            _itemMoneys = c.ChangedMoneys,
            _rewardList = [reward],
            _adsRewardTimeData = Slot(c, req._adsRewardType),
        };
    }

    private static int Reward(CommandContext c, AdsRewardTimeData slot) =>
        slot._adsRewardType == PlayAdsReq.AdsRewardType.loginBonus
            ? AdMultiplier * IdleGold.LoginBonus(c.Now - slot._rewardTime, (key, fallback) => c.Realm.Config(key, fallback))
            : 0;
}
