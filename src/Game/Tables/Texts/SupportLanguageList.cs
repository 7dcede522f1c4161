/*
 * Lists the languages on offer and maps the device's locale to one of them.
 * GetCurrentSystemLanguage never answers Unknown, because a code other than "ko" or "ja" counts as
 * English.
 */
namespace Tierwatch.Game;

/// <summary>The languages that the selection offers, and the device's own.</summary>
public sealed class SupportLanguageList : Component
{
    public SupportLanguage.Language[] _supportLanguageList = [.. SupportLanguage.All];

    /// <summary>Language and country, as in "ko_KR".</summary>
    public static string mCurrentDeviceLanguage => Host.Current.Device.Locale;

    public static SupportLanguage.Language GetCurrentSystemLanguage()
    {
        Log.Normal("SupportLanguageList #0");
        // Only the part before the underscore decides, so "ja_JP" is read as "ja". On a developer
        // host the device is not asked and the answer is Korean.
        switch (Host.Current.IsDeveloper ? "ko" : mCurrentDeviceLanguage.Split('_')[0])
        {
            case "ko":
                return SupportLanguage.Language.Korean;
            case "ja":
                return SupportLanguage.Language.Japanese;
            default:
                Log.Normal("SupportLanguageList else");
                return SupportLanguage.Language.English;
        }
    }

    public static string GetLocale()
    {
        Log.Normal("Android lang: " + mCurrentDeviceLanguage);
        return mCurrentDeviceLanguage;
    }
}
