namespace Tierwatch.Engine;

/// <summary>Frame time, in seconds, and the time of day.</summary>
public sealed class Clock(TimeProvider provider)
{
    /// <summary>A longer frame counts as this long, so that a stall does not make the game jump.</summary>
    public const float LongestFrame = 0.1f;

    public TimeProvider Provider => provider;
    public DateTime UtcNow => provider.GetUtcNow().UtcDateTime;
    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Elapsed { get; private set; }
    public double UnscaledElapsed { get; private set; }
    public long Frame { get; private set; }

    internal void Advance(float frameTime)
    {
        UnscaledDelta = Math.Clamp(frameTime, 0, LongestFrame);
        Delta = UnscaledDelta * Scale;
        UnscaledElapsed += UnscaledDelta;
        Elapsed += Delta;
        Frame++;
    }
}
