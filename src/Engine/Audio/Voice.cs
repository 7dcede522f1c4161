namespace Tierwatch.Engine;

/// <summary>One sound playing in the <see cref="Mixer"/>. The game sets its controls while the device's thread reads them.</summary>
public sealed class Voice
{
    // Every change of level takes about 5 ms, since a jump would be heard as a click.
    private const float RampPerSample = 200f / Mixer.SampleRate;

    private readonly Task<float[]> samples;
    private volatile float volume;
    private volatile bool paused;
    private volatile bool stopped;
    private float level;
    private int position;

    internal Voice(Task<float[]> samples, float volume, bool loop)
    {
        this.samples = samples;
        this.volume = level = volume;
        Loop = loop;
    }

    public bool Loop { get; }

    public float Volume { get => volume; set => volume = value; }

    public bool Paused { get => paused; set => paused = value; }

    /// <summary>True once it was stopped or has played to its end.</summary>
    public bool Stopped => stopped;

    public void Stop() => stopped = true;

    /// <summary>Adds the next samples to the output and tells whether there will be more.</summary>
    internal bool MixInto(Span<float> output)
    {
        if (!samples.IsCompletedSuccessfully)
        {
            stopped |= samples.IsCompleted;
            return !stopped;
        }

        var source = samples.Result;
        var halting = stopped || paused;
        var target = halting ? 0 : volume;
        foreach (ref var sample in output)
        {
            if (halting && level == 0)
            {
                return !stopped;
            }

            if (position == source.Length)
            {
                if (!Loop || source.Length == 0)
                {
                    stopped = true;
                    return false;
                }

                position = 0;
            }

            level += Math.Clamp(target - level, -RampPerSample, RampPerSample);
            sample += source[position++] * level;
        }

        return true;
    }
}
