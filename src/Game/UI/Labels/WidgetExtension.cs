namespace Tierwatch.Game;

/// <summary>Sets a label by text id.</summary>
public static class WidgetExtension
{
    /// <summary>Also tells the label's <see cref="LanguageApply"/>, which would otherwise put its own text back.</summary>
    public static void SetLanguage(this Label label, int languageCode)
    {
        label.Node.Get<LanguageApply>()?._languageID = languageCode;
        label.Text = TableManager.String(languageCode);
    }
}
