/*
 * Stores the effect of each call in plain properties that can be read back, and drives no real
 * hardware, browser or system setting. HostOptions creates one when no other device is given, and
 * the settable properties let a caller imitate a different machine.
 */
namespace Tierwatch.Engine;

/// <summary>The device of a host without a window: it remembers what it is asked to do.</summary>
public sealed class HeadlessDevice : IDevice
{
    public string Locale { get; set; } = "en_US";
    public int MemoryMegabytes { get; set; } = 8192;
    public bool IsOnline { get; set; } = true;

    /// <summary>A phone's display.</summary>
    public (int Width, int Height, float Dpi)? Display { get; set; } = (720, 1280, 320);
    public string Clipboard { get; set; } = "";
    public List<string> OpenedAddresses { get; } = [];
    public bool IsEnteringText { get; private set; }
    public bool HasVibrator => true;

    /// <summary>Every vibration begun, a pulse or a pattern.</summary>
    public int Vibrations { get; private set; }

    public List<(long[] Pattern, int Repeat)> Patterns { get; } = [];

    public int Cancellations { get; private set; }
    public bool IsCursorShown { get; private set; } = true;
    public bool IsScreenKeptOn { get; private set; }

    public void OpenAddress(string address) => OpenedAddresses.Add(address);

    /// <summary>
    /// Keeps just whether an area was given; the rectangle itself is dropped.
    /// </summary>
    public void SetTextEntry(Rect? area) => IsEnteringText = area != null;

    public void Vibrate() => Vibrations++;

    public void Vibrate(long[] pattern, int repeat)
    {
        // Patterns count here as well, so one pulse and one pattern give Vibrations 2 and a single
        // entry in Patterns.
        Vibrations++;
        // The spread copies the array, so a caller that changes its pattern later does not alter
        // the record.
        Patterns.Add(([.. pattern], repeat));
    }

    public void CancelVibration() => Cancellations++;

    public void ShowCursor(bool show) => IsCursorShown = show;

    public void KeepScreenOn(bool keepOn) => IsScreenKeptOn = keepOn;
}
