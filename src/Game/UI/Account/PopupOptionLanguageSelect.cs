/*
 * Lists the supported languages as rows copied from the grid's "Button" node and marks the one in
 * use. A press on a row only records and marks the choice; Message commits it on "Ok" by storing
 * and logging it and changing to the main scene. Each row's node is named after its enum member,
 * and both SelectLanguage and Mark find the language by that name.
 */
namespace Tierwatch.Game;

/// <summary>Chooses the language of the game, and redraws the lobby in it.</summary>
public sealed class PopupOptionLanguageSelect : PopupBase
{
    /// <summary>
    /// Null until a row is pressed, so "Ok" without a choice just closes the popup.
    /// </summary>
    private SupportLanguage.Language? _selectLanguage;
    private Grid _grid = null!;

    public static string GetSupportLanguageString(SupportLanguage.Language language) => language switch
    {
        SupportLanguage.Language.English => TableManager.String(TextId.LanguageEnglish),
        SupportLanguage.Language.Korean => TableManager.String(TextId.LanguageKorean),
        SupportLanguage.Language.Japanese => TableManager.String(TextId.LanguageJapanese),
        _ => "",
    };

    public void InitPopup()
    {
        _grid = Node.Need<Grid>("Grid");
        // The template is a child of the grid, so it is copied out before the grid's children are
        // destroyed.
        var pattern = Node.AddChild(_grid.Node["Button"]);
        _grid.Node.DestroyChildren();
        foreach (var language in Node.Need<SupportLanguageList>(nameof(SupportLanguageList))._supportLanguageList)
        {
            AddRow(pattern, language);
        }

        pattern.Destroy();
        _grid.Arrange();
        Mark(Option.GetLanguage());
    }

    public override void Message(Button btn)
    {
        if (btn.Node.Name == "Ok" && _selectLanguage is { } language && language != Option.GetLanguage())
        {
            Option.SetLanguage(language);
            AnalyticsIntegration.LogLanguage(language.ToString());
            SceneDirector.ChangeScene(SceneName.Main, SceneDirector.LoadingType.FadeEffect);
        }

        ClosePopup();
    }

    private void SelectLanguage(Button btn)
    {
        _selectLanguage = Enum.Parse<SupportLanguage.Language>(btn.Node.Parent!.Name);
        Mark(_selectLanguage.Value);
    }

    private void AddRow(Node pattern, SupportLanguage.Language language)
    {
        var text = GetSupportLanguageString(language);
        // A language that the switch above does not name has no text and gets no row.
        if (text == "")
        {
            return;
        }

        var row = _grid.Node.AddChild(pattern);
        row.Name = language.ToString();
        foreach (var face in (Node[])[row["On"], row["Off"]])
        {
            face.Need<Label>("Label").Text = text;
            face.Need<Sprite>("Icon").Image = $"language_{language}";
        }

        SceneDirector.BuildButtonMessage(row, SelectLanguage);
    }

    private void Mark(SupportLanguage.Language language)
    {
        foreach (var row in _grid.Node.Children)
        {
            row.SetOn(row.Name == language.ToString());
        }
    }
}
