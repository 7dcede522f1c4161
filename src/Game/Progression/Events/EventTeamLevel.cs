/*
 * Tracks a ladder of team-level rewards and which of its rows the player has claimed. Claims carry
 * no row number: entry i of the user's list belongs to row i of the ladder, so the order of both
 * lists matters. IsActive ends the event early once every row is claimed, and CheckNew looks for
 * an unclaimed row within the player's present team level.
 */
namespace Tierwatch.Game;

/// <summary>A ladder of rewards for team levels reached during the event.</summary>
public sealed class EventTeamLevel : EventList
{
    public Data? Row => GetEventData() as Data;

    public EventTeamLevelUserData? User => _userData as EventTeamLevelUserData;

    /// <summary>
    /// Comparing with true keeps an event without a row active for its whole time window.
    /// </summary>
    public override bool IsActive() => base.IsActive() && Row?.IsClear(User) != true;

    public override bool CheckNew() =>
        IsNew(() => Row?.IsRewardState(this, User, Global.Instance._User.GetTeamLevel()._teamLevel) == true);

    public sealed class Data : EventListData
    {
        public int _idx;
        public DateTime _startTime;
        public DateTime _endTime;
        public DateTime _joinEndTime;
        public int _levelMin;
        public int _levelMax;
        public List<rewardData> _rewardList = [];

        /// <summary>Every row has been claimed. An empty user list is never clear.</summary>
        public bool IsClear(EventTeamLevelUserData? userData)
        {
            var claimed = userData?._rewardList ?? [];
            // With three rows and two claimed entries, index 2 lies beyond the list, so the ladder
            // is not clear.
            return claimed.Count > 0 && _rewardList.Select((_, i) => i).All(i => i < claimed.Count && claimed[i]._result);
        }

        public bool IsRewardState(EventTeamLevel eventTeamLevel, EventTeamLevelUserData? userData, int teamLevel) =>
            _rewardList.Select((row, i) => (row, i)).Any(pair => pair.row._rewardLevel <= teamLevel && !IsClaimed(userData, pair.i));

        /// <summary>
        /// Missing user data or a list shorter than the ladder means unclaimed.
        /// </summary>
        public static bool IsClaimed(EventTeamLevelUserData? userData, int index) =>
            userData is not null && index < userData._rewardList.Count && userData._rewardList[index]._result;

        public sealed class rewardData
        {
            public int _rewardLevel;
            public int _rewardType;
            public int _rewardValue;
            public int _mailId;
        }
    }
}
