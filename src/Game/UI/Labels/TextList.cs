namespace Tierwatch.Game;

/// <summary>Adds to a label, usually one in a scroll view, the version of a document for the device's region.</summary>
public sealed class TextList : Component
{
    private static readonly string[] EuropeanUnion =
    [
        "BE", "BG", "CZ", "DK", "DE", "EE", "IE", "GR", "ES", "FR", "HR", "IT", "CY", "LV",
        "LT", "LU", "HU", "MT", "NL", "AT", "PL", "PT", "RO", "SI", "SK", "FI", "SE",
    ];

    public Label? textList;
    public string folder = "";
    public string fname = "";

    /// <summary>The language counts as well as the country: Spanish in Mexico gets the European text.</summary>
    public static string SuffixFor(string locale)
    {
        return EuropeanUnion.Any(Mentions) ? "_eu" : Mentions("KR") ? "_kor" : Mentions("JP") ? "_jp" : "_eng";

        bool Mentions(string code) => locale.Contains(code, StringComparison.OrdinalIgnoreCase);
    }

    protected override void OnFirstFrame()
    {
        var locale = SupportLanguageList.GetLocale().ToUpperInvariant();
        Log.Normal(locale);
        textList?.Text += ResManager.GetText(folder, fname + SuffixFor(locale));
    }
}
