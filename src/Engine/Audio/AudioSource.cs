namespace Tierwatch.Engine;

/// <summary>Plays a clip of its own and any number of one-shots, all at one volume. It falls silent with its node.</summary>
public sealed class AudioSource : Component
{
    [Transient]
    private List<(Voice Voice, float Scale)>? _oneShots;

    [Transient]
    private Voice? _voice;

    // The state follows the host's clock, not the voice, so that the game behaves the same with and without a device.
    [Transient]
    private float _secondsLeft;

    [Transient]
    private bool _isPaused;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }
    public bool IsPlaying => _secondsLeft > 0 && !_isPaused;

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            _voice?.Volume = field;
            _oneShots?.ForEach(shot => shot.Voice.Volume = Volume * shot.Scale);
        }
    } = 1;

    /// <summary>Goes on from a pause, or else starts the clip from its beginning.</summary>
    public void Play()
    {
        if (!_isPaused && Clip != null)
        {
            _voice?.Stop();
            _voice = Host.Audio.Play(Clip, Volume, Loop);
            _secondsLeft = Loop ? float.PositiveInfinity : Clip.Length;
        }

        SetPaused(false);
    }

    public void Pause() => SetPaused(_secondsLeft > 0);

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        _voice?.Stop();
        _oneShots?.ForEach(static shot => shot.Voice.Stop());
        (_voice, _oneShots, _secondsLeft, _isPaused) = (null, null, 0, false);
    }

    /// <summary>Plays a clip once, over whatever else is playing, at this source's volume times <paramref name="scale"/>.</summary>
    public void PlayOnce(AudioClip clip, float scale = 1)
    {
        if (Host.Audio.Play(clip, Volume * scale) is { } voice)
        {
            _oneShots ??= [];
            _oneShots.RemoveAll(static shot => shot.Voice.Stopped);
            _oneShots.Add((voice, scale));
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnUpdate() => _secondsLeft -= IsPlaying ? Host.Clock.UnscaledDelta : 0;

    protected internal override void OnDisable() => Stop();

    private void SetPaused(bool paused)
    {
        _isPaused = paused;
        _voice?.Paused = paused;
    }
}
