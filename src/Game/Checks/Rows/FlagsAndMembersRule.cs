/*
 * Reads each mentioned attribute again from the row's XML node, lets ProblemOf judge its number,
 * and reports any problem at that attribute.
 */
using System.Globalization;

namespace Tierwatch.Game;

/// <summary>A switch reads any number but 1 as off, and a kind keeps a number that no code expects: both pass in silence.</summary>
public sealed class FlagsAndMembersRule : ContentRule
{
    /// <summary>
    /// Missing, blank or non-integer text, or a number past the int range, is passed over. TryParse
    /// has already accepted the text, so Parse cannot throw.
    /// </summary>
    public override IEnumerable<Fault> Check(CheckedContent content) =>
        from noted in content.Rows.SelectMany(row => row.Mentions, (row, mention) => (row, mention))
        let text = noted.row.Node.Attribute(noted.mention.Attribute)?.Value.Trim()
        where !string.IsNullOrEmpty(text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)
        let problem = ProblemOf(noted.mention, int.Parse(text, CultureInfo.InvariantCulture))
        where problem != null
        select new Fault(noted.row.PlaceOf(noted.mention.Attribute), $"{noted.mention.Attribute}=\"{text}\": {problem}");

    /// <summary>
    /// Null means no fault. Enum.IsDefined throws if the value's type differs from the enum's
    /// underlying type, so member enumerations must be based on int.
    /// </summary>
    private static string? ProblemOf(Mention mention, int value) => mention switch
    {
        Mention.Flag when value is not (0 or 1) => "a switch is 0 or 1",
        Mention.Member member when !Enum.IsDefined(member.Enumeration, value) =>
            $"no {member.Enumeration.Name} has the number {value} ({string.Join(", ", Members(member.Enumeration))})",
        _ => null,
    };

    private static IEnumerable<string> Members(Type enumeration) =>
        Enum.GetValues(enumeration).Cast<Enum>().Select(member => $"{Convert.ToInt32(member, CultureInfo.InvariantCulture)} {member}");
}
