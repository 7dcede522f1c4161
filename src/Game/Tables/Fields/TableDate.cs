using System.Globalization;
using System.Text.RegularExpressions;

namespace Tierwatch.Game;

/// <summary>
/// A date of a table row: a fixed one, or a number of days at a time of day from the current game day
/// ("today+13 23:59"), or from the first day of the current week or month ("week+6 23:59", "month+0 00:00"), for
/// content that runs on. A window counted from a week or a month ends with it and starts again with the next, so that
/// its countdown is true; one counted from today moves on with the clock and never ends. A day past the end of a short
/// month is its last day, so that "month+30 23:59" is the end of any month.
/// </summary>
public sealed partial class TableDate
{
    private readonly DateTime _fixed;
    private readonly int? _days;
    private readonly TimeSpan _timeOfDay;
    private readonly string _from = "";

    private TableDate(DateTime date) => _fixed = date;

    private TableDate(string from, int days, TimeSpan timeOfDay) => (_from, _days, _timeOfDay) = (from, days, timeOfDay);

    /// <summary>The date, or none for a text that is neither form.</summary>
    public static TableDate? Parse(string text)
    {
        if (UtilXml.ParseDate(text) is { } date)
        {
            return new(date);
        }

        var match = RelativePattern().Match(text);
        return match.Success
            && int.TryParse(match.Groups["days"].Value, NumberStyles.AllowLeadingSign, Util.Culture, out int days)
            && UtilXml.ParseDate(match.Groups["time"].Value, "HH:mm") is { } time
                ? new(match.Groups["from"].Value, days, time.TimeOfDay)
                : null;
    }

    /// <summary>The moment it names; the clock is read only for a date counted from today, a week or a month.</summary>
    public DateTime On(Func<DateTime> now) => _days is { } days ? Day(now().Date, days) + _timeOfDay : _fixed;

    private DateTime Day(DateTime today, int days)
    {
        switch (_from)
        {
            case "week":
                return today.AddDays(-(((int)today.DayOfWeek + 6) % 7) + days);
            case "month":
                var first = today.AddDays(1 - today.Day);
                var day = first.AddDays(days);
                return days >= 0 && day.Month != first.Month ? first.AddMonths(1).AddDays(-1) : day;
            default:
                return today.AddDays(days);
        }
    }

    [GeneratedRegex(@"^(?<from>today|week|month)(?<days>[+-]\d{1,4}) (?<time>\d{2}:\d{2})$", RegexOptions.CultureInvariant)]
    private static partial Regex RelativePattern();
}
