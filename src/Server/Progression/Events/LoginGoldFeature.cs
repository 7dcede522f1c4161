using Tierwatch.Game;

namespace Tierwatch.Server;

/// <summary>The gold that gathers by the minute while the player is away, taken at login; an ad doubles it.</summary>
public sealed class LoginGoldFeature(Realm realm) : Feature(realm)
{
    public const int AdMultiplier = 2;

    /// <summary>The account's record of the login-bonus slot, which the client counts the minutes from.</summary>
    public static AdsRewardTimeData Slot(CommandContext c) => new()
    {
        _adsRewardType = PlayAdsReq.AdsRewardType.loginBonus,
        _rewardTime = c.Get<LoginGoldClaims>().LastClaim ?? c.User._createTime,
        _isReady = true,
    };

    /// <summary>
    /// Grants the gold gathered until the popup opened, times a multiplier, and starts the minutes again. A watched ad
    /// (the shop's PlayAds for the login-bonus slot) claims it with <see cref="AdMultiplier"/>.
    /// </summary>
    public static List<ItemReward> Claim(CommandContext c, DateTime popupOpenTime, int multiplier)
    {
        DateTime since = Slot(c)._rewardTime;
        DateTime until = popupOpenTime < since ? since : popupOpenTime > c.Now ? c.Now : popupOpenTime;
        long gold = (long)IdleGold.LoginBonus(until - since, c.Realm.Config) * multiplier;
        c.Grant(DesignItem._moneyId, gold);
        c.Get<LoginGoldClaims>().LastClaim = c.Now;
        return gold > 0 ? [new ItemReward(DesignItem._moneyId, gold)] : [];
    }

    public LoginRewardAck LoginReward(CommandContext c, LoginRewardReq req) => new()
    {
        _rewardList = Claim(c, req._popupOpenTime, 1),
        _adsRewardTimeData = Slot(c),
    };
}

/// <summary>When the account last took its login gold; never, for a new account.</summary>
public sealed class LoginGoldClaims
{
    public DateTime? LastClaim;
}
