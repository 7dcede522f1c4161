namespace Tierwatch.Game;

// WIRE shop: WWWPlayAds and PlayAdsAck belong in this file.

/// <summary>Claims the reward of an ad that was watched to its end.</summary>
public sealed class PlayAdsReq : ReqParam
{
    public AdsRewardType _adsRewardType;
    public int _useItemId;
    public DateTime _popupOpenTime;

    public enum AdsRewardType
    {
        none,
        world,
        loginBonus,
        shopItem,
        max,
    }
}
