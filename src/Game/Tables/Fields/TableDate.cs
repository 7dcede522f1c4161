using System.Globalization;
using System.Text.RegularExpressions;

namespace Tierwatch.Game;

/// <summary>
/// A date of a table row: a fixed one, or a number of days from the current game day at a time of day
/// ("today+13 23:59"), for content that runs on and so must never end for good.
/// </summary>
public sealed partial class TableDate
{
    private readonly DateTime _fixed;
    private readonly int? _days;
    private readonly TimeSpan _timeOfDay;

    private TableDate(DateTime date) => _fixed = date;

    private TableDate(int days, TimeSpan timeOfDay) => (_days, _timeOfDay) = (days, timeOfDay);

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
                ? new(days, time.TimeOfDay)
                : null;
    }

    /// <summary>The moment it names; the clock is read only for a date counted from today.</summary>
    public DateTime On(Func<DateTime> now) => _days is { } days ? now().Date.AddDays(days) + _timeOfDay : _fixed;

    [GeneratedRegex(@"^today(?<days>[+-]\d{1,4}) (?<time>\d{2}:\d{2})$", RegexOptions.CultureInvariant)]
    private static partial Regex RelativePattern();
}
