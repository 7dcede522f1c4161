/*
 * Runs one looping music player and one effect player, and lets some effects lower or pause the
 * music. LoadSound has to run before enum sounds or the button click can be heard, while effects
 * played by name are looked up on first use and remembered with their folder. An effect from the
 * ducking folder lowers the music until OnUpdate has counted down the clip's length; one from the
 * pausing folder pauses it. OnUpdate also ages the battle effects, whose list stops a name from
 * being started again while it sounds.
 */
namespace Tierwatch.Game;

/// <summary>Plays the game's music and sound effects.</summary>
public sealed partial class SoundManager : Component
{
    public const string EffectFolder = "Sound/SE/";
    private const string DuckingFolder = "Sound/SE_BGHold/";
    private const string PausingFolder = "Sound/SE_BGOff/";
    private const string CommonFolder = "Common/";
    private const float DuckedVolume = 0.1f;

    /// <summary>
    /// Search order for effects played by name. The first folder that holds the name wins, so a
    /// clip present in both the effect and the ducking folder plays without lowering the music.
    /// </summary>
    private static readonly string[] s_namedFolders = [EffectFolder, DuckingFolder, PausingFolder, CommonFolder];

    public float _BGMVolume = 1;
    public float _SEVolume = 1;

    private readonly Dictionary<Sound, AudioClip> _soundList = [];
    private readonly Dictionary<string, (AudioClip Clip, string Folder)> _soundNameList = [];
    private readonly List<BattleSEData> _battleSEList = [];
    private AudioSource _BGMPlayer = null!;
    private AudioSource _SEPlayer = null!;
    private AudioClip? _buttonClickSound;
    private Sound _curLoopSound;
    /// <summary>
    /// Seconds left until the lowered music returns to full; 0 when it is not lowered.
    /// </summary>
    private float _SEPlayTime;
    private bool _initialize;

    public static SoundManager Instance => Host.Current.Service<SoundManager>();

    /// <summary>The volume that the music is heard at now; 0 while it is paused or stopped.</summary>
    public float AudibleMusic => _BGMPlayer.IsPlaying ? _BGMPlayer.Volume : 0;

    public void LoadSound()
    {
        _soundList.Clear();
        foreach (var sound in Enum.GetValues<Sound>())
        {
            // BGM___Title_BGM splits into folder BGM and name Title_BGM, while Priority_Start
            // stays in one piece and is skipped as a marker.
            if (sound.ToString().Split("___") is not [var folder, var name])
            {
                continue;
            }

            // A clip in the common folder takes precedence over one of the same name in the
            // sound's own folder.
            if ((ResManager.GetAudioClip(CommonFolder, name) ?? ResManager.GetAudioClip($"Sound/{folder}/", name)) is { } clip)
            {
                _soundList[sound] = clip;
            }
            else
            {
                Log.Error($"{name} is not exist in Resources.");
            }
        }

        _buttonClickSound = ResManager.GetAudioClip(CommonFolder, "UI_Button");
        _initialize = true;
    }

    public AudioClip? GetSound(Sound sound) => _soundList.GetValueOrDefault(sound);

    public void PlayBGM(Sound sound)
    {
        // Asking for the current track again does not restart it, and a sound without a loaded
        // clip leaves the present music playing.
        if (sound != _curLoopSound && GetSound(sound) is { } clip)
        {
            // StopSound resets _curLoopSound to None, so it has to run before the new track is
            // recorded.
            StopSound();
            _curLoopSound = sound;
            _BGMPlayer.Clip = clip;
            _BGMPlayer.Play();
        }
    }

    public void StopSound()
    {
        _curLoopSound = Sound.None;
        _BGMPlayer.Stop();
    }

    public void PauseSound() => _BGMPlayer.Pause();

    public void ResumeSound()
    {
        if (!_BGMPlayer.IsPlaying)
        {
            _BGMPlayer.Play();
        }
    }

    public void PlaySE(Sound sound)
    {
        var clip = GetSound(sound);
        // Both markers are excluded from the range. A missing clip does not pause the music, as
        // there would be nothing to hear in its place.
        if (clip != null && sound is > Sound.SE_BGOff_Start and < Sound.SE_BGOff_End)
        {
            PauseSound();
        }

        PlayOnce(clip);
    }

    /// <summary>Plays an effect by name. The folder that holds it decides whether the music is lowered or paused for it.</summary>
    public void PlaySE(string name)
    {
        if (FindNamed(name) is not var (clip, folder))
        {
            return;
        }

        if (folder == DuckingFolder)
        {
            // The lower of the two values is taken so that ducking never makes quiet music louder:
            // a volume of 0.8 drops to 0.1, but 0.05 stays at 0.05.
            _BGMPlayer.Volume = Math.Min(DuckedVolume, _BGMVolume);
            _SEPlayTime = clip.Length;
        }
        else if (folder == PausingFolder)
        {
            PauseSound();
        }

        PlayOnce(clip);
    }

    public void PlayCheckSE() => PlayOnce(_buttonClickSound);

    /// <summary>Plays a battle effect unless one of the same name is still sounding.</summary>
    public void PlayBattleSE(string folder, string name)
    {
        // Only the name is compared, so the same name from another folder is held back as well.
        // The entry lasts for the clip's length.
        if (!_battleSEList.Exists(effect => effect._soundName == name) && ResManager.GetAudioClip(folder, name) is { } clip)
        {
            PlayOnce(clip);
            _battleSEList.Add(new BattleSEData(name, clip.Length));
        }
    }

    public void PlayBattleSEOverlap(string folder, string name) => PlayOnce(ResManager.GetAudioClip(folder, name));

    public void StopAllSE()
    {
        EndDuck();
        _SEPlayer.Stop();
    }

    public float GetBGMVolume() => _BGMVolume;

    public float GetSEVolume() => _SEVolume;

    public void SetBGMVolume(float volume) => _BGMPlayer.Volume = _BGMVolume = volume;

    public void SetSEVolume(float volume) => _SEPlayer.Volume = _SEVolume = volume;

    public void SaveVolum()
    {
        Option.SetOption(Option.OptionType.BGMVolume, _BGMVolume);
        Option.SetOption(Option.OptionType.SEVolume, _SEVolume);
    }

    /// <summary>Gives every button under a node the shared click, at the effect volume.</summary>
    public void UpdateButtonSound(Node obj)
    {
        obj.AllInTree<Button>().ForEach(static button => button.Node.GetOrAdd<ClickSound>());
        foreach (var click in obj.AllInTree<ClickSound>())
        {
            // SetSEVolume changes the effect player only; these components hold the volume they
            // were given here.
            click.Clip = _buttonClickSound;
            click.Volume = _SEVolume;
        }
    }

    protected override void OnWake() => InitSoundManager();

    protected override void OnUpdate()
    {
        // The countdown runs only while music is lowered. With 0.01 seconds left and a frame of
        // 0.016, the result is negative and the volume returns in this frame.
        if (_SEPlayTime > 0 && (_SEPlayTime -= Host.Clock.Delta) <= 0)
        {
            EndDuck();
            ResumeSound();
        }

        foreach (var effect in _battleSEList)
        {
            effect._time -= Host.Clock.Delta;
        }

        _battleSEList.RemoveAll(static effect => effect._time < 0);
    }

    protected override void OnAppPause(bool paused)
    {
        // Without a current track there is nothing to pause, and resuming would start a player
        // that no track was chosen for.
        if (!_initialize || _curLoopSound == Sound.None)
        {
            return;
        }

        if (paused)
        {
            PauseSound();
        }
        else
        {
            ResumeSound();
        }
    }

    private void InitSoundManager()
    {
        _BGMPlayer = Node.Add(new AudioSource { Loop = true });
        _SEPlayer = Node.Add<AudioSource>();
        // The setters both record the volume and apply it to the player, so the two players must
        // exist first.
        SetBGMVolume(StoredVolume(Option.OptionType.BGMVolume, _BGMVolume));
        SetSEVolume(StoredVolume(Option.OptionType.SEVolume, _SEVolume));
    }

    /// <summary>A stored volume, which a damaged settings file may hold beyond full or as no number at all.</summary>
    private static float StoredVolume(Option.OptionType type, float fallback) =>
        Option.GetOption(type, fallback) is var stored && float.IsFinite(stored) ? Math.Clamp(stored, 0, 1) : fallback;

    private void EndDuck()
    {
        _SEPlayTime = 0;
        _BGMPlayer.Volume = _BGMVolume;
    }

    private void PlayOnce(AudioClip? clip)
    {
        if (clip != null)
        {
            _SEPlayer.PlayOnce(clip, _SEVolume);
        }
    }

    private (AudioClip Clip, string Folder)? FindNamed(string name)
    {
        if (_soundNameList.TryGetValue(name, out var known))
        {
            return known;
        }

        foreach (string folder in s_namedFolders)
        {
            if (ResManager.GetAudioClip(folder, name) is { } clip)
            {
                return _soundNameList[name] = (clip, folder);
            }
        }

        // A miss is not remembered, so the next call searches the folders again.
        return null;
    }

    private sealed class BattleSEData(string soundName, float time)
    {
        public readonly string _soundName = soundName;
        public float _time = time;
    }
}
