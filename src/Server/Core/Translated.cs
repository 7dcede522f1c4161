namespace Tierwatch.Server;

/// <summary>A text of the server's own content in the three languages.</summary>
public sealed record Translated(string En, string Ko, string Ja)
{
    public string For(ReqParam request) => (SupportLanguage.Language)request._nLangType switch
    {
        SupportLanguage.Language.Korean => Ko,
        SupportLanguage.Language.Japanese => Ja,
        _ => En,
    };
}
