/*
 * Apply puts the granted items and moneys into the inventory and replaces the player's state of
 * the event, then shows the box effect and moves the open event view on. It builds on WWWData
 * directly, not on WWWEventReward, so it shows no mail popup.
 */
namespace Tierwatch.Game;

/// <summary>Buys a random box: the price is paid, the content is added, and the box effect shows it.</summary>
public sealed class WWWEventRandomBoxReward : WWWData<EventRandomBoxRewardReq, EventRandomBoxRewardAck>
{
    public override bool GetAckState(AckParam ack) =>
        ack._result == STATE.STATE_NOT_SYNC ? false : base.GetAckState(ack);

    protected override void Apply(EventRandomBoxRewardAck ack)
    {
        var req = Request;
        var global = Global.Instance;
        global._inventory.Add(ack._items);
        global._inventory.Add(ack._itemMoneys);
        MainScene.InvokeUpdateInventory();
        // Replaced before NextSelect runs below, so that the view moves on from the new state.
        global._eventManager.ChangeUserData(req._eventIdx, ack._eventUserData);
        WWWGetLastStorage.AddReq();
        if (global._eventManager.GetEvent(req._eventIdx) is EventRandomBox box)
        {
            // The effect needs both the bought row and a first reward; without either it is
            // skipped, while the purchase stays applied.
            if (box.Rows.Find(row => row._idx == req._boxId) is { } bought && ack._rewardList.Count > 0)
            {
                PopupManager.Instance.Show<PopupFxRandomBoxOpen>()?.InitPopup(bought, ack._rewardList[0]);
            }

            (PopupManager.Instance.GetPopupScript<PopupEvent>()?.CurrentEventView() as EventViewRandomBox)?.NextSelect();
        }

        AnalyticsIntegration.EventListReward(EventList.eventType.randomBox, req._eventIdx, req._boxId);
    }
}

public sealed class EventRandomBoxRewardReq : EventRewardReq
{
    public int _boxId;
    public int _buyTypeIdx;
}

public sealed class EventRandomBoxRewardAck : EventRewardAck<EventRandomBoxUserData>
{
    public List<Item> _items = [];
    public List<ItemMoney> _itemMoneys = [];
}
