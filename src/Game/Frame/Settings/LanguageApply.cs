namespace Tierwatch.Game;

/// <summary>Gives its node's label a text of the language tables. Templates write it as "say" or "sayCommon".</summary>
public sealed class LanguageApply : Component
{
    public int _languageID;

    /// <summary>The text by its name in the language table.</summary>
    public string Name
    {
        get;
        set => (field, _languageID) = (value, TextId.FindByName(value) ?? throw Unknown(value));
    } = "";

    /// <summary>The text by its name in the common table, which is there before the patch.</summary>
    public string CommonName
    {
        get;
        set => (field, _languageID) = (value, CommonTextId.FindByName(value) ?? throw Unknown(value));
    } = "";

    protected override void OnWake() =>
        Node.Get<Label>()?.Text = CommonName == "" && TableManager.String(_languageID) is { Length: > 0 } text
            ? text
            : TableManager.CommonString(_languageID);

    private static FormatException Unknown(string name) => new($"there is no text named \"{name}\"");
}
