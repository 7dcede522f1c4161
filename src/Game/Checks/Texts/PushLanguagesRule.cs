namespace Tierwatch.Game;

/// <summary>A reminder is sent only to players of the languages that it names, so a number that names no language reaches nobody.</summary>
public sealed class PushLanguagesRule : TableRule
{
    protected override IEnumerable<Fault> Check(TableSet tables) =>
        from push in tables.Get<DesignRetentionPush>()._data
        from language in push._targetLanguage
        where !Enum.IsDefined((SupportLanguage.Language)language)
        select new Fault(push.Source, $"targetLanguage {language}: no Language has the number {language} ({Languages})");

    private static string Languages => string.Join(", ", Enum.GetValues<SupportLanguage.Language>().Select(language => $"{(int)language} {language}"));
}
