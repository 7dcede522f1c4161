namespace Tierwatch.Game;

/// <summary>Claims a step of a time-window event.</summary>
public sealed class WWWEventAccessReward : WWWEventReward<EventAccessRewardReq, EventAccessRewardAck, EventAccessUserData>
{
    protected override EventList.eventType Kind => EventList.eventType.access;

    protected override int Sub(EventAccessRewardReq req) => req._id;
}

public sealed class EventAccessRewardReq : EventRewardReq
{
    public int _id;
    public DateTime _requestTime;
}

public sealed class EventAccessRewardAck : EventRewardAck<EventAccessUserData>;
