namespace Tierwatch.Engine;

/// <summary>A sound. Its length is known at once; its samples are rendered when first asked for, off the frame's thread.</summary>
public sealed class AudioClip
{
    private readonly Lazy<Task<float[]>> _samples;

    /// <exception cref="ContentException">The file is not a sound score.</exception>
    public AudioClip(AssetFile file)
    {
        var score = ScoreReader.Read(file.ReadXml());
        Name = file.Name;
        Length = score.Length;
        _samples = new(() => Task.Run(() => Synthesiser.Render(score)));
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>One channel at <see cref="Mixer.SampleRate"/>.</summary>
    public Task<float[]> Samples => _samples.Value;
}
