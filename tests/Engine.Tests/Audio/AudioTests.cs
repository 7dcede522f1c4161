/*
 * Checks sound from the score's XML to the mixed samples. Clip wraps a score in an asset in
 * memory, and a test either awaits the clip's Samples or lets a Mixer fill a buffer through Peak.
 * The mixer goes on from where the last Peak left it, so the order and lengths of those calls are
 * part of each test.
 */
using System.Text;

namespace Tierwatch.Engine.Tests;

public sealed class AudioTests
{
    private const int Rate = Mixer.SampleRate;

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C#5", 554)]
    [InlineData("Bb2", 117)]
    [InlineData("3", 523)]
    [InlineData("8", 880)]
    public async Task A_note_sounds_at_its_pitch(string note, int hertz)
    {
        // The bare numbers are read against the chord: over Am, 3 gives C5 at 523 Hz and 8 gives
        // A5 at 880.
        float[] samples = await Clip($"""<Score chords="Am"><Track instrument="Sine">{note} -</Track></Score>""").Samples;
        // A sine rises through zero once a cycle, so the rises within one second's samples are its
        // pitch in hertz. One more or less is allowed for a cycle cut at either end.
        int cycles = Enumerable.Range(1, Rate).Count(i => samples[i - 1] < 0 && samples[i] >= 0);
        Assert.InRange(cycles, hertz - 1, hertz + 1);
    }

    [Theory]
    [InlineData("""<Track instrument="Kazoo">C4</Track>""", "instrument")]
    [InlineData("""<Track instrument="Bell">H4</Track>""", "not a note")]
    [InlineData("""<Track instrument="Bell">C4 D4 | E4</Track>""", "Bar 2")]
    [InlineData("""<Track instrument="Bell" step="0">C4</Track>""", "step")]
    [InlineData("""<Track instrument="Bell" volume="2">C4</Track>""", "volume")]
    public void A_faulty_score_names_file_and_line(string track, string fault)
    {
        var error = Assert.Throws<ContentException>(() => Clip($"<Score>\n{track}</Score>"));
        Assert.Equal(("Tune.xml", 2), (error.File, error.Line));
        Assert.Contains(fault, error.Fault);
    }

    [Fact]
    public async Task A_source_pauses_goes_on_and_falls_silent_with_its_node()
    {
        using var bench = new Bench();
        var mixer = bench.Host.Audio;
        mixer.HasDevice = true;
        var source = bench.Scene.AddChild("Music").Add(new AudioSource { Clip = await Rendered(Tone()), Volume = 0.5f });
        float full = (await source.Clip!.Samples).Max(MathF.Abs);

        source.Play();
        Assert.Equal(full / 2, Peak(mixer, 0.6f), 0.001f);
        source.Pause();
        // The result is dropped: this hundredth of a second only gives the sound time to die away
        // before silence is asked for.
        Peak(mixer, 0.01f);
        Assert.Equal(0, Peak(mixer, 2));
        source.Play();
        Assert.NotEqual(0, Peak(mixer, 0.5f));
        // The tone lasts about a second: 0.6 s went by before the pause and 0.5 s after it, so
        // nothing is left. Had Play begun anew, the tone would still sound here.
        Assert.Equal(0, Peak(mixer, 0.1f));

        source.PlayOnce(source.Clip, 0.5f);
        // The volume of the call multiplies that of the source: 0.5 times 0.5 leaves a quarter.
        Assert.Equal(full / 4, Peak(mixer, 0.2f), 0.001f);
        source.Node.Destroy();
        Peak(mixer, 0.01f);
        Assert.Equal(0, Peak(mixer, 0.2f));
    }

    [Fact]
    public async Task A_pile_of_effects_neither_clips_nor_cuts_the_music()
    {
        var mixer = new Mixer { HasDevice = true };
        var clip = await Rendered(Tone());
        mixer.Play(clip, 1, loop: true);
        for (int i = 0; i < 200; i++)
        {
            mixer.Play(clip, 1);
        }

        // The sum of 201 tones must be held to at most 1 without being pushed far below it. After
        // these two seconds the effects have ended, so what sounds next is the loop.
        Assert.InRange(Peak(mixer, 2), 0.9f, 1);
        Assert.NotEqual(0, Peak(mixer, 1));
    }

    [Fact]
    public void A_click_sounds_even_when_it_destroys_its_button_and_a_drag_does_not()
    {
        using var bench = new Bench();
        int played = 0;
        bench.Host.Audio.Started += (_, _) => played++;
        var node = bench.Scene.AddChild("Close");
        node.Add(new Widget { Size = new Vector2(200) });
        node.Add(new Button { Handlers = { _ => node.Destroy() } });
        node.Add(new ClickSound { Clip = Tone() });

        // The pointer ends 50 units off the centre of a button that reaches 100 each way, so it is
        // the movement, not leaving the button, that makes this no click. It comes first because
        // the tap destroys the node.
        bench.Drag(default, new Vector2(50));
        Assert.Equal(0, played);
        bench.Tap(0, 0);
        Assert.Equal(1, played);
    }

    private static AudioClip Clip(string score) => new(new AssetFile("Tune.xml", Encoding.UTF8.GetBytes(score)));

    /// <summary>A second of one note.</summary>
    private static AudioClip Tone() => Clip("""<Score><Track instrument="Sine">A4 -</Track></Score>""");

    private static async Task<AudioClip> Rendered(AudioClip clip)
    {
        await clip.Samples;
        return clip;
    }

    private static float Peak(Mixer mixer, float seconds)
    {
        // Filling also moves the mixer on by this time, which is why some callers ignore the peak.
        float[] output = new float[(int)(seconds * Rate)];
        mixer.Fill(output);
        return output.Max(MathF.Abs);
    }
}
