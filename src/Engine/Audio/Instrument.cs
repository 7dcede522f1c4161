namespace Tierwatch.Engine;

/// <summary>A timbre of the synthesiser. Times are in seconds.</summary>
/// <param name="Decay">The time in which the level falls about two thirds of the way to <paramref name="Sustain"/>.</param>
internal sealed record Instrument(Instrument.Shape Wave, float Attack, float Decay, float Sustain, float Release)
{
    public enum Shape
    {
        Sine,
        Pulse,
        Saw,
        Noise,
    }

    public static IReadOnlyDictionary<string, Instrument> Named { get; } = new Dictionary<string, Instrument>
    {
        ["Sine"] = new(Shape.Sine, 0.004f, 0.1f, 0.7f, 0.03f),
        ["Flute"] = new(Shape.Sine, 0.03f, 0.2f, 0.75f, 0.09f) { Overtone = (1, 0.9f), Vibrato = 0.006f },
        ["Bell"] = new(Shape.Sine, 0.002f, 0.35f, 0, 0.45f) { Overtone = (3.5f, 1.1f) },
        ["Marimba"] = new(Shape.Sine, 0.002f, 0.16f, 0, 0.15f) { Overtone = (4, 1) },
        ["Bass"] = new(Shape.Saw, 0.005f, 0.18f, 0.6f, 0.04f) { Brightness = 7 },
        ["Lead"] = new(Shape.Pulse, 0.005f, 0.12f, 0.6f, 0.05f) { Brightness = 8, Vibrato = 0.005f },
        ["Brass"] = new(Shape.Saw, 0.025f, 0.2f, 0.75f, 0.08f) { Brightness = 5, Vibrato = 0.004f },
        ["Strings"] = new(Shape.Saw, 0.2f, 1, 0.85f, 0.3f) { Brightness = 6, Vibrato = 0.003f },
        ["Pluck"] = new(Shape.Saw, 0.002f, 0.16f, 0, 0.12f) { Brightness = 10 },
        ["Kick"] = new(Shape.Sine, 0.001f, 0.09f, 0, 0.1f) { Pitch = 33, Drop = 2.5f },
        ["Tom"] = new(Shape.Sine, 0.001f, 0.12f, 0, 0.12f) { Pitch = 48, Drop = 1, Overtone = (1.6f, 0.8f) },
        ["Snare"] = new(Shape.Noise, 0.001f, 0.06f, 0, 0.1f) { Pitch = 95 },
        ["Hat"] = new(Shape.Noise, 0.001f, 0.025f, 0, 0.03f) { Pitch = 120 },
        ["Cymbal"] = new(Shape.Noise, 0.002f, 0.45f, 0, 0.4f) { Pitch = 116 },
        ["Wind"] = new(Shape.Noise, 0.04f, 0.3f, 0.7f, 0.06f),
        ["Blast"] = new(Shape.Noise, 0.003f, 0.3f, 0, 0.2f),
    };

    /// <summary>The key that an "x" in a score strikes, in semitones with middle C at 60.</summary>
    public int Pitch { get; init; } = 60;

    /// <summary>A sine's modulator: its frequency as a multiple of the note's, and its depth at full level.</summary>
    public (float Ratio, float Depth) Overtone { get; init; }

    /// <summary>The filter's cut-off at full level, as a multiple of the note's frequency; 0 for no filter.</summary>
    public float Brightness { get; init; }

    /// <summary>How far the frequency wavers, as a fraction.</summary>
    public float Vibrato { get; init; }

    /// <summary>How far above the note a drum begins, as a fraction.</summary>
    public float Drop { get; init; }

    public float LevelAt(float time, float held)
    {
        var body = Sustain + (1 - Sustain) * MathF.Exp(-time / Decay);
        var release = Math.Clamp(1 - (time - held) / Release, 0, 1);
        return MathF.Min(1, time / Attack) * body * release * release;
    }
}
