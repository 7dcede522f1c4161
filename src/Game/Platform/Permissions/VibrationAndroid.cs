namespace Tierwatch.Game;

/// <summary>The vibrator. A desktop has none to drive, so every pulse passes unfelt.</summary>
public static class VibrationAndroid
{
    public static bool HasVibrator => true;

    public static bool isAndroid => true;

    public static void Vibrate()
    {
    }

    public static void Vibrate(long milliseconds)
    {
    }

    public static void Vibrate(long[] pattern, int repeat)
    {
    }

    public static void Cancel()
    {
    }
}
