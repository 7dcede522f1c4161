/*
 * Tells whether a login event still has rewards to give, whether one can be claimed now, and which
 * day the player is on. The player's state holds day entries, where _checkDay marks a day reached
 * and _checkDayReward its reward taken; the event row holds the rewards, joined to them by day
 * number. IsActive narrows the base time window, and CheckNew passes through it by way of IsNew,
 * so an event with nothing left shows no mark.
 */
namespace Tierwatch.Game;

/// <summary>Rewards for the days on which the player logs in.</summary>
public sealed class EventLogin : EventList
{
    public Data? Row => GetEventData() as Data;

    public EventLoginUserData? User => _userData as EventLoginUserData;

    /// <summary>Running while some day that has a reward is still unclaimed.</summary>
    public override bool IsActive()
    {
        if (!base.IsActive())
        {
            return false;
        }

        var days = User?._listData ?? [];
        var rewards = Row?._rewardData ?? [];
        // Missing or empty user data counts as running. _checkDay is not asked here, so days not
        // yet reached also keep the event alive.
        return days.Count == 0 || days.Any(day => !day._checkDayReward && rewards.Any(reward => reward._day == day._day));
    }

    public override bool CheckNew() => IsNew(() => Row?.IsRewardState(this, User) == true);

    public sealed class Data : EventListData
    {
        public const int LOGIN_EVENT_DATA = 25;

        public int _idx;
        public int _conditionType;
        public int _conditionValue;
        public DateTime _startTime;
        public DateTime _endTime;
        public DateTime _allEndTime;
        public int _type;
        public int _eventDay;
        public int _successCount;
        public List<LoginEventDataNew> _rewardData = [];
        public List<LoginEventDataNew> _successRewardData = [];

        /// <summary>
        /// GetToday counts calendar dates for SuccessiveDay: a run begun late on the 1st is on day
        /// 3 at any hour of the 3rd. AccrueDay takes the highest day reached, or 0; other types
        /// give 1.
        /// </summary>
        public enum EVENT_TYPE
        {
            SuccessiveDay = 1,
            AccrueDay = 2,
            TargetDay = 3,
        }

        public bool IsRewardState(EventLogin eventLogin, EventLoginUserData? userData) =>
            userData?._listData.Any(day => day._checkDay && !day._checkDayReward) == true;

        /// <summary>
        /// Entries numbered 0 are left out of the count.
        /// </summary>
        public int GetLoginEventSuccessCount(EventLoginUserData? userData) =>
            userData?._listData.Count(day => day._day != 0 && day._checkDay) ?? 0;

        /// <summary>The day the player is on: counted from the start of the run, or the last day reached.</summary>
        public int GetToday(EventLoginUserData? userData, DateTime now) => (EVENT_TYPE)_type switch
        {
            EVENT_TYPE.SuccessiveDay when userData is not null => (int)(now.Date - userData._loginEventStartTime.Date).TotalDays + 1,
            EVENT_TYPE.AccrueDay => userData?._listData.Where(day => day._checkDay).Select(day => (int)day._day).DefaultIfEmpty(0).Max() ?? 0,
            _ => 1,
        };

        public sealed class LoginEventDataNew
        {
            public byte _day;
            public int _rewardType;
            public int _rewardValue;
            public int _mailId;
        }

        public sealed class EventLoginDayInfo
        {
            public byte _day;
            public bool _checkDay;
            public bool _checkDayReward;
        }
    }
}
