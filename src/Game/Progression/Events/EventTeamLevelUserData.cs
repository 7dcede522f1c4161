namespace Tierwatch.Game;

/// <summary>Which rows of a team-level ladder a player has claimed, by position.</summary>
public sealed class EventTeamLevelUserData : EventUserData
{
    public DateTime _startTime;
    public DateTime _progressTime;
    public int _startLevel;
    public List<Reward> _rewardList = [];

    public sealed class Reward
    {
        public bool _result;
    }
}
