namespace Tierwatch.Game;

/// <summary>A pass that the player holds: a reward on each of its days.</summary>
public sealed class ShopMonthly
{
    public const int MAX_MONTHLY_DATA = 30;

    public int _shopId;
    public DateTime _startTime;
    public DateTime _endTime;
    public DateTime _lastRewardTime;

    /// <summary>One flag for each day, the first day at 0: that day's reward was given.</summary>
    public List<bool> _rewardByDay = [];

    /// <summary>The running day, from 1 on the day the pass began to at most <see cref="MAX_MONTHLY_DATA"/>.</summary>
    public int GetCurrentDayCount() => DayCount(Util.GetCurrentTime());

    public int DayCount(DateTime now) => Math.Min(MAX_MONTHLY_DATA, (int)(now.Date - _startTime.Date).TotalDays + 1);

    /// <summary>Outside its dates, or once the reward of its last day was given.</summary>
    public bool IsEnd() => IsEnd(Util.GetCurrentTime(), TableManager.Get<DesignShopReward>().GetMaxRewardDay(_shopId));

    public bool IsEnd(DateTime now, int lastRewardDay) => now < _startTime || now > _endTime || IsRewarded(lastRewardDay);

    public bool IsReward()
    {
        DateTime now = Util.GetCurrentTime();
        return !IsEnd() && now.Date != _lastRewardTime.Date && !IsRewarded(DayCount(now));
    }

    /// <summary>Whether the reward of a day was given. A day beyond the list has not been.</summary>
    public bool IsRewarded(int day) => day >= 1 && day <= _rewardByDay.Count && _rewardByDay[day - 1];
}
