using System.Text.RegularExpressions;

namespace Tierwatch.Game;

/// <summary>A description shown with its arguments holds no placeholder past them: "{2}" with two arguments throws when shown.</summary>
public sealed partial class ArgumentsRule : TableRule
{
    /// <summary>A criterion's sentence takes one argument for each token, up to two.</summary>
    private const int CriteriaArguments = 2;

    protected override IEnumerable<Fault> Check(TableSet tables)
    {
        var texts = tables.Get<DesignLanguage>();
        IEnumerable<(Row Row, int Text, Func<string, (string Format, int Count)> Arguments)> shown =
        [
            .. tables.Get<DesignCriteria>()._data.Select(kind => ((Row)kind, kind._description, (Func<string, (string, int)>)CriteriaFormat)),

            // The sentence of a special mission's step takes the step's threshold.
            .. tables.Get<DesignSpecialMission>()._data.Select(step => ((Row)step, step._description, Plain(1))),

            // An effect takes its amount and its target's name; a skill function its duration and its value.
            .. tables.Get<DesignContentsFunction>()._data.Select(effect => ((Row)effect, effect._description, Plain(2))),
            .. tables.Get<DesignSkillFunction>()._data.Select(function => ((Row)function, function._description, Plain(2))),
        ];
        return from use in shown
               where texts.FindRow(use.Text) is TextRow
               let text = (TextRow)texts.FindRow(use.Text)!
               from language in SupportLanguage.All
               let format = use.Arguments(text.In(language))
               from index in Placeholder().Matches(format.Format).Select(match => int.Parse(match.Groups[1].Value, Util.Culture))
               where index >= format.Count
               select new Fault(text.Source,
                   $"the {language} text has {{{index}}}, but the row at {use.Row.Source} gives it {format.Count} argument{(format.Count == 1 ? "" : "s")}");
    }

    /// <summary>More than two tokens show as nothing; with none the sentence shows as it stands, so a placeholder shows as written.</summary>
    private static (string, int) CriteriaFormat(string text)
    {
        var (format, slots) = DesignCriteria.NumberTokens(text);
        return slots.Count <= CriteriaArguments ? (format, slots.Count) : ("", 0);
    }

    private static Func<string, (string, int)> Plain(int arguments) => text => (text, arguments);

    [GeneratedRegex(@"(?<!\{)\{(\d+)[^{}]*\}")]
    private static partial Regex Placeholder();
}
