/*
 * Gives WWWEventReward the login kind and the claimed day; that base sends the claim, replaces the
 * player's state and shows the rewards.
 */
namespace Tierwatch.Game;

/// <summary>Claims one day of a login event.</summary>
public sealed class WWWEventLoginReward : WWWEventReward<EventLoginRewardReq, EventLoginRewardAck, EventLoginUserData>
{
    protected override EventList.eventType Kind => EventList.eventType.login;

    protected override int Sub(EventLoginRewardReq req) => req._day;
}

public sealed class EventLoginRewardReq : EventRewardReq
{
    public int _day;
}

public sealed class EventLoginRewardAck : EventRewardAck<EventLoginUserData>;
