namespace Tierwatch.Engine;

/// <summary>A piece of music or a sound effect as notes in time. Times are in seconds.</summary>
/// <param name="Level">Decibels above or below the standard loudness of its kind.</param>
internal sealed record Score(IReadOnlyList<Score.Track> Tracks, float Length, bool Loop, float Level, float EchoDelay)
{
    public const int Echoes = 3;

    /// <summary>A pitch that slides from one key to another while it is held.</summary>
    public readonly record struct Tone(int From, int To, float Held);

    public sealed record Track(Instrument Instrument, float Gain, float Echo, IReadOnlyList<(float Time, Tone Tone)> Notes);
}
