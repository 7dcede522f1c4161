namespace Tierwatch.Game;

/// <summary>
/// The four claims that mail their reward: the player's state of the event is replaced, the rewards are shown, and the
/// event popup is redrawn. A refusal means that the game and the server disagree, and the connector's failure road follows.
/// </summary>
public abstract class WWWEventReward<TReq, TAck, U> : WWWData<TReq, TAck>
    where TReq : EventRewardReq, new()
    where TAck : EventRewardAck<U>, new()
    where U : EventUserData
{
    protected abstract EventList.eventType Kind { get; }

    /// <summary>The day, level or step that the claim names, for the log of claims.</summary>
    protected abstract int Sub(TReq req);

    /// <summary>Whether the reply's state of the event is one of the rows that the game holds now.</summary>
    protected virtual bool IsOfHeldRows(TReq req) => true;

    /// <summary>Names the day of the rows that the claim is made on, so that one made on an ended period's is told so.</summary>
    public override void Req()
    {
        Request._gameDay = Global.Instance._eventManager._day;
        base.Req();
    }

    public override bool GetAckState(AckParam ack) =>
        ack._result == STATE.STATE_NOT_SYNC ? false : base.GetAckState(ack);

    protected override void Apply(TAck ack)
    {
        if (IsOfHeldRows(Request))
        {
            Global.Instance._eventManager.ChangeUserData(Request._eventIdx, ack._eventUserData);
        }

        WWWGetLastStorage.AddReq();
        PopupManager.Instance.Show<PopupMailGet>()?.InitPopup(ack._rewardList, true, false);
        PopupEvent.Refresh();
        AnalyticsIntegration.EventListReward(Kind, Request._eventIdx, Sub(Request));
    }
}
