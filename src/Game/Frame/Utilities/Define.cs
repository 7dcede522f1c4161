/*
 * Collects compile-time constants for the screen's design size and for the lengths of user names
 * and codes.
 */
namespace Tierwatch.Game;

/// <summary>Sizes that the whole game agrees on.</summary>
public static class Define
{
    public const int SCREEN_WIDTH = Screen.DesignWidth;
    public const int SCREEN_HEIGHT = Screen.DesignHeight;
    public const int SCREEN_WIDTH_HALF = SCREEN_WIDTH / 2;
    public const int SCREEN_HEIGHT_HALF = SCREEN_HEIGHT / 2;
    public const int USER_NAME_MIN_LENGTH = 2;
    public const int USER_NAME_LENGTH = 10;
    /// <summary>
    /// UserCode fills exactly this many places: five for the id, one for the day, two for the
    /// millisecond.
    /// </summary>
    public const int USER_CODE_LENGTH = 8;
}
