namespace Tierwatch.Game;

/// <summary>Claims the reward of the player's place on the previous day.</summary>
public sealed class WWWReceivePrevRankingReward : WWWData<ReceivePrevRankingRewardReq, ReceivePrevRankingRewardAck>
{
    /// <summary>A claim that the server no longer owes says why in a toast and fetches the ranking again.</summary>
    public override bool GetAckState(AckParam ack)
    {
        int? reason = ack._result switch
        {
            STATE.STATE_NO_PREV_RANKING => TextId.RankingNoPrevious,
            STATE.STATE_RANKING_NOT_IN_PROGRESS => TextId.RankingNotRunning,
            STATE.STATE_ALREADY_RECEIVED_PREV_RANKING_REWARD => TextId.RankingRewardTaken,
            _ => null,
        };
        if (reason is not { } text)
        {
            return base.GetAckState(ack);
        }

        WWWGetMyRanking.Get();
        InstanceMsg.Instance.AddMsg(text);
        return Survive(ack);
    }

    protected override void Apply(ReceivePrevRankingRewardAck ack)
    {
        Global.Instance._inventory.Add(ack.CurrentItems ?? []);
        Global.Instance._inventory.Add(ack.CurrentItemMoneis ?? []);
        RankingManager.Instance._prevIsReceivedReward = true;
        MainScene.InvokeUpdateInventory();
        RankingScreens.View?.RecvReward();
    }
}

public sealed class ReceivePrevRankingRewardReq : ReqParam;

public sealed class ReceivePrevRankingRewardAck : AckParam
{
    public int ItemID;
    public int ItemCount;

    /// <summary>The new totals of what the reward changed; absent when nothing did.</summary>
    public List<Item>? CurrentItems;
    public List<ItemMoney>? CurrentItemMoneis;
}
