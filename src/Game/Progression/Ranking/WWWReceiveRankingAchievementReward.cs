/*
 * Claims one league's reward, then puts the returned items in the inventory, records the claim and
 * refreshes the screens. The league id is taken from the request, because the reply carries none.
 */
namespace Tierwatch.Game;

/// <summary>Claims the one-time reward of a league reached.</summary>
public sealed class WWWReceiveRankingAchievementReward
    : WWWData<ReceiveRankingAchievementRewardReq, ReceiveRankingAchievementRewardAck>
{
    protected override void Apply(ReceiveRankingAchievementRewardAck ack)
    {
        Global.Instance._inventory.Add(ack.CurrentItems ?? []);
        Global.Instance._inventory.Add(ack.CurrentItemMoneis ?? []);
        // Must precede the two screen calls below, as both read this entry to choose the button
        // state and the new mark.
        RankingManager.Instance.SetRankingAchievementReward(Request.DesignRankGroupID);
        MainScene.InvokeUpdateInventory();
        PopupManager.Instance.GetPopupScript<PopupRankingLeagueInfo>()?.AchievementReward(Request.DesignRankGroupID);
        RankingScreens.View?.UpdateRankingAchievementNew();
    }
}

public sealed class ReceiveRankingAchievementRewardReq : ReqParam
{
    public int DesignRankGroupID;
}

public sealed class ReceiveRankingAchievementRewardAck : AckParam
{
    public int ItemID;
    public int ItemCount;
    public List<Item>? CurrentItems;
    public List<ItemMoney>? CurrentItemMoneis;
}
