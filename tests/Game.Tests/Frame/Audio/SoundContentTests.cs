namespace Tierwatch.Game.Tests;

/// <summary>Measures the rendered music and effects.</summary>
public sealed class SoundContentTests
{
    private static readonly List<AudioClip> s_music = Driver.BuiltIn.All<AudioClip>("Sound/BGM/");

    [Theory]
    [InlineData("Title_BGM")]
    [InlineData("World_BGM")]
    [InlineData("Battle_Normal_BGM")]
    public void The_main_tunes_last_half_a_minute(string name) =>
        Assert.InRange(s_music.Single(clip => clip.Name == name).Length, 30, 300);

    [Fact]
    public Task Music_is_evenly_loud_and_loops_without_a_seam() => Assert.AllAsync(s_music, async clip =>
    {
        float[] samples = await clip.Samples;
        Assert.InRange(samples.Max(MathF.Abs), 0.1f, 0.95f);
        Assert.InRange(Decibels(samples), -22, -20);
        Assert.All(samples.Chunk(2 * Mixer.SampleRate), part => Assert.InRange(Decibels(part), -28, -17));

        // Across the seam the wave moves no faster than it does just before.
        float usual = Enumerable.Range(samples.Length - 500, 500).Max(i => MathF.Abs(samples[i] - samples[i - 1]));
        Assert.InRange(MathF.Abs(samples[0] - samples[^1]), 0, usual);
    });

    [Fact]
    public Task Effects_are_audible_do_not_clip_and_begin_and_end_in_silence()
    {
        var effects = Driver.BuiltIn.All<AudioClip>("Sound/SE").Append((AudioClip)Driver.BuiltIn.Load("Common/UI_Button")!);
        return Assert.AllAsync(effects, async clip =>
        {
            float[] samples = await clip.Samples;
            Assert.InRange(samples.Max(MathF.Abs), 0.05f, 0.95f);
            Assert.InRange(samples.Chunk(Mixer.SampleRate / 20).Max(Decibels), -27, -10);
            Assert.InRange(MathF.Abs(samples[0]) + MathF.Abs(samples[^1]), 0, 0.002f);
        });
    }

    private static float Decibels(float[] samples) => 10 * MathF.Log10(samples.Average(sample => sample * sample));
}
