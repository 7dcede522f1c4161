namespace Tierwatch.Game;

// The rules of purchase limits and level ranges, on the clock of the table set, so that the server keeps the same ones.
public sealed partial class DesignShop
{
    public sealed partial class Data
    {
        /// <summary>A stored count as it stands now: one of a day, week or month that has passed reads as 0.</summary>
        public int CountNow(int storedCount, DateTime updateTime, DateTime? at = null)
        {
            DateTime now = at ?? Tables.Now;
            bool isCurrent = _limitedType switch
            {
                LimitedType.Day => updateTime.Date >= now.Date,
                LimitedType.Week => Util.getweekofyear(updateTime) == Util.getweekofyear(now),
                LimitedType.Month => Util.getyearmonth(updateTime.AddMonths(1)) > Util.getyearmonth(now),
                _ => true,
            };
            return isCurrent ? storedCount : 0;
        }

        /// <summary>The time until the count of a day, week or month starts again; zero for a limit that never resets.</summary>
        public TimeSpan GetRemainResetTime()
        {
            DateTime now = Tables.Now;
            DateTime target = _limitedType switch
            {
                LimitedType.Month => new DateTime(now.Year, now.Month, 1).AddMonths(1),
                LimitedType.Week => NextMonday(now.Date),
                LimitedType.Day => now.Date.AddDays(1),
                _ => now,
            };
            return target - now;
        }

        /// <summary>Whether <paramref name="count"/> more fit within the limit, given the count of the period so far.</summary>
        public bool FitsLimit(int countNow, int count) => !IsLimit() || countNow + count <= _limitedCount;

        public bool HasLevelRange() => _needLevel > 0 || _maxLevel > 0;

        /// <summary>The lowest and highest team level that may buy, both included.</summary>
        public (int Lowest, int Highest) GetLevelRange()
        {
            var levels = Tables.Get<DesignTeamLevel>();
            int top = levels.GetMaxLevel()._teamLevel;
            int lowest = levels.GetData(Math.Max(_needLevel, 1))?._teamLevel ?? 1;
            int highest = _maxLevel > 0 && _maxLevel <= top ? _maxLevel : top;
            return (lowest, highest);
        }

        public bool IsInLevelRange(int teamLevel) =>
            !HasLevelRange() || GetLevelRange() is var (lowest, highest) && teamLevel >= lowest && teamLevel <= highest;

        private static DateTime NextMonday(DateTime today)
        {
            DateTime day = today.AddDays(1);
            while (day.DayOfWeek != DayOfWeek.Monday)
            {
                day = day.AddDays(1);
            }

            return day;
        }
    }
}
