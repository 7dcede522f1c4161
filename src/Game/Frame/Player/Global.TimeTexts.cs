using System.Globalization;

namespace Tierwatch.Game;

// Countdown texts.
public sealed partial class Global
{
    /// <summary>Whole days, or hours, minutes and seconds.</summary>
    public static string ConvertTimeString(TimeSpan span) => Countdown(span, @"hh\:mm\:ss");

    /// <summary>Whole days, or the two largest units.</summary>
    public static string ConvertTimeStringShort(TimeSpan span) => Countdown(span, span.TotalHours >= 1 ? @"hh\:mm" : @"mm\:ss");

    private static string Countdown(TimeSpan span, string format) => span.Days >= 1
        ? TableManager.String(TextId.DaysLeft, span.Days)
        : (span > TimeSpan.Zero ? span : TimeSpan.Zero).ToString(format, CultureInfo.InvariantCulture);
}
