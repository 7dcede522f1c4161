namespace Tierwatch.Game;

/// <summary>A stopwatch that runs from its creation.</summary>
public sealed class TickStopTimer
{
    private int _tickStart = Util.GetTickCount();

    /// <summary>The tick count at the last reading; 0 after a start.</summary>
    private int _tickEnd;

    public void Start()
    {
        _tickStart = Util.GetTickCount();
        _tickEnd = 0;
    }

    public float GetElapsedTime_Second()
    {
        _tickEnd = Util.GetTickCount();
        return Util.GetElapsedTickTime(_tickStart, _tickEnd);
    }

    public string GetElapsedTimeString() => Util.Format("Elapsed Time : {0,0:F2} Seconds", GetElapsedTime_Second());
}
