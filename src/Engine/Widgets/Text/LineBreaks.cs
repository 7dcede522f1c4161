using System.Text;
using ICU4N.Globalization;
using ICU4N.Text;

namespace Tierwatch.Engine;

/// <summary>
/// Where a line may end. English and Korean break at spaces. Japanese has none: it breaks where the library's rules
/// for Japanese allow, in their strict form, which never puts a small kana, a long vowel mark or closing punctuation
/// first on a line, and only between the words that the library's dictionary finds, so that "削除" or "贈り物" stay whole.
/// A word of hiragana alone is a particle or an ending, and keeps to the word before it, as in "削除できます" or
/// "「ゴールド」が", unless a clause ends there; a number keeps its counter, as in "1回", since a break comes only after
/// a Japanese letter, or at a space.
/// A zero-width space marks a place to break in any text.
/// </summary>
internal static class LineBreaks
{
    /// <summary>
    /// Made on a worker as the first host is made: reading the rules and the dictionary takes about a third of a second,
    /// which no frame should wait for.
    /// </summary>
    private static readonly Lazy<Task<(BreakIterator Line, BreakIterator Word)>> s_rules = new(() => Task.Run(Load));

    /// <summary>An iterator keeps the text that it walks, so each thread walks its own copy of the rules.</summary>
    [ThreadStatic]
    private static (BreakIterator Line, BreakIterator Word)? t_iterators;

    [ThreadStatic]
    private static StringBuilder? t_text;

    internal static void Ready() => _ = s_rules.Value;

    /// <summary>Sets <paramref name="breaks"/>[i] when a line may begin with letter i.</summary>
    public static void Find(List<Letter> letters, List<bool> breaks)
    {
        breaks.Clear();
        bool isJapanese = false;
        for (int i = 0; i < letters.Count; i++)
        {
            breaks.Add(i > 0 && !letters[i].IsSpace && (letters[i].IsBreakHint || letters[i - 1].IsSpace));
            isJapanese |= letters[i].IsJapanese;
        }

        if (isJapanese)
        {
            FindInJapanese(letters, breaks);
        }
    }

    private static void FindInJapanese(List<Letter> letters, List<bool> breaks)
    {
        var text = t_text ??= new StringBuilder();
        text.Clear();
        var starts = new int[letters.Count + 1];
        for (int i = 0; i < letters.Count; i++)
        {
            starts[i] = text.Length;
            text.Append(char.ConvertFromUtf32(letters[i].Character));
        }

        starts[letters.Count] = text.Length;
        var (line, word) = t_iterators ??= Copies(s_rules.Value.Result);
        string shown = text.ToString();
        line.SetText(shown);
        word.SetText(shown);
        for (int i = 1; i < letters.Count; i++)
        {
            var (before, letter) = (letters[i - 1], letters[i]);
            breaks[i] |= before.IsJapanese && !letter.IsSpace
                && !(letter.IsHiragana && !before.EndsClause)
                && line.IsBoundary(starts[i]) && word.IsBoundary(starts[i]);
        }

        // The iterators would otherwise keep the last text alive.
        line.SetText("");
        word.SetText("");
    }

    private static (BreakIterator Line, BreakIterator Word) Load()
    {
        var rules = (Line: BreakIterator.GetLineInstance(new UCultureInfo("ja@lb=strict")),
            Word: BreakIterator.GetWordInstance(new UCultureInfo("ja")));

        // The dictionary is read at the first text that needs it.
        rules.Word.SetText("今日の贈り物");
        for (int at = rules.Word.First(); at != BreakIterator.Done; at = rules.Word.Next())
        {
        }

        rules.Word.SetText("");
        return rules;
    }

    private static (BreakIterator Line, BreakIterator Word) Copies((BreakIterator Line, BreakIterator Word) rules) =>
        ((BreakIterator)rules.Line.Clone(), (BreakIterator)rules.Word.Clone());
}
