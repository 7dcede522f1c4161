namespace Tierwatch.Game;

/// <summary>Claims a step of a time-window event.</summary>
public sealed class WWWEventAccessReward : WWWEventReward<EventAccessRewardReq, EventAccessRewardAck, EventAccessUserData>
{
    protected override EventList.eventType Kind => EventList.eventType.access;

    protected override int Sub(EventAccessRewardReq req) => req._id;

    // The claims of a window count for its day. A window claimed on the rows of a day that has ended is shown claimed
    // on those rows; once the new day's windows have replaced them, its claim is not one of theirs.
    protected override bool IsOfHeldRows(EventAccessRewardReq req) => req._gameDay == Global.Instance._eventManager._day;
}

public sealed class EventAccessRewardReq : EventRewardReq
{
    public int _id;
    public DateTime _requestTime;
}

public sealed class EventAccessRewardAck : EventRewardAck<EventAccessUserData>;
