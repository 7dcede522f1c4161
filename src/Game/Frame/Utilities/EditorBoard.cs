/*
 * Passes text to and from the host device's clipboard through Util.clipboard.
 */
namespace Tierwatch.Game;

/// <summary>The system clipboard.</summary>
public static class EditorBoard
{
    public static void SetText(string str) => Util.clipboard = str;

    public static string GetText() => Util.clipboard;
}
