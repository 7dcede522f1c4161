namespace Tierwatch.Game;

/// <summary>
/// Counts today for every login calendar and brings back the player's state of each. The batch of a new game day sends
/// it, so that a player who stays in the game past midnight reaches the next day without logging in again, and the new
/// marks say so.
/// </summary>
public sealed class WWWEventLoginRefresh : WWWData<EventLoginRefreshReq, EventLoginRefreshAck>
{
    public override bool GetAckState(AckParam ack) =>
        ack._result == STATE.STATE_NOT_SYNC ? false : base.GetAckState(ack);

    protected override void Apply(EventLoginRefreshAck ack)
    {
        if (WireJson.ReadOrWarn<EventLoginRefreshAck.ConvertJsonData>(ack._userDataList, "The login calendars") is not { } list)
        {
            return;
        }

        var events = Global.Instance._eventManager;
        foreach (var userData in list._userData)
        {
            events.ChangeUserData(userData._eventIdx, userData);
        }

        PopupEvent.Refresh();
        MainScene.InvokeUpdateNew();
    }
}

public sealed class EventLoginRefreshReq : ReqParam;

public sealed class EventLoginRefreshAck : AckParam
{
    public List<ItemReward> _rewardList = [];

    /// <summary>JSON text of a <see cref="ConvertJsonData"/>.</summary>
    public string _userDataList = "";

    public sealed class ConvertJsonData
    {
        public List<EventLoginUserData> _userData = [];
    }
}
