namespace Tierwatch.Engine;

/// <summary>Keys of up to four numbers, written "0: 0.6; 0.2: 1.1 out; 0.3: 1". Keys without times are evenly spaced.</summary>
public sealed class Curve
{
    private const StringSplitOptions Tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

    private readonly Key[] _keys;

    private Curve(Key[] keys)
    {
        _keys = keys;
        IsUniform = keys.All(key => key.Value.X == key.Value.Y);
    }

    /// <summary>Its first two numbers are the same in every key, as in a scale that keeps a picture's shape.</summary>
    public bool IsUniform { get; }

    /// <summary>Reads a curve over the times 0 to 1.</summary>
    public static Curve Parse(string text) => Parse(text, 1, Ease.Linear);

    /// <param name="text">The keys.</param>
    /// <param name="length">The time over which keys without times are spread.</param>
    /// <param name="ease">How a key is reached unless it says otherwise.</param>
    public static Curve Parse(string text, float length, Ease ease)
    {
        string[] parts = text.Split(';', Tidy);
        var keys = parts.Select((part, i) => ReadKey(part, length * i / Math.Max(1, parts.Length - 1), ease)).ToArray();
        return keys.Length > 0 && keys.Zip(keys.Skip(1)).All(pair => pair.First.Time <= pair.Second.Time)
            ? new Curve(keys)
            : throw new FormatException($"\"{text}\" needs keys in the order of their times");
    }

    public Vector4 At(float time)
    {
        for (int i = 1; i < _keys.Length; i++)
        {
            ref readonly var to = ref _keys[i];
            if (time < to.Time)
            {
                ref readonly var from = ref _keys[i - 1];
                return Vector4.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
            }
        }

        return _keys[^1].Value;
    }

    private static Key ReadKey(string text, float time, Ease ease)
    {
        if (text.Split(':') is [var when, var rest])
        {
            (time, text) = (Markup.Number(when), rest.Trim());
        }

        if (text.LastIndexOf(' ') is > 0 and var blank && char.IsLetter(text[blank + 1]))
        {
            (text, ease) = (text[..blank], Markup.Member<Ease>(text[(blank + 1)..]));
        }

        return new Key(time, ReadValue(text), ease);
    }

    private static Vector4 ReadValue(string text) => text switch
    {
        "true" => Vector4.One,
        "false" => Vector4.Zero,
        ['#', ..] when Color.Parse(text) is var color => new Vector4(color.R, color.G, color.B, color.A),
        _ => new Vector4(Markup.Pair(text), 0, 0),
    };

    private readonly record struct Key(float Time, Vector4 Value, Ease Ease);
}
