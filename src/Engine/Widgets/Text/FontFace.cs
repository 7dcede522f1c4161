using System.Collections.Concurrent;
using System.Xml.Linq;
using SkiaSharp;

namespace Tierwatch.Engine;

/// <summary>Bold system fonts in order of preference; a character that none has comes from any font that does.</summary>
public sealed class FontFace
{
    private const float MeasuringSize = 100;

    private static readonly SKFontStyle s_weight = new(SKFontStyleWeight.ExtraBold, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);

    private readonly Lazy<SKTypeface[]> _typefaces;
    private readonly ConcurrentDictionary<int, Glyph> _glyphs = new();

    public FontFace(string name, IEnumerable<string> families)
    {
        Name = name;
        _typefaces = new(() => [.. families.Select(family => SKFontManager.Default.MatchFamily(family, s_weight)).OfType<SKTypeface>()]);
    }

    public static FontFace Default { get; } = new("Default", ["M PLUS 2", "NanumSquareRound"]);

    public string Name { get; }

    /// <summary>Reads <c>&lt;Font families="First, Second" /&gt;</c>.</summary>
    internal static FontFace Read(string name, XElement font) => new(name,
        ((string?)font.Attribute("families") ?? throw new ContentException(font, "a font needs \"families\""))
        .Split(',', StringSplitOptions.TrimEntries));

    internal static SKFont Sized(SKTypeface typeface, float size) => new(typeface, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        BaselineSnap = false,

        // A family without so heavy a cut would look thin beside the others.
        Embolden = typeface.FontWeight < s_weight.Weight,
    };

    internal Glyph GlyphOf(int character) => _glyphs.GetOrAdd(character, static (c, face) => face.Find(c), this);

    private Glyph Find(int character)
    {
        foreach (var typeface in _typefaces.Value)
        {
            if (Measure(typeface, character) is { Id: > 0 } glyph)
            {
                return glyph;
            }
        }

        return Measure(SKFontManager.Default.MatchCharacter(null, s_weight, null, character) ?? SKTypeface.Default, character);
    }

    private static Glyph Measure(SKTypeface typeface, int character)
    {
        using var font = Sized(typeface, MeasuringSize);
        ushort id = font.GetGlyph(character);
        return new Glyph(typeface, id, font.MeasureText([id]) / MeasuringSize);
    }

    /// <summary>Id 0 is the box of a missing character; the advance is for size 1.</summary>
    internal readonly record struct Glyph(SKTypeface Typeface, ushort Id, float Advance);
}
