namespace Tierwatch.Engine;

/// <summary>Sums the playing voices into one mono signal. Whoever owns a sound device calls <see cref="Fill"/>.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    private const int MaxVoices = 32;
    private const float Ceiling = 0.95f;
    private const float RecoveryPerSample = 4f / SampleRate;

    private readonly List<Voice> voices = [];
    private readonly Lock gate = new();
    private float limiter = 1;

    /// <summary>Set by the owner of a device. While it is false nothing is rendered or mixed.</summary>
    public bool HasDevice { get; set; }

    /// <summary>Starts a voice, which sounds from the moment its samples are ready. Null when there is no device.</summary>
    public Voice? Play(Func<Task<float[]>> samples, float volume, bool loop)
    {
        if (!HasDevice)
        {
            return null;
        }

        var voice = new Voice(samples(), volume, loop);
        lock (gate)
        {
            if (voices.Count >= MaxVoices)
            {
                voices.Find(other => !other.Loop && !other.Stopped)?.Stop();
            }

            voices.Add(voice);
        }

        return voice;
    }

    /// <summary>Writes the next samples. May be called from any thread.</summary>
    public void Fill(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].MixInto(output))
                {
                    voices.RemoveAt(i);
                }
            }

            Limit(output);
        }
    }

    // A busy battle turns the whole mix down for a moment instead of clipping.
    private void Limit(Span<float> output)
    {
        foreach (ref var sample in output)
        {
            limiter = MathF.Min(MathF.Min(1, limiter + RecoveryPerSample), Ceiling / MathF.Abs(sample));
            sample *= limiter;
        }
    }
}
