/*
 * Puts the reply's reward into the inventory, then has the main scene refresh, so that the refresh
 * finds the reward already there; the ad reward times of the same reply follow.
 */
namespace Tierwatch.Game;

/// <summary>Takes the gold that gathered while the player was away.</summary>
public sealed class WWWLoginReward : WWWData<LoginRewardReq, LoginRewardAck>
{
    protected override void Apply(LoginRewardAck ack)
    {
        Global.Instance._inventory.Add(ack);
        MainScene.InvokeUpdateInventory();
        Global.Instance.AddAdsRewardTimeData(ack._adsRewardTimeData);
    }
}

public sealed class LoginRewardReq : ReqParam
{
    public DateTime _popupOpenTime;
}

public sealed class LoginRewardAck : InventoryAckParam
{
    public List<ItemReward> _rewardList = [];
    public AdsRewardTimeData _adsRewardTimeData = new();
}
