using System.Globalization;
using System.Runtime.InteropServices;

namespace Tierwatch.Game;

// The application and the machine it runs on.
public static partial class Util
{
    private const string StoreSuffix = ".googlestore";
    private const int TabletPixels = 800;
    private const double TabletInches = 6.5;

    public static string clipboard
    {
        get => Host.Current.Device.Clipboard;
        set => Host.Current.Device.Clipboard = value;
    }

    public static string GetVersion() => VersionOf(typeof(Util));

    public static string GetVersionNumber() => GetVersion();

    /// <summary>The version as the player reads it, without the store's tag that the services are told.</summary>
    public static string GetShownVersion() => typeof(Util).Assembly.GetName().Version!.ToString(3);

    public static string GetEngineVersion() => VersionOf(typeof(Host));

    public static int GetThreadId() => Environment.CurrentManagedThreadId;

    public static bool IsNetworkOnline() => Host.Current.Device.IsOnline;

    /// <summary>
    /// Whether the display is a tablet's: one of at least 6.5 inches across, among those with 800 pixels or more on
    /// the longer side. The game passes for an Android device everywhere, so no platform is left out.
    /// </summary>
    public static bool IsTablet() => Host.Current.Device.Display is { } display && IsTablet(display.Width, display.Height, display.Dpi);

    public static bool IsTablet(int width, int height, float dpi) =>
        Math.Max(width, height) >= TabletPixels && dpi > 0 && Math.Sqrt(Math.Pow(width / dpi, 2) + Math.Pow(height / dpi, 2)) >= TabletInches;

    public static void GameQuit() => Host.Current.Quit();

    /// <summary>The major and minor version of an iPhone's system; 0 on any other.</summary>
    public static float GetiOSVersion() => GetiOSVersion(RuntimeInformation.OSDescription);

    public static float GetiOSVersion(string operatingSystem)
    {
        string version = operatingSystem.Replace("iOS ", "", StringComparison.Ordinal);
        return version.Length >= 2 && float.TryParse(version[..2], NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
            ? number
            : 0;
    }

    /// <summary>Whether a mouse points rather than a finger. The game passes for a phone, so only in developer mode.</summary>
    public static bool IsMouseCursorPlatform() => Host.Current.IsDeveloper;

    public static void ShowSystemMouse(bool bShow) => Host.Current.Device.ShowCursor(bShow);

    /// <summary>A path beside the data folder, or the folder above it when none is given.</summary>
    public static string ProjectBasePath(string? RelativePathName)
    {
        string parent = Host.Current.DataFolder + "/..";
        return string.IsNullOrEmpty(RelativePathName) ? parent
            : RelativePathName.StartsWith('/') ? parent + RelativePathName
            : parent + "/" + RelativePathName;
    }

    /// <summary>Milliseconds on the host's clock. The count wraps, so only differences mean anything.</summary>
    public static int GetTickCount() => unchecked((int)Host.Current.Clock.Provider.GetUtcNow().ToUnixTimeMilliseconds());

    public static float GetElapsedTickTime(int tickTime_Start, int tickTime_End) =>
        unchecked(tickTime_End - tickTime_Start) / 1000f;

    public static void OpenEmail(string? strAddress, string? strSubject, string? strBody)
    {
        if (string.IsNullOrEmpty(strAddress))
        {
            return;
        }

        string url = $"mailto:{strAddress}?subject={EscapeURL(strSubject ?? "")}&body={EscapeURL(strBody ?? "")}";
        Log.Normal("OpenEmail() - " + url);
        Host.Current.Device.OpenAddress(url);
    }

    private static string VersionOf(Type type) => type.Assembly.GetName().Version!.ToString(3) + StoreSuffix;
}
