namespace Tierwatch.Game;

/// <summary>Claims the reward of an ad that was watched to its end.</summary>
public sealed class WWWPlayAds : WWWData<PlayAdsReq, PlayAdsAck>
{
    protected override void Apply(PlayAdsAck ack)
    {
        Global.Instance._inventory.Add(ack._items);
        Global.Instance._inventory.Add(ack._itemMoneys);
        if (Request._adsRewardType != PlayAdsReq.AdsRewardType.world)
        {
            MainScene.InvokeUpdateInventory();
        }

        Global.Instance.AddAdsRewardTimeData(ack._adsRewardTimeData);
        AdsRewardCoolTime.Save(Request._adsRewardType);
    }
}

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

public sealed class PlayAdsAck : AckParam
{
    public List<Item> _items = [];
    public List<ItemMoney> _itemMoneys = [];
    public List<ItemReward> _rewardList = [];
    public AdsRewardTimeData _adsRewardTimeData = new();
}
