namespace Tierwatch.Game;

/// <summary>One text in all three languages.</summary>
public abstract class TextRow(RowReader row, string id, string name, string english, string korean, string japanese) : IdRow(row, id)
{
    public readonly string _value_english = row.Text(english);
    public readonly string _value_korean = row.Text(korean);
    public readonly string _value_japanese = row.Text(japanese);

    /// <summary>The name of the text's constant; empty for a text that only tables use.</summary>
    public string Name { get; } = row.Text(name);

    public string _value => GetLanguageValue();

    /// <summary>The text in the player's language, or in English where that is missing.</summary>
    public string GetLanguageValue() => In(Tables.Language) is { Length: > 0 } text ? text : _value_english;

    public string In(SupportLanguage.Language language) => language switch
    {
        SupportLanguage.Language.Korean => _value_korean,
        SupportLanguage.Language.Japanese => _value_japanese,
        _ => _value_english,
    };
}
