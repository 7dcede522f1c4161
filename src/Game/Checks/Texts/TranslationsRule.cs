/*
 * Tests each text row once per supported language. ProblemOf returns the first problem it finds,
 * so one language of a row gives at most one fault.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Tierwatch.Game;

/// <summary>Every text is there in all three languages, with the same placeholders, and can be formatted.</summary>
public sealed partial class TranslationsRule : ContentRule
{
    public override IEnumerable<Fault> Check(CheckedContent content)
    {
        // Without the criteria table, every text is treated as one that may hold tokens.
        var criteria = content.Tables.Find<DesignCriteria>()?._data.Select(kind => kind._description).ToHashSet();
        return from text in content.Tables.All.SelectMany(table => table.Rows).OfType<TextRow>()
               from language in SupportLanguage.All
               let problem = ProblemOf(text.In(language), text._value_english, criteria?.Contains(text._id) ?? true)
               where problem != null
               select new Fault(text.Source, $"the {language} text {problem}");
    }

    private static string? ProblemOf(string text, string english, bool mayHoldTokens)
    {
        if (text == "")
        {
            return "is missing";
        }

        // Sets are compared, so order and repetition do not matter. An empty English text gives
        // nothing to compare with.
        if (english != "" && !PlaceholdersOf(text).SetEquals(PlaceholdersOf(english)))
        {
            return "has other placeholders than the English one";
        }

        try
        {
            // Tokens must become numbered placeholders first, since Parse throws on named ones.
            CompositeFormat.Parse(mayHoldTokens ? DesignCriteria.NumberTokens(text).Format : text);
            return null;
        }
        catch (FormatException)
        {
            return "cannot be formatted";
        }
    }

    /// <summary>
    /// Only the leading word is kept, so {0:N0} and {0} count as the same placeholder.
    /// </summary>
    private static HashSet<string> PlaceholdersOf(string text) =>
        [.. Placeholder().Matches(text).Select(match => match.Groups[1].Value)];

    [GeneratedRegex(@"\{(\w+)[^{}]*\}")]
    private static partial Regex Placeholder();
}
