namespace Tierwatch.Game;

/// <summary>A reminder is sent only to players of the languages that it names, so a number that is no language reaches nobody.</summary>
public sealed class PushLanguagesRule : TableRule
{
    protected override IEnumerable<Fault> Check(TableSet tables) =>
        from push in tables.Get<DesignRetentionPush>()._data
        from language in push._targetLanguage
        where !SupportLanguage.All.Contains((SupportLanguage.Language)language)
        select new Fault(push.Source, $"targetLanguage {language} is no language ({Languages})");

    private static string Languages => string.Join(", ", SupportLanguage.All.Select(language => $"{(int)language} {language}"));
}
