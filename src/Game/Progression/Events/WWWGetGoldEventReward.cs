/*
 * GetAckState sorts the replies: two refusals close the event popup and tell the player that
 * things have changed, and the others take the base class's way. Apply books the lot into the
 * inventory and the history, redraws the event popup and shows the gold with its multiplier.
 */
using History = Tierwatch.Game.GetGoldEventHistoryAck.History;

namespace Tierwatch.Game;

/// <summary>Claims a gold event's next lot. A claim from another day or out of turn closes the event popup.</summary>
public sealed class WWWGetGoldEventReward : WWWData<GetGoldEventRewardReq, GetGoldEventRewardAck>
{
    public override bool GetAckState(AckParam ack)
    {
        if (ack._result is not (STATE.STATE_NOT_SYNC or STATE.STATE_TIME_INTERVAL_ABNORMAL))
        {
            return base.GetAckState(ack);
        }

        PopupManager.Instance.Close<PopupEvent>();
        MsgBox.Tell(TextId.ChangedMeanwhile);
        return Survive(ack);
    }

    protected override void Apply(GetGoldEventRewardAck ack)
    {
        Global.Instance._inventory.Add(ack);
        MainScene.InvokeUpdateInventory();
        // Set before the refresh, so that the redrawn view counts this claim and can offer the
        // next one.
        Global.Instance.SetGoldEventHistory(ack._data);
        PopupEvent.Refresh();
        PopupManager.Instance.Show<PopupFxGoldEventRewardGet>(PopupManager.PopupAnimation.None, false)
            ?.InitPopup(ack._resultGold, ack._resultMultiplier);
        WWWGetLastStorage.AddReq();
    }
}

public sealed class GetGoldEventRewardReq : ReqParam
{
    public int _designGoldEventId;
    public int _cycle;
    public int _reqDayOfYear;
}

public sealed class GetGoldEventRewardAck : InventoryAckParam
{
    public List<ItemReward> _rewardList = [];
    public History _data = new();
    public int _resultGold;
    public int _resultMultiplier;
}
