namespace Tierwatch.Game;

/// <summary>A stopwatch that runs from its creation.</summary>
public sealed class TickStopTimer
{
    private int _tickStart = Util.GetTickCount();

    public void Start() => _tickStart = Util.GetTickCount();

    public float GetElapsedTime_Second() => Util.GetElapsedTickTime(_tickStart, Util.GetTickCount());

    public string GetElapsedTimeString() => Util.Format("Elapsed Time : {0,0:F2} Seconds", GetElapsedTime_Second());
}
