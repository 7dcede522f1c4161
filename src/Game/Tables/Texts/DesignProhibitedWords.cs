/*
 * Tests a name against each listed pattern and stops at the first match. A pattern may match
 * anywhere in the name unless it carries its own anchors.
 */
using System.Text.RegularExpressions;

namespace Tierwatch.Game;

/// <summary>Regular expressions that no player name may match.</summary>
public sealed class DesignProhibitedWords() : ListTable<DesignProhibitedWords.Data>(row => new(row))
{
    public bool CheckProhibitedWords(string check) => _data.Any(word => Matches(check, word._value));

    private bool Matches(string text, string pattern)
    {
        // Regex throws ArgumentException for a malformed pattern. Catching it for each word lets
        // the remaining words still be checked.
        try
        {
            return Regex.IsMatch(text, pattern);
        }
        catch (ArgumentException)
        {
            Tables.Log($"Unusable prohibited word: {pattern}");
            return false;
        }
    }

    public sealed class Data(RowReader row) : Row(row)
    {
        public readonly string _value = row.Text("value");
    }
}
