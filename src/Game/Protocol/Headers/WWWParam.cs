namespace Tierwatch.Game;

/// <summary>What every request and every reply begins with.</summary>
public class WWWParam
{
    public DateTime _time;
    public CUser _User = new();
}
