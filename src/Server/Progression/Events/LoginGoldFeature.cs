namespace Tierwatch.Server;

/// <summary>The gold that gathers by the minute while the player is away, taken as it is; a watched ad takes it doubled.</summary>
public sealed class LoginGoldFeature(Realm realm) : Feature(realm)
{
    /// <summary>Grants the gold gathered until the popup opened, and starts the minutes of the login-bonus slot again.</summary>
    public LoginRewardAck LoginReward(CommandContext c, LoginRewardReq req)
    {
        AdsRewardTimeData slot = AdsFeature.Slot(c, PlayAdsReq.AdsRewardType.loginBonus);
        DateTime until = req._popupOpenTime < slot._rewardTime ? slot._rewardTime
            : req._popupOpenTime > c.Now ? c.Now
            : req._popupOpenTime;
        int gold = IdleGold.LoginBonus(until - slot._rewardTime, Realm.Config);
        c.Grant(DesignItem._moneyId, gold);
        slot._rewardTime = c.Now;
        return new()
        {
            _rewardList = gold > 0 ? [new ItemReward(DesignItem._moneyId, gold)] : [],
            _adsRewardTimeData = AdsFeature.Slot(c, PlayAdsReq.AdsRewardType.loginBonus),
        };
    }
}
