/*
 * Renders each distinct tone of a track once, then adds that sound into the output at every time
 * it occurs and again for its echoes. A tone is built sample by sample from its instrument's wave,
 * envelope, pitch curve and filter. Only when all tracks are summed does Normalise set the
 * loudness, so a track's gain matters relative to the others. All state is local to a call, so
 * renders may run side by side.
 */
namespace Tierwatch.Engine;

/// <summary>Renders a score to samples, at a standard loudness and always to the same result.</summary>
internal static class Synthesiser
{
    private const int Rate = Mixer.SampleRate;
    private const float MusicDecibels = -21;
    private const float EffectDecibels = -15;
    private const float PeakLimit = 0.9f;
    private const float VibratoHertz = 5.5f;
    private const float DropSeconds = 0.025f;

    public static float[] Render(Score score)
    {
        // At least one sample, since Add takes positions modulo the length.
        var output = new float[Math.Max(1, (int)(score.Length * Rate))];
        foreach (var track in score.Tracks)
        {
            foreach (var notes in track.Notes.GroupBy(note => note.Tone, note => note.Time))
            {
                var sound = Render(track.Instrument, notes.Key);
                foreach (var time in notes)
                {
                    // Round 0 is the note itself, at full gain even without echo because Pow(0, 0)
                    // is 1. An echo of 0.5 follows with 0.5, 0.25 and 0.125.
                    for (var echo = 0; echo <= (track.Echo > 0 ? Score.Echoes : 0); echo++)
                    {
                        var start = (int)((time + echo * score.EchoDelay) * Rate);
                        Add(output, sound, start, track.Gain * MathF.Pow(track.Echo, echo));
                    }
                }
            }
        }

        Normalise(output, score);
        return output;
    }

    // What rings past the end goes on at the beginning, so that a loop has no seam.
    private static void Add(float[] output, float[] sound, int start, float gain)
    {
        for (var i = 0; i < sound.Length; i++)
        {
            output[(start + i) % output.Length] += sound[i] * gain;
        }
    }

    private static float[] Render(Instrument instrument, Score.Tone tone)
    {
        var sound = new float[(int)((tone.Held + instrument.Release) * Rate)];
        // Seeding from the key gives the same noise on every render.
        var noise = new Random(tone.From);
        // Its state runs from sample to sample, so each tone needs its own. No named noise
        // instrument sets Brightness, so a tone makes at most one pass per sample.
        var filter = new Filter();
        // The phase is summed step by step because the frequency changes during a tone; frequency
        // times time would jump.
        var cycles = 0.0;
        for (var i = 0; i < sound.Length; i++)
        {
            var time = (float)i / Rate;
            var level = instrument.LevelAt(time, tone.Held);
            var step = Frequency(instrument, tone, time) / Rate;
            var phase = (float)(cycles % 1);
            var (ratio, depth) = instrument.Overtone;
            var sample = instrument.Wave switch
            {
                Instrument.Shape.Sine => (float)Math.Sin(Math.Tau * cycles + depth * level * Math.Sin(Math.Tau * cycles * ratio)),
                Instrument.Shape.Saw => Saw(phase, step),
                Instrument.Shape.Pulse => 0.8f * (Saw(phase, step) - Saw((phase + 0.3f) % 1, step)),
                // A low band holds less of the noise's energy, which the root makes up for.
                _ => filter.Pass(noise.NextSingle() * 2 - 1, step).Band * 0.6f / MathF.Sqrt(step),
            };
            if (instrument.Brightness > 0)
            {
                // The cut-off follows the level, so a note grows duller as it fades.
                sample = filter.Pass(sample, step * (1 + instrument.Brightness * level)).Low;
            }

            sound[i] = sample * level;
            cycles += step;
        }

        return sound;
    }

    private static float Frequency(Instrument instrument, Score.Tone tone, float time)
    {
        // The slide takes the whole held time and stays at To through the release. Held is above
        // zero, since a step is at least 0.01 beats.
        var key = float.Lerp(tone.From, tone.To, MathF.Min(1, time / tone.Held));
        var vibrato = instrument.Vibrato * MathF.Min(1, time * 4) * MathF.Sin(MathF.Tau * VibratoHertz * time);
        // Key 69 is 440 Hz and 12 keys make an octave, so key 57 is 220 Hz. A Drop of 2.5 starts
        // at 3.5 times the note and dies away within a fraction of a second.
        return 440 * MathF.Pow(2, (key - 69) / 12) * (1 + vibrato + instrument.Drop * MathF.Exp(-time / DropSeconds));
    }

    // The jump is rounded over one sample on either side, or high notes would alias.
    private static float Saw(float phase, float step)
    {
        // At phase 0 this adds 1 to the raw -1, and just before phase 1 the other term takes 1
        // from the raw 1, so both sides meet at 0.
        var after = MathF.Max(0, 1 - phase / step);
        var before = MathF.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + after * after - before * before;
    }

    // Music is judged as a whole, an effect by its loudest tenth of a second.
    private static void Normalise(float[] samples, Score score)
    {
        var window = score.Loop ? samples.Length : Rate / 10;
        // The mean square of the loudest window. A shorter last chunk is still divided by the full
        // window, so a brief effect counts as quieter than its own samples.
        var power = samples.Chunk(window).Max(part => part.Sum(sample => sample * sample)) / window;
        // Silence would make both gains below infinite and turn the samples into NaN.
        if (power == 0)
        {
            return;
        }

        // Decibels to amplitude: -21 gives about 0.089 and -15 about 0.178.
        var target = MathF.Pow(10, ((score.Loop ? MusicDecibels : EffectDecibels) + score.Level) / 20);
        // The smaller gain wins, so a score with sharp peaks stays below its target loudness
        // instead of passing PeakLimit.
        var gain = MathF.Min(target / MathF.Sqrt(power), PeakLimit / samples.Max(MathF.Abs));
        foreach (ref var sample in samples.AsSpan())
        {
            sample *= gain;
        }
    }

    /// <summary>A state-variable filter that stays stable while its cut-off moves.</summary>
    private struct Filter
    {
        private const float Damping = 1.2f;
        private float _bandState;
        private float _lowState;

        /// <param name="cutoff">In cycles per sample.</param>
        public (float Low, float Band) Pass(float input, float cutoff)
        {
            // The tangent grows without bound towards half a cycle per sample, so the cut-off is
            // held at 0.4.
            var g = MathF.Tan(MathF.PI * MathF.Min(cutoff, 0.4f));
            var band = (_bandState + g * (input - _lowState)) / (1 + g * (g + Damping));
            var low = _lowState + g * band;
            _bandState = 2 * band - _bandState;
            _lowState = 2 * low - _lowState;
            return (low, band);
        }
    }
}
