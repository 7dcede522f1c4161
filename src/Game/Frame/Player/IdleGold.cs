namespace Tierwatch.Game;

/// <summary>The gold that gathers by the minute: the login bonus and the basic reward of a gold event.</summary>
public static class IdleGold
{
    /// <summary>Reads an integer of the game configuration, with a default.</summary>
    public delegate int Setting(string key, int defaultValue);

    public static int For(int minutes, Setting config) => (int)((config("ads_logingoldbonusdefault", 1) + 1f) * minutes);

    public static int LoginBonus(TimeSpan away, Setting config)
    {
        int minutes = (int)Math.Min(away.TotalMinutes, config("ads_logingoldbonusmaxTime", 1));
        return minutes < config("ads_logingoldbonusminTime", 1) ? 0 : For(minutes, config);
    }
}
