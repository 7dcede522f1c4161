using SkiaSharp;

namespace Tierwatch.Engine;

/// <summary>A text broken into lines at the largest size that fits its box. Its origin is the top left, y down.</summary>
internal sealed class TextLayout
{
    /// <summary>Puts the middle of a capital letter on the middle of its line.</summary>
    private const float BaselineBelowMiddle = 0.37f;

    private readonly List<Letter> _letters = [];
    /// <summary>Whether a line may begin with each letter.</summary>
    private readonly List<bool> _breaks = [];
    private readonly List<Line> _lines = [];
    private readonly List<Run> _runs = [];
    private Request _request;
    private bool _cutsWord;

    public float FontSize { get; private set; }
    public Vector2 Size { get; private set; }
    public bool Fits { get; private set; } = true;

    /// <summary>Even at the smallest size, a line ends in the middle of a word.</summary>
    public bool CutsWord => _cutsWord;
    public bool HasMissingGlyph => _letters.Exists(letter => letter.Glyph.Id == 0);

    private float LineHeight => FontSize * _request.LineHeight;

    /// <summary>Lays out anew when anything asked for has changed.</summary>
    public TextLayout For(in Request request)
    {
        if (request == _request)
        {
            return this;
        }

        _request = request;
        Release();
        _letters.Clear();
        Letter.Read(request.Text, request.Font, request.Markup, _letters);
        LineBreaks.Find(_letters, _breaks);
        BreakLines(request.FontSize);
        while ((!Fits || _cutsWord) && FontSize - 1 >= request.MinFontSize)
        {
            BreakLines(FontSize - 1);
        }

        return this;
    }

    public void Release()
    {
        _runs.ForEach(static run => run.Blob.Dispose());
        _runs.Clear();
    }

    public void Draw(Painter painter, Vector2 origin, Color color, float outline, Color outlineColor)
    {
        if (_runs.Count == 0)
        {
            BuildRuns();
        }

        // The outline sits a little low, which gives the letters a lip like the buttons' without a third pass.
        float drop = outline / 4;
        for (int i = 0; outline > 0 && i < _runs.Count; i++)
        {
            painter.Canvas.DrawText(_runs[i].Blob, origin.X, origin.Y + drop, painter.ShapePaint(outlineColor.Faded(color.A), (outline * 2) + drop));
        }

        foreach (var run in _runs)
        {
            var ink = run.First.Color?.Faded(color.A) ?? color;
            painter.Canvas.DrawText(run.Blob, origin.X, origin.Y, painter.ShapePaint(ink));
            if (run.First.Link != null)
            {
                var start = origin + run.Start + new Vector2(0, FontSize / 8);
                painter.Canvas.DrawRect(start.X, start.Y, run.Width, FontSize / 14, painter.ShapePaint(ink));
            }
        }
    }

    /// <summary>The middle of the left edge of a letter, or of the place after the last.</summary>
    public Vector2 PlaceOf(int letter)
    {
        int row = _lines.Count - 1;
        while (row > 0 && _lines[row].Start > letter)
        {
            row--;
        }

        float indent = (Size.X - _lines[row].Width) * _request.Align;
        return new Vector2(indent + WidthOf(_lines[row].Start, Math.Min(letter, _letters.Count)), (row + 0.5f) * LineHeight);
    }

    public string? LinkAt(Vector2 point)
    {
        for (int i = 0; i < _letters.Count; i++)
        {
            if (_letters[i].Link is { } link && new Rect(PlaceOf(i), PlaceOf(i) + new Vector2(WidthOf(i, i + 1), 0))
                .Grown(new Vector2(0, LineHeight / 2)).Contains(point))
            {
                return link;
            }
        }

        return null;
    }

    private void BreakLines(float fontSize)
    {
        FontSize = fontSize;
        _cutsWord = false;
        _lines.Clear();
        float limit = _request.Box.X > 0 ? _request.Box.X + 0.01f : float.MaxValue;
        float widest = 0;
        for (int start = 0; start <= _letters.Count;)
        {
            var (end, next) = EndOfLine(start, _request.MaxLines == 1 ? float.MaxValue : limit);
            _lines.Add(new Line(start, end, WidthOf(start, end)));
            widest = Math.Max(widest, _lines[^1].Width);
            start = next;
        }

        Size = new Vector2(widest, _lines.Count * LineHeight);

        // The spacing above the first line and below the last may stick out of the box.
        bool isTooHigh = _request.Box.Y > 0 && Size.Y - (LineHeight - FontSize) > _request.Box.Y;
        Fits = _letters.Count == 0 || !(isTooHigh || widest > limit || (_request.MaxLines > 0 && _lines.Count > _request.MaxLines));
    }

    private (int End, int Next) EndOfLine(int start, float limit)
    {
        float width = 0;
        int lastBreak = start;
        for (int i = start; i < _letters.Count; i++)
        {
            if (_letters[i].Character == '\n')
            {
                return (i, i + 1);
            }

            lastBreak = i > start && _breaks[i] ? i : lastBreak;
            width += _letters[i].Glyph.Advance * FontSize;
            if (width > limit && i > start && !_letters[i].IsSpace)
            {
                _cutsWord |= lastBreak == start;
                int next = lastBreak > start ? lastBreak : i;
                return (WithoutTrailingSpace(start, next), next);
            }
        }

        return (width > limit ? WithoutTrailingSpace(start, _letters.Count) : _letters.Count, _letters.Count + 1);
    }

    private int WithoutTrailingSpace(int start, int end) => end > start && _letters[end - 1].IsSpace ? WithoutTrailingSpace(start, end - 1) : end;

    private float WidthOf(int start, int end)
    {
        float width = 0;
        for (int i = start; i < end; i++)
        {
            width += _letters[i].Glyph.Advance;
        }

        return width * FontSize;
    }

    private void BuildRuns()
    {
        foreach (var line in _lines)
        {
            for (int start = line.Start, end = start; start < line.End; start = end)
            {
                while (end < line.End && HaveOneStyle(_letters[start], _letters[end]))
                {
                    end++;
                }

                _runs.Add(BuildRun(start, end));
            }
        }

        static bool HaveOneStyle(Letter a, Letter b) => a.Glyph.Typeface == b.Glyph.Typeface && a.Color == b.Color && a.Link == b.Link;
    }

    /// <summary>A builder is left empty by each blob that it builds, so one serves every run drawn on its thread.</summary>
    [ThreadStatic]
    private static SKTextBlobBuilder? t_builder;

    /// <summary>The font of the last run, which the next one mostly shares: a score that counts up is one face at one size.</summary>
    [ThreadStatic]
    private static (SKTypeface Typeface, float Size, SKFont Font)? t_font;

    private static SKFont SizedFont(SKTypeface typeface, float size)
    {
        if (t_font is not { } last || last.Typeface != typeface || last.Size != size)
        {
            t_font?.Font.Dispose();
            t_font = last = (typeface, size, FontFace.Sized(typeface, size));
        }

        return last.Font;
    }

    private Run BuildRun(int start, int end)
    {
        var origin = PlaceOf(start) + new Vector2(0, FontSize * BaselineBelowMiddle);
        var font = SizedFont(_letters[start].Glyph.Typeface, FontSize);
        var builder = t_builder ??= new SKTextBlobBuilder();
        var buffer = builder.AllocateRawHorizontalRun(font, end - start, origin.Y);
        float x = origin.X;
        for (int i = start; i < end; i++)
        {
            buffer.Glyphs[i - start] = _letters[i].Glyph.Id;
            buffer.Positions[i - start] = x;
            x += _letters[i].Glyph.Advance * FontSize;
        }

        return new Run(builder.Build()!, _letters[start], origin, x - origin.X);
    }

    /// <summary>A side of the box that is 0 sets no limit; the alignment runs from 0 (left) to 1 (right).</summary>
    public readonly record struct Request(
        string Text, FontFace Font, float FontSize, float MinFontSize, Vector2 Box, int MaxLines, float LineHeight, float Align, bool Markup);

    private readonly record struct Line(int Start, int End, float Width);

    private readonly record struct Run(SKTextBlob Blob, Letter First, Vector2 Start, float Width);
}
