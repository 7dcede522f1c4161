/*
 * Turns a score's XML into a Score whose times are in seconds. The constructor reads tempo, loop
 * and chords first, because every track's timing and scale degrees depend on them; ReadScore then
 * reads the tracks and works out the length. Within a track, positions are counted in beats and
 * multiplied by _beat only when a note is yielded. A loop lasts four beats for each chord and
 * repeats its tracks' steps to fill that, while an effect plays its steps once. Faults are thrown
 * as ContentException with the element or attribute concerned.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Tierwatch.Engine;

/// <summary>Reads the <c>Score</c> format of docs/content.md.</summary>
internal sealed partial class ScoreReader
{
    private const int BeatsPerBar = 4;
    private const float LongestSeconds = 300;
    private const float EchoBeats = 0.75f;
    private const float EffectEchoSeconds = 0.11f;

    private static readonly int[] s_major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] s_minor = [0, 2, 3, 5, 7, 8, 10];
    private static readonly string[] s_scoreAttributes = ["tempo", "loop", "chords", "level"];
    private static readonly string[] s_trackAttributes = ["instrument", "step", "octave", "start", "end", "gain", "echo", "decay"];

    private readonly float _beat;
    private readonly bool _loop;
    private readonly List<(int Root, int[] Scale)> _chords;

    private ScoreReader(XElement root)
    {
        Expect(root, "Score", s_scoreAttributes);
        // Seconds per beat: tempo 120 gives 0.5. The default of 60 makes a beat one second, so a
        // score without a tempo is in effect written in seconds.
        _beat = 60 / Number(root, "tempo", 60, 20, 400);
        _loop = root.Attribute("loop")?.Value == "true";
        _chords = [.. Words(root.Attribute("chords")?.Value ?? "").Select(name => ReadChord(root, name))];
        // The chords set a loop's length, so without them it would be zero.
        if (_loop && _chords.Count == 0)
        {
            throw new ContentException(root, "A loop needs chords, one for each bar");
        }
    }

    private int Beats => _chords.Count * BeatsPerBar;

    [GeneratedRegex(@"^([A-G])([#b]?)([0-8m]?)$")]
    private static partial Regex NoteName { get; }

    public static Score Read(XElement root) => new ScoreReader(root).ReadScore(root);

    private Score ReadScore(XElement root)
    {
        var tracks = root.Elements().Select(ReadTrack).ToList();
        float echoDelay = _loop ? EchoBeats * _beat : EffectEchoSeconds;
        // A note rings on for its release, plus three echo delays if the track echoes; an effect
        // has to last until the latest of these tails ends.
        var ends = from track in tracks
                   let tail = track.Instrument.Release + (track.Echo > 0 ? Score.Echoes * echoDelay : 0)
                   from note in track.Notes
                   select note.Time + note.Tone.Held + tail;
        // A loop takes its length from its bars alone, and the synthesiser wraps the tails round
        // to its beginning. An effect without notes gets 0, which the next check refuses.
        float length = _loop ? Beats * _beat : ends.DefaultIfEmpty().Max();
        return length is > 0 and <= LongestSeconds
            ? new Score(tracks, length, _loop, Number(root, "level", 0, -40, 6), echoDelay)
            : throw new ContentException(root, $"A score needs notes, and lasts {LongestSeconds} seconds at most");
    }

    private Score.Track ReadTrack(XElement track)
    {
        Expect(track, "Track", s_trackAttributes);
        var instrument = Instrument.Named.GetValueOrDefault(track.Attribute("instrument")?.Value ?? "")
            ?? throw new ContentException(track, $"The instrument must be one of {string.Join(", ", Instrument.Named.Keys)}");
        instrument = instrument with { Decay = Number(track, "decay", instrument.Decay, 0.001f, 10) };
        return new Score.Track(
            instrument, Number(track, "gain", 1, 0, 10), Number(track, "echo", 0, 0, 0.9f), [.. ReadNotes(track, instrument)]);
    }

    private IEnumerable<(float Time, Score.Tone Tone)> ReadNotes(XElement track, Instrument instrument)
    {
        var steps = ReadSteps(track);
        float step = Number(track, "step", 0.5f, 0.01f, 64);
        float start = Number(track, "start", 0, 0, _loop ? Beats : 1000);
        // With four chords, start 0 and step 0.5, a loop has 16 / 0.5 = 32 steps, and a shorter
        // pattern repeats through the modulo below. An effect takes each written step once.
        int count = _loop ? (int)MathF.Round((Number(track, "end", Beats, start, Beats) - start) / step) : steps.Length;
        for (int i = 0; i < count; i++)
        {
            if (steps[i % steps.Length] is "." or "-")
            {
                continue;
            }

            float beat = start + (i * step);
            // Each "-" directly after a note lengthens it by one step, so "C4 - - ." holds for
            // three. The range ends at count, so a note is never held past the track's end, though
            // it may run into the next repeat of the pattern.
            int held = 1 + Enumerable.Range(i + 1, count - i - 1).TakeWhile(next => steps[next % steps.Length] == "-").Count();
            foreach (string tone in steps[i % steps.Length].Split('+'))
            {
                // "C4>G4" gives two keys and slides between them; a plain note gives one, which
                // then serves as both From and To.
                int[] keys = [.. tone.Split('>', 2).Select(name => name == "x" ? instrument.Pitch : ReadKey(track, name, beat))];
                yield return (beat * _beat, new Score.Tone(keys[0], keys[^1], held * step * _beat));
            }
        }
    }

    // A step too many or too few would silently shift all that follows against the other tracks.
    private static string[] ReadSteps(XElement track)
    {
        var bars = track.Value.Split('|').Select(Words).Where(bar => bar.Length > 0).ToList();
        // The first bar always matches itself, so a result above 0 is a real mismatch and -1 means
        // that all agree. With no bars the predicate does not run.
        int uneven = bars.FindIndex(bar => bar.Length != bars[0].Length);
        return bars.Count == 0 ? throw new ContentException(track, "The track is empty")
            : uneven > 0 ? throw new ContentException(track, $"Bar {uneven + 1} is not as long as the first")
            : [.. bars.SelectMany(bar => bar)];
    }

    private int ReadKey(XElement track, string name, float beat)
    {
        // With chords, a bare number is a degree of the current bar's scale, not a pitch. Degree 9
        // over C at octave 4: DivRem(8, 7) gives one octave and place 1, so the key is KeyOf(0 +
        // 2, 5) = 74.
        if (_chords.Count > 0 && int.TryParse(name, CultureInfo.InvariantCulture, out int degree) && degree is >= 1 and <= 15)
        {
            // The beat on which the note starts picks the chord, even if the note is held into the
            // next bar. Beats past the last chord go round to the first.
            var (root, scale) = _chords[(int)(beat / BeatsPerBar) % _chords.Count];
            var (octaves, place) = int.DivRem(degree - 1, scale.Length);
            return KeyOf(root + scale[place], (int)Number(track, "octave", 4, 0, 7) + octaves);
        }

        // A note needs an octave digit here, so chord names such as "C" and "Cm" are refused.
        return Split(name) is (int pitch, [>= '0' and <= '8' and var octave])
            ? KeyOf(pitch, octave - '0')
            : throw new ContentException(track, $"\"{name}\" is not a note");
    }

    /// <summary>
    /// Puts middle C, C4, at 0 + 12 * 5 = 60, the numbering that Instrument.Pitch uses.
    /// </summary>
    private static int KeyOf(int pitch, int octave) => pitch + (12 * (octave + 1));

    private static (int Root, int[] Scale) ReadChord(XElement root, string name) => Split(name) switch
    {
        (int pitch, "") => (pitch, s_major),
        (int pitch, "m") => (pitch, s_minor),
        _ => throw new ContentException(root, $"\"{name}\" is not a chord"),
    };

    /// <summary>The semitones above C that a note or chord name begins with, and what follows.</summary>
    private static (int Pitch, string Suffix)? Split(string name)
    {
        if (NoteName.Match(name) is not { Success: true, Groups: var parts })
        {
            return null;
        }

        int accidental = parts[2].Value switch { "#" => 1, "b" => -1, _ => 0 };
        // The letter's place in C major gives its semitones: A is at index 5, hence 9. An
        // accidental may lead outside 0 to 11, as "Cb" gives -1; KeyOf adds it all the same.
        return (s_major["CDEFGAB".IndexOf(name[0])] + accidental, parts[3].Value);
    }

    /// <summary>
    /// A null separator array splits at any white space, line breaks included.
    /// </summary>
    private static string[] Words(string text) => text.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The range applies only to a written value, not to the fallback. "NaN" fails both comparisons
    /// and is refused.
    /// </summary>
    private static float Number(XElement element, string name, float fallback, float least, float most) =>
        element.Attribute(name) is not { } attribute ? fallback
        : float.TryParse(attribute.Value, CultureInfo.InvariantCulture, out float value) && value >= least && value <= most ? value
        : throw new ContentException(attribute, FormattableString.Invariant($"{name} must be a number from {least} to {most}"));

    /// <summary>
    /// An unknown attribute is an error, so that a misspelt one is not silently replaced by its
    /// default.
    /// </summary>
    private static void Expect(XElement element, string name, string[] attributes)
    {
        if (element.Name != name)
        {
            throw new ContentException(element, $"Expected <{name}>, found <{element.Name}>");
        }

        if (element.Attributes().FirstOrDefault(attribute => !attributes.Contains(attribute.Name.LocalName)) is { } unknown)
        {
            throw new ContentException(unknown, $"<{name}> has no \"{unknown.Name}\"");
        }
    }
}
