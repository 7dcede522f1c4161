/*
 * Checks built-in clips for length, level and clean edges, and the scores of the main tunes for
 * their parts. The two measuring tests store one formatted line per clip in a shared static
 * dictionary and then call Write, which rewrites the whole report from all lines gathered so far.
 * Whichever finishes later therefore leaves both sets in the file. A failed range ends the test
 * before its own Write.
 */
using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Tierwatch.Game.Tests;

/// <summary>Measures the rendered music and effects, and leaves the figures in artifacts/sound.txt.</summary>
public sealed class SoundContentTests
{
    private static readonly List<AudioClip> s_music = Driver.BuiltIn.All<AudioClip>("Sound/BGM/");
    private static readonly ConcurrentDictionary<string, string> s_figures = new();

    [Theory]
    [InlineData("Title_BGM")]
    [InlineData("World_BGM")]
    [InlineData("Battle_Normal_BGM")]
    public void The_main_tunes_last_half_a_minute_with_a_tune_a_bass_and_a_beat(string name)
    {
        Assert.InRange(s_music.Single(clip => clip.Name == name).Length, 30, 300);

        // Each part must play for the whole loop, not only for a bar or two of it.
        var score = XDocument.Load(Path.Combine(ContentFolder.Find(), "builtin", "Sound", "BGM", name + ".xml")).Root!;
        // A track with an end attribute stops early, so only tracks without one count as playing
        // throughout.
        var playing = score.Elements("Track").Where(track => track.Attribute("end") is null).Select(track => (string)track.Attribute("instrument")!).ToList();
        Assert.Contains(playing, s_tunes.Contains);
        Assert.Contains("Bass", playing);
        Assert.Contains(playing, s_drums.Contains);
    }

    private static readonly string[] s_tunes = ["Flute", "Bell", "Marimba", "Lead", "Brass", "Strings", "Pluck"];
    private static readonly string[] s_drums = ["Kick", "Snare", "Hat", "Tom"];

    [Fact]
    public async Task Music_is_evenly_loud_and_loops_without_a_seam()
    {
        await Assert.AllAsync(s_music, async clip =>
        {
            float[] samples = await clip.Samples;
            float peak = samples.Max(MathF.Abs), loudness = Decibels(samples);
            // The last window can be shorter than the others, yet it is held to the same range.
            var windows = samples.Chunk(2 * Mixer.SampleRate).Select(Decibels).ToList();

            // Across the seam the wave moves no faster than it does just before.
            float usual = Enumerable.Range(samples.Length - 500, 500).Max(i => MathF.Abs(samples[i] - samples[i - 1]));
            // This is the step from the last sample back to the first. If the largest of the 500
            // steps before it is 0.02, a seam of 0.03 fails.
            float seam = MathF.Abs(samples[0] - samples[^1]);
            s_figures[$"music {clip.Name}"] = Util.Format(
                "{0,-22} {1,5:0.0} s  peak {2:0.000}  rms {3,6:0.0} dB  2-s windows {4:0.0} to {5:0.0} dB  seam {6:0.0000} (usual step {7:0.0000})",
                clip.Name, clip.Length, peak, loudness, windows.Min(), windows.Max(), seam, usual);

            Assert.InRange(peak, 0.1f, 0.95f);
            Assert.InRange(loudness, -22, -20);
            Assert.All(windows, window => Assert.InRange(window, -28, -17));
            Assert.InRange(seam, 0, usual);
        });
        Write();
    }

    [Fact]
    public async Task Effects_are_audible_do_not_clip_and_begin_and_end_in_silence()
    {
        // The button sound is loaded by its own path because it lies outside the effects folder.
        var effects = Driver.BuiltIn.All<AudioClip>("Sound/SE").Append((AudioClip)Driver.BuiltIn.Load("Common/UI_Button")!);
        await Assert.AllAsync(effects, async clip =>
        {
            float[] samples = await clip.Samples;
            // A twentieth of a second is 50 ms. Taking the loudest such window keeps a long fading
            // tail from making a short effect look too quiet.
            float peak = samples.Max(MathF.Abs), loudest = samples.Chunk(Mixer.SampleRate / 20).Max(Decibels);
            s_figures[$"effect {clip.Name}"] = Util.Format("{0,-28} {1,5:0.00} s  peak {2:0.000}  loudest 50 ms {3,6:0.0} dB", clip.Name, clip.Length, peak, loudest);

            Assert.InRange(peak, 0.05f, 0.95f);
            Assert.InRange(loudest, -27, -10);
            // Both edges share one allowance: 0.0015 at the start and 0.001 at the end add up to
            // 0.0025 and fail.
            Assert.InRange(MathF.Abs(samples[0]) + MathF.Abs(samples[^1]), 0, 0.002f);
        });
        Write();
    }

    /// <summary>
    /// The mean square in decibels, where full scale is 0: a constant 0.1 has a mean square of 0.01
    /// and gives -20. Pure silence gives negative infinity, which falls outside the asserted
    /// ranges, and an empty array throws.
    /// </summary>
    private static float Decibels(float[] samples) => 10 * MathF.Log10(samples.Average(sample => sample * sample));

    private static void Write()
    {
        var path = Path.Combine(ContentFolder.Find(), "..", "artifacts", "sound.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The lock keeps two calls from writing the file at once. Storing a figure does not take
        // it, which the concurrent dictionary allows.
        lock (s_figures)
        {
            File.WriteAllLines(path, s_figures.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => pair.Value));
        }
    }
}
