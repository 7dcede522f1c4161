/*
 * Plays sounds through the shared SoundManager of a launched game, and reads the outcome from the
 * driver's list of started sounds, the audible music level or the host's Started event. The driver
 * is launched in a field initialiser, so the game runs before a test touches Instance. Sounds of
 * the enum need LoadSound first, which WithMusic calls before it starts the world tune; several
 * tests play effects by plain name without it.
 */
using static Tierwatch.Game.SoundManager;

namespace Tierwatch.Game.Tests;

public sealed class SoundManagerTests : IDisposable
{
    private readonly Driver _game = new Driver().Launch();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_sound_of_the_table_is_built_in_and_silent_until_loaded()
    {
        Instance.PlaySE(Sound.SE___UI_PopupOpen);
        Instance.PlayCheckSE();
        Assert.Empty(_game.Sounds);

        Instance.LoadSound();
        // Only enum members with three underscores in their name stand for a clip; the others,
        // such as Priority_Start, must yield null.
        Assert.All(Enum.GetValues<Sound>(), sound => Assert.Equal($"{sound}".Contains("___"), Instance.GetSound(sound) != null));
    }

    [Fact]
    public void The_same_music_is_not_restarted_and_a_fanfare_pauses_it_until_resumed()
    {
        var sound = WithMusic();
        sound.PlayBGM(Sound.BGM___World_BGM);
        // This member has no clip, and the list at the end shows that it starts nothing.
        sound.PlayBGM(Sound.Priority_Start);
        sound.PlaySE(Sound.SE_BGOff___Battle_Win);
        _game.Pass(6);
        sound.StopAllSE();
        // The fanfare has been stopped, yet the music stays silent until ResumeSound is called.
        Assert.Equal(0, sound.AudibleMusic);

        sound.ResumeSound();
        Assert.Equal(1, sound.AudibleMusic);
        sound.StopSound();
        sound.PlayBGM(Sound.BGM___World_BGM);
        Assert.Equal(["World_BGM", "Battle_Win", "World_BGM"], _game.Sounds);
    }

    [Theory]
    [InlineData(1, 0.1f)]
    [InlineData(0, 0)]
    public void Ducking_lowers_the_music_on_every_play_and_never_raises_it(float volume, float ducked)
    {
        var sound = WithMusic();
        sound.SetBGMVolume(volume);
        // The second round shows that ducking starts again from the restored volume.
        for (int play = 0; play < 2; play++)
        {
            sound.PlaySE("SE_LevelUp");
            _game.Pass(0.5f);
            Assert.Equal(ducked, sound.AudibleMusic);
            _game.Pass(2);
            Assert.Equal(volume, sound.AudibleMusic);
        }
    }

    [Fact]
    public void A_battle_effect_does_not_overlap_itself()
    {
        Instance.PlayBattleSE(EffectFolder, "SE_Bomb");
        _game.Pass(0.5f);
        // Half a second in, the repeat is dropped; a second later it plays.
        Instance.PlayBattleSE(EffectFolder, "SE_Bomb");
        Assert.Single(_game.Sounds);

        _game.Pass(1);
        Instance.PlayBattleSE(EffectFolder, "SE_Bomb");
        Assert.Equal(2, _game.Sounds.Count);
    }

    [Fact]
    public void A_saved_effect_volume_survives_a_restart_and_counts_twice()
    {
        Instance.SetSEVolume(0.5f);
        Instance.SaveVolum();
        float heard = 0;
        // The handler is attached to the host after the relaunch and before the sound, so it hears
        // the reloaded volume: 0.5 * 0.5 = 0.25.
        _game.Relaunch().Host.Audio.Started += (_, volume) => heard = volume;

        Instance.PlaySE("SE_Coin");

        Assert.Equal(0.25f, heard);
    }

    [Theory]
    [InlineData(float.MaxValue, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(-2f, 0f)]
    public void A_stored_volume_beyond_the_scale_plays_at_its_nearest_end(float stored, float played)
    {
        // Writing the setting directly bypasses SetSEVolume, so the limits must hold for a value
        // that is read back.
        _game.Host.Settings.SetFloat("Option_SEVolume", stored);
        // Starting at -1 tells a sound played at volume 0 from no sound at all.
        float heard = -1;
        _game.Relaunch().Host.Audio.Started += (_, volume) => heard = volume;

        Instance.PlaySE("SE_Coin");

        Assert.Equal(played * played, heard);
    }

    private static SoundManager WithMusic()
    {
        Instance.LoadSound();
        Instance.PlayBGM(Sound.BGM___World_BGM);
        return Instance;
    }
}
