/*
 * Gives WWWEventReward the team-level kind and the claimed level; that base dates the request,
 * replaces the player's state, shows the rewards and logs the claim.
 */
namespace Tierwatch.Game;

/// <summary>Claims one row of a team-level ladder.</summary>
public sealed class WWWEventTeamLevelReward : WWWEventReward<EventTeamLevelRewardReq, EventTeamLevelRewardAck, EventTeamLevelUserData>
{
    protected override EventList.eventType Kind => EventList.eventType.teamLevel;

    protected override int Sub(EventTeamLevelRewardReq req) => req._rewardLevel;
}

public sealed class EventTeamLevelRewardReq : EventRewardReq
{
    public int _rewardLevel;
}

public sealed class EventTeamLevelRewardAck : EventRewardAck<EventTeamLevelUserData>;
