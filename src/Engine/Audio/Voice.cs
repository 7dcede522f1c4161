namespace Tierwatch.Engine;

/// <summary>One sound playing in the <see cref="Mixer"/>. The game sets its controls while the device's thread reads them.</summary>
public sealed class Voice
{
    // Every change of level takes about 5 ms, since a jump would be heard as a click.
    private const float RampPerSample = 200f / Mixer.SampleRate;

    private readonly Task<float[]> _samples;
    private volatile float _volume;
    private volatile bool _paused;
    private volatile bool _stopped;
    private float _level;
    private int _position;

    internal Voice(Task<float[]> samples, float volume, bool loop)
    {
        _samples = samples;
        _volume = _level = volume;
        Loop = loop;
    }

    public bool Loop { get; }

    public float Volume { get => _volume; set => _volume = value; }

    public bool Paused { get => _paused; set => _paused = value; }

    /// <summary>True once it was stopped or has played to its end.</summary>
    public bool Stopped => _stopped;

    public void Stop() => _stopped = true;

    /// <summary>Adds the next samples to the output and tells whether there will be more.</summary>
    internal bool MixInto(Span<float> output)
    {
        if (!_samples.IsCompletedSuccessfully)
        {
            _stopped |= _samples.IsCompleted;
            return !_stopped;
        }

        var source = _samples.Result;
        var halting = _stopped || _paused;
        var target = halting ? 0 : _volume;
        foreach (ref var sample in output)
        {
            if (halting && _level == 0)
            {
                return !_stopped;
            }

            if (_position == source.Length)
            {
                if (!Loop || source.Length == 0)
                {
                    _stopped = true;
                    return false;
                }

                _position = 0;
            }

            _level += Math.Clamp(target - _level, -RampPerSample, RampPerSample);
            sample += source[_position++] * _level;
        }

        return true;
    }
}
