namespace Tierwatch.Game;

/// <summary>The languages of the game.</summary>
public static class SupportLanguage
{
    public enum Language
    {
        English = 1,
        Korean = 2,
        Japanese = 3,

        /// <summary>Not chosen yet.</summary>
        Unknown = 4,
    }

    public static IReadOnlyList<Language> All { get; } = [Language.English, Language.Korean, Language.Japanese];
}
