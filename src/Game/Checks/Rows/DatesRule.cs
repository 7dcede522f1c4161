/*
 * Reports each date a row mentions that TableDate.Parse turns into null.
 */
namespace Tierwatch.Game;

/// <summary>A date that does not parse would mean "always open".</summary>
public sealed class DatesRule : ContentRule
{
    /// <summary>
    /// An empty text is skipped before parsing, so a date left blank is no fault.
    /// </summary>
    public override IEnumerable<Fault> Check(CheckedContent content) =>
        from date in content.Mentions<Mention.Date>()
        where date.Mention.Text != "" && TableDate.Parse(date.Mention.Text) == null
        select new Fault(date.Row.PlaceOf(date.Mention.Attribute),
            $"\"{date.Mention.Text}\" is not a date like {UtilXml.DatePattern} or today+7 23:59, week+6 23:59 or month+30 23:59");
}
