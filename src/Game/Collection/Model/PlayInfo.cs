namespace Tierwatch.Game;

/// <summary>The player's best score, the gold earned from play today, and where the next battle starts.</summary>
public sealed class PlayInfo
{
    public long _score;
    public DateTime _scoreTime;
    public int _getGold;
    public DateTime _getGoldTime;
    public int _lastSpawnPattern;

    /// <summary>The latest daily reset that has passed.</summary>
    public static DateTime LastReset(DateTime now, int resetHour) => now.AddHours(-resetHour).Date.AddHours(resetHour);

    /// <summary>Forgets gold that was earned before the latest daily reset.</summary>
    public void ResetDailyGold(DateTime now, int resetHour)
    {
        if (_getGoldTime <= LastReset(now, resetHour))
        {
            _getGold = 0;
        }
    }
}
