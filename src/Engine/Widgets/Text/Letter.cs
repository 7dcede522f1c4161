using System.Text;

namespace Tierwatch.Engine;

/// <summary>One character of a label, with what the markup says about it.</summary>
internal readonly record struct Letter(int Character, FontFace.Glyph Glyph, Color? Color, string? Link)
{
    public bool IsSpace => Character is ' ' or '\u3000';

    /// <summary>A zero-width space came before this letter: the text marks a place to break, as in "ラッキー\u200Bボックス".</summary>
    public bool IsBreakHint { get; init; }

    /// <summary>Kana, ideographs and the punctuation and full-width forms that go with them.</summary>
    public bool IsJapanese => Character is (>= 0x3000 and <= 0x30FF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);

    public bool IsHiragana => Character is >= 0x3041 and <= 0x309F;

    /// <summary>A space, or punctuation that ends a sentence or a clause, after which a particle may begin a line.</summary>
    public bool EndsClause => IsSpace || Character is '。' or '、' or '！' or '？' or '!' or '?' or '.' or ',' or '…';

    /// <summary>Reads a text, where "[#RRGGBB]" and "[link=address]" each hold until "[/]".</summary>
    public static void Read(ReadOnlySpan<char> text, FontFace font, bool markup, List<Letter> letters)
    {
        Color? color = null;
        string? link = null;
        bool hint = false;
        while (!text.IsEmpty)
        {
            if (markup && text[0] == '[' && text.IndexOf(']') is > 0 and var end && ReadTag(text[1..end], ref color, ref link))
            {
                text = text[(end + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(text, out var rune, out int length);
            text = text[length..];
            if (rune.Value == '\u200B')
            {
                hint = true;
            }
            else if (rune.Value == '\n' || !Rune.IsControl(rune))
            {
                letters.Add(new Letter(rune.Value, font.GlyphOf(rune.Value == '\n' ? ' ' : rune.Value), color, link) { IsBreakHint = hint });
                hint = false;
            }
        }
    }

    private static bool ReadTag(ReadOnlySpan<char> tag, ref Color? color, ref string? link)
    {
        if (tag is "/")
        {
            (color, link) = (null, null);
        }
        else if (tag.StartsWith("link="))
        {
            link = tag["link=".Length..].ToString();
        }
        else if (tag.StartsWith('#') && Engine.Color.TryParse(tag, out var parsed))
        {
            color = parsed;
        }
        else
        {
            return false;
        }

        return true;
    }
}
