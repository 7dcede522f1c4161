namespace Tierwatch.Game;

/// <summary>
/// The phone's vibrator, the same one that the weapon pulses: once, for a time, or by a pattern. Nothing calls it yet;
/// it is here for a screen that wants more than the weapon's pulse.
/// </summary>
public static class VibrationAndroid
{
    /// <summary>Every phone that the game runs on has one; a machine without passes the pulses over.</summary>
    public static bool HasVibrator => true;

    public static bool isAndroid => PlatformServices.IsAndroid;

    private static IDevice Device => Host.Current.Device;

    public static void Vibrate() => Device.Vibrate();

    public static void Vibrate(long milliseconds) => Device.Vibrate([0, milliseconds], -1);

    /// <summary>Milliseconds of waits and pulses in turn, starting again at <paramref name="repeat"/> until cancelled; -1 plays it once.</summary>
    public static void Vibrate(long[] pattern, int repeat) => Device.Vibrate(pattern, repeat);

    public static void Cancel() => Device.CancelVibration();
}
