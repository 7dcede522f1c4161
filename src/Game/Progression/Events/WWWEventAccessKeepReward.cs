namespace Tierwatch.Game;

/// <summary>Claims a step of a stay-connected event. It sends the request of the time-window claim.</summary>
public sealed class WWWEventAccessKeepReward : WWWEventReward<EventAccessRewardReq, EventAccessKeepRewardAck, EventAccessUserData>
{
    protected override EventList.eventType Kind => EventList.eventType.accessKeep;

    protected override int Sub(EventAccessRewardReq req) => req._id;
}

public sealed class EventAccessKeepRewardAck : EventRewardAck<EventAccessUserData>;
