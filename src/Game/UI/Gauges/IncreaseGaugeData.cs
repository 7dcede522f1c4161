namespace Tierwatch.Game;

/// <summary>One stretch of a gauge's climb. <see cref="_value"/> goes to the full-gauge callback; 0 for none.</summary>
public sealed class IncreaseGaugeData
{
    public long _start;
    public long _end;
    public long _max;
    public long _value;
}
