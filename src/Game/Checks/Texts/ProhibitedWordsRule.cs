using System.Text.RegularExpressions;

namespace Tierwatch.Game;

/// <summary>A broken expression is skipped, and one that matches the empty text forbids every name.</summary>
public sealed class ProhibitedWordsRule : TableRule
{
    protected override IEnumerable<Fault> Check(TableSet tables) =>
        from word in tables.Get<DesignProhibitedWords>()._data
        let problem = ProblemOf(word._value)
        where problem != null
        select new Fault(word.Source, problem);

    private static string? ProblemOf(string pattern)
    {
        try
        {
            return Regex.IsMatch("", pattern) ? "the expression matches every name" : null;
        }
        catch (ArgumentException error)
        {
            return error.Message;
        }
    }
}
