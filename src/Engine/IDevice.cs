using System.Net.NetworkInformation;

namespace Tierwatch.Engine;

/// <summary>What the machine offers beside picture, sound and input.</summary>
public interface IDevice
{
    /// <summary>Language and country, as in "ko_KR".</summary>
    string Locale { get; }

    int MemoryMegabytes { get; }

    /// <summary>The display's size in pixels and its density in dots per inch; none where the machine does not say.</summary>
    (int Width, int Height, float Dpi)? Display => null;

    /// <summary>Whether any network is up. Loopback counts, since that is where the game's own server is.</summary>
    bool IsOnline => NetworkInterface.GetAllNetworkInterfaces().Any(adapter => adapter.OperationalStatus != OperationalStatus.Down);

    string Clipboard { get; set; }

    /// <summary>Hands an address to the browser or the mail program.</summary>
    void OpenAddress(string address);

    /// <summary>Starts text entry beside a rectangle in logical pixels, y up; null ends it.</summary>
    void SetTextEntry(Rect? area);

    /// <summary>Whether the machine has a vibrator to drive.</summary>
    bool HasVibrator => false;

    /// <summary>Gives a short pulse, on a machine that can.</summary>
    void Vibrate() { }

    /// <summary>
    /// Vibrates by a pattern of milliseconds, waits and pulses in turn from a wait, and starts the pattern again at
    /// index <paramref name="repeat"/> until cancelled; -1 plays it once.
    /// </summary>
    void Vibrate(long[] pattern, int repeat) { }

    /// <summary>Stops a vibration under way.</summary>
    void CancelVibration() { }

    /// <summary>Shows or hides the system's mouse pointer, on a machine that has one.</summary>
    void ShowCursor(bool show) { }

    /// <summary>Keeps the screen lit while the game runs, or leaves it to the system's own timeout.</summary>
    void KeepScreenOn(bool keepOn) { }
}
