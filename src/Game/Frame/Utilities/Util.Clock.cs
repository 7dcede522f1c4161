/*
 * Derives days, milliseconds, integer date keys and the ranking window from the game clock.
 * Overloads without a time read GetCurrentTime and pass it to the overload that does the work.
 * Every week key ends in WeekKey, so the week rule is kept in one place.
 */
using System.Globalization;

namespace Tierwatch.Game;

// The game clock and the keys made from it. Whatever takes its time as an argument needs no running game.
public static partial class Util
{
    public const int _RankStartHour = 1;
    public const int _RankEndHour = 3;
    public const string DateTimePattern = "yyyy-MM-dd HH:mm:ss";

    /// <summary>
    /// Subtracting dates ignores their kind, so counts from here run nine hours ahead of Unix time.
    /// </summary>
    private static readonly DateTime s_epoch = new(1970, 1, 1);
    private static readonly TimeSpan s_rankRefreshInterval = TimeSpan.FromMinutes(2);

    public static DateTime GetCurrentTime() => GameClock.Now(Host.Current.Clock.Provider);

    public static DateTime GetCurrentDay() => GetCurrentTime().Date;

    public static DateTime GetCurrentDay(DateTime curTime) => curTime.Date;

    public static DateTime GetNextDay(int day) => GetCurrentDay().AddDays(day);

    /// <summary>Milliseconds since 1970, counted on the game clock's wall time.</summary>
    public static long gettimeof64bit() => (long)gettimeof64bit(GetCurrentTime());

    /// <summary>
    /// Anything under one millisecond after the epoch becomes 0, which the overload below turns
    /// back into DateTime.MinValue, so an unset time survives the round trip.
    /// </summary>
    public static double gettimeof64bit(DateTime time) => (time - s_epoch).TotalMilliseconds is >= 1 and var elapsed ? elapsed : 0;

    public static DateTime gettimeof64bit(double time) => time < 1 ? DateTime.MinValue : s_epoch.AddMilliseconds(time);

    public static int getyearmonthday() => getyearmonthday(GetCurrentTime());

    /// <summary>
    /// Packs the date into decimal digits that sort by time: 5 March 2024 gives 20240305.
    /// </summary>
    public static int getyearmonthday(DateTime time) => (getyearmonth(time) * 100) + time.Day;

    public static int getyearmonth() => getyearmonth(GetCurrentTime());

    public static int getyearmonth(DateTime time) => (time.Year * 100) + time.Month;

    public static int getmonthofyear() => getyearmonth();

    public static int getmonthofyear(DateTime time) => getyearmonth(time);

    public static int getweekofyear() => getweekofyear(GetCurrentTime());

    public static int getweekofyear(DateTime time) => WeekKey(time, DayOfWeek.Monday);

    public static int getweekofyear(int hour, DayOfWeek dayOfWeek) => getweekofyear(GetCurrentTime(), hour, dayOfWeek);

    /// <summary>
    /// The shift makes the week turn at the given hour on the day before dayOfWeek: with hour 5 and
    /// Monday, Sunday 05:00 becomes Monday 00:00.
    /// </summary>
    public static int getweekofyear(DateTime time, int hour, DayOfWeek dayOfWeek) => WeekKey(time.AddHours(24 - hour), dayOfWeek);

    public static int getnextweekofyear() => getweekofyear(GetCurrentTime().AddDays(7));

    public static int getnextweekofyear(int hour) => getweekofyear(GetCurrentTime().AddDays(7), hour, DayOfWeek.Monday);

    public static int getprevweekofyear() => getweekofyear(GetCurrentTime().AddDays(-7));

    /// <summary>
    /// Week 1 has no predecessor in its own year, so the key of the last 31 December is taken:
    /// 202401 gives 202352.
    /// </summary>
    public static int getprevweekofyear(int weekOfYear) =>
        weekOfYear % 100 > 1 ? weekOfYear - 1 : getweekofyear(new DateTime((weekOfYear / 100) - 1, 12, 31));

    /// <summary>
    /// The hour counts back from the next midnight: 5 gives 19:00 on the same date.
    /// </summary>
    public static DateTime gettimeoftruncate(DateTime time, int hour) => time.Date.AddHours(24 - hour);

    public static string gettimestamp() => DateTimeToString(GetCurrentTime(), "yyyy-MM-dd hh:mm:ss.fff");

    public static string DateTimeToString(DateTime time, string? format = null) =>
        time.ToString(string.IsNullOrEmpty(format) ? DateTimePattern : format, Culture);

    /// <summary>Leaves <paramref name="result"/> as it is when the text does not match.</summary>
    public static bool StringToDateTime(string? strTime, ref DateTime result)
    {
        // Missing text is a quiet false; only text that fails to match is logged.
        if (string.IsNullOrEmpty(strTime))
        {
            return false;
        }

        if (UtilXml.ParseDate(strTime, DateTimePattern) is not { } time)
        {
            Log.Error($"\"{strTime}\" is not a date of the form {DateTimePattern}");
            return false;
        }

        result = time;
        return true;
    }

    /// <summary>
    /// True from 01:00 up to, but without, 03:00 on the date of pvpEnd.
    /// </summary>
    public static bool isRankCalcTime(DateTime pvpEnd) =>
        GetCurrentTime() is { Hour: >= _RankStartHour and < _RankEndHour } now && now.Date == pvpEnd.Date;

    public static bool isRefreshRankTime(DateTime pvpEnd, ref DateTime refreshTime)
    {
        // Until refreshTime has passed, further calls answer false, so a caller that keeps the
        // value refreshes at most once in two minutes.
        if (!isRankCalcTime(pvpEnd) || refreshTime >= GetCurrentTime())
        {
            return false;
        }

        refreshTime = GetCurrentTime() + s_rankRefreshInterval;
        return true;
    }

    /// <summary>Carries a daily count on, or resets it on a new day. Answers the time left until midnight.</summary>
    public static TimeSpan getCountPerDayTime(DateTime lastUpdateTime, int apCount, out int upCount, out DateTime afterLastUpdateTime)
    {
        // Any date other than today's, even a later one, resets the count to 0 and the stamp to
        // today's midnight.
        var today = GetCurrentDay();
        (upCount, afterLastUpdateTime) = today == lastUpdateTime.Date ? (apCount, lastUpdateTime) : (0, today);
        return today.AddDays(1) - GetCurrentTime();
    }

    /// <summary>Whole seconds from now to an instant given like <see cref="gettimeof64bit()"/>.</summary>
    public static int GetEventTime(long eventTime) => (int)(s_epoch.AddMilliseconds(eventTime) - GetCurrentTime()).TotalSeconds;

    /// <summary>Days until the next such weekday: 1 to 7.</summary>
    public static int FindDayOfWeekDay(DayOfWeek find) =>
        Enum.IsDefined(find) ? ((find - GetCurrentDay().DayOfWeek + 6) % 7) + 1 : 6;

    private static int WeekKey(DateTime time, DayOfWeek firstDay)
    {
        // Week 1 starts on the year's first firstDay; the days before it belong to the last week
        // of the year before.
        int week = Culture.Calendar.GetWeekOfYear(time, CalendarWeekRule.FirstFullWeek, firstDay);
        // Those January days need the old year in their key: Sunday, 1 January 2023 is in week 52
        // and gives 202252, not 202352.
        bool endsLastYear = time.Month == 1 && week > 50;
        return ((endsLastYear ? time.Year - 1 : time.Year) * 100) + week;
    }
}
