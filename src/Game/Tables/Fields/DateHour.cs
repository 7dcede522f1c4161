namespace Tierwatch.Game;

/// <summary>A time of day, to the minute.</summary>
public sealed class DateHour(DateTime time)
{
    public readonly DateTime _DateTime = time;

    public static DateHour MinValue => new(DateTime.MinValue);

    public static DateHour MaxValue => new(DateTime.MaxValue);

    public int Hour => _DateTime.Hour;

    public int Minute => _DateTime.Minute;

    /// <summary>Whether a time lies in a daily window, its last minute included. Windows do not wrap past midnight.</summary>
    public static bool IsActive(DateHour startHour, DateHour endHour, DateTime curTime) =>
        (startHour.Equals(MinValue) && endHour.Equals(MaxValue))
        || (startHour.On(curTime) <= curTime && curTime <= endHour.On(curTime).AddSeconds(59));

    public override bool Equals(object? obj) => obj is DateHour other && Hour == other.Hour && Minute == other.Minute;

    public override int GetHashCode() => HashCode.Combine(Hour, Minute);

    private DateTime On(DateTime day) => day.Date + new TimeSpan(Hour, Minute, 0);
}
