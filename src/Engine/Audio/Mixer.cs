namespace Tierwatch.Engine;

/// <summary>Sums the playing voices into one mono signal. Whoever owns a sound device calls <see cref="Fill"/>.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    private const int MaxVoices = 32;
    private const float Ceiling = 0.95f;
    private const float RecoveryPerSample = 4f / SampleRate;

    private readonly List<Voice> _voices = [];
    private readonly Lock _gate = new();
    private float _limiter = 1;

    /// <summary>Raised with every clip that is played and its volume, device or not.</summary>
    public event Action<AudioClip, float>? Started;

    /// <summary>Set by the owner of a device. While it is false nothing is rendered or mixed.</summary>
    public bool HasDevice { get; set; }

    /// <summary>Starts a voice, which sounds from the moment its samples are ready. Null when there is no device.</summary>
    public Voice? Play(AudioClip clip, float volume, bool loop = false)
    {
        Started?.Invoke(clip, volume);
        if (!HasDevice)
        {
            return null;
        }

        var voice = new Voice(clip.Samples, volume, loop);
        lock (_gate)
        {
            if (_voices.Count >= MaxVoices)
            {
                _voices.Find(other => !other.Loop && !other.Stopped)?.Stop();
            }

            _voices.Add(voice);
        }

        return voice;
    }

    /// <summary>Writes the next samples. May be called from any thread.</summary>
    public void Fill(Span<float> output)
    {
        output.Clear();
        lock (_gate)
        {
            for (var i = _voices.Count - 1; i >= 0; i--)
            {
                if (!_voices[i].MixInto(output))
                {
                    _voices.RemoveAt(i);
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
            _limiter = MathF.Min(MathF.Min(1, _limiter + RecoveryPerSample), Ceiling / MathF.Abs(sample));
            sample *= _limiter;
        }
    }
}
