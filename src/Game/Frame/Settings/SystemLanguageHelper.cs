namespace Tierwatch.Game;

/// <summary>Reads the language of the device's locale.</summary>
public static class SystemLanguageHelper
{
    /// <returns>A code such as "ko", or "Editor" when the device has no locale.</returns>
    public static string GetLocale()
    {
        var language = Host.Current.Device.Locale.Split('_')[0] is { Length: > 0 } code ? code : "Editor";
        Log.Normal($"System Locale: {language}");
        return language;
    }
}
