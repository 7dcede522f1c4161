/*
 * Searches the C# files line by line for uses of the two text classes and faults each name that
 * the matching loaded table lacks.
 */
using System.Text.RegularExpressions;

namespace Tierwatch.Game;

/// <summary>Every text that the code names has its row: the constant was made from some files, the texts shipped may be others, and a missing one shows as nothing.</summary>
public sealed partial class CodeTextsRule : ContentRule
{
    public override IEnumerable<Fault> Check(CheckedContent content)
    {
        // The keys must equal the names in the pattern's table group, or the lookup below throws.
        var named = new Dictionary<string, HashSet<string>>
        {
            [nameof(TextId)] = Names<DesignLanguage>(content),
            [nameof(CommonTextId)] = Names<DesignCommonLanguage>(content),
        };
        foreach (var file in content.Files.Where(file => file.Extension == ".cs"))
        {
            // Index numbers the lines before comment lines are filtered out, so index + 1 stays
            // the true line number.
            foreach (var (index, line) in file.Text.Split('\n').Index().Where(line => !line.Item.TrimStart().StartsWith("//")))
            {
                foreach (var use in Used().Matches(line).DistinctBy(match => match.Value))
                {
                    var (table, name) = (use.Groups["table"].Value, use.Groups["name"].Value);
                    // FindByName also fits the pattern, but is a member of TextId and not a text.
                    if (name != nameof(TextId.FindByName) && !named[table].Contains(name))
                    {
                        yield return new(new(file.Path, index + 1), $"the code shows the text {table}.{name}, which no text file names");
                    }
                }
            }
        }
    }

    /// <summary>
    /// A table that is not found gives an empty set, so each use of its texts is reported.
    /// </summary>
    private static HashSet<string> Names<T>(CheckedContent content)
        where T : TableBase => [.. content.Tables.Find<T>()?.Rows.OfType<TextRow>().Select(text => text.Name) ?? []];

    [GeneratedRegex(@"\b(?<table>TextId|CommonTextId)\.(?<name>[A-Z]\w*)")]
    private static partial Regex Used();
}
