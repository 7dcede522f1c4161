namespace Tierwatch.Engine;

/// <summary>Text that wraps to the width of its box and shrinks until it fits. A side of the box left at 0 follows the text.</summary>
public sealed class Label : Widget
{
    [Transient] private readonly TextLayout _layout = new();

    /// <summary>With <see cref="Markup"/>, "[#RRGGBB]" colours and "[link=address]" links what follows, up to "[/]".</summary>
    public string Text { get; set => field = value ?? ""; } = "";

    public bool Markup { get; set; } = true;
    public FontFace Font { get; set; } = FontFace.Default;
    public float FontSize { get; set; } = 28;
    public float MinFontSize { get; set; } = 16;

    /// <summary>1 never wraps; 0 sets no limit.</summary>
    public int MaxLines { get; set; }

    /// <summary>The distance between lines, in font sizes.</summary>
    public float LineHeight { get; set; } = 1.25f;

    /// <summary>Where the text lies in its box; by default where the pivot is.</summary>
    public Pivot? Align { get; set; }

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>What the text itself covers.</summary>
    public Vector2 TextSize => Layout.Size;

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize => Layout.FontSize;

    /// <summary>The text does not fit its box even at the smallest size.</summary>
    public bool Overflows => !Layout.Fits;

    public bool HasMissingGlyph => Layout.HasMissingGlyph;

    /// <summary>A line ends in the middle of a word even at the smallest size.</summary>
    public bool CutsWord => Layout.CutsWord;

    /// <summary>The letter before which a text cursor is drawn.</summary>
    internal int? Caret { get; set; }

    internal override Rect? Extent => Rect.Grown(new Vector2(FontSize / 2));

    protected override Vector2 ContentSize => TextSize;

    private Vector2 Alignment => (Align ?? Pivot).Fraction();

    private TextLayout Layout => _layout.For(new(Text, Font, FontSize, MinFontSize, GivenSize, MaxLines, LineHeight, Alignment.X, Markup));

    /// <summary>The top left corner of the text, with y down.</summary>
    private Vector2 Origin => Flipped(Rect.Min + ((Rect.Size - TextSize) * Alignment) + new Vector2(0, TextSize.Y));

    /// <summary>The address of the link at a point in design space, or "".</summary>
    public string LinkAt(Vector2 global) => Layout.LinkAt(Flipped(Node.ToLocal(global)) - Origin) ?? "";

    protected internal override void Draw(Painter painter, Color color)
    {
        var layout = Layout;
        layout.Draw(painter, Origin, color, Outline * layout.FontSize / FontSize, OutlineColor);
        if (Caret is { } caret)
        {
            painter.Fill(Rect.Around(Flipped(Origin + layout.PlaceOf(caret)), new Vector2(3, layout.FontSize * 1.1f)), color);
        }
    }

    protected internal override void OnDestroy() => _layout.Release();

    private static Vector2 Flipped(Vector2 point) => point with { Y = -point.Y };
}
