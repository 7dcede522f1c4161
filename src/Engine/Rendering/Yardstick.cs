/*
 * Draws a fixed workload whose cost can be compared with that of the engine's own frames. The
 * constructor settles the sprite places and builds the label text, so Draw only fetches rasters
 * and issues canvas calls. All movement comes from the frame number passed in, not from a clock or
 * a counter kept between calls. Dispose releases the paints and labels but leaves both pictures to
 * the caller.
 */
using SkiaSharp;

namespace Tierwatch.Engine;

/// <summary>
/// The scene that frame times are measured against: a background, 400 turning sprites and 30 outlined labels, drawn
/// straight onto the surface with nothing of the engine in between. The pictures are rasterised once and the text
/// shaped once, as a careful hand-written renderer would.
/// </summary>
public sealed class Yardstick : IDisposable
{
    public const int SpriteCount = 400;
    public const int LabelCount = 30;

    private const float SpriteSide = 64;
    private const float FontSize = 30;
    private const float OutlineWidth = 5;

    private static readonly SKColor s_ink = new(0x2B, 0x1B, 0x3D);

    private readonly Art _background;
    private readonly Art _sprite;
    private readonly SKPaint _picture = new();
    private readonly SKPaint _outline = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = OutlineWidth, Color = s_ink, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPaint _fill = new() { IsAntialias = true, Color = SKColors.White };
    private readonly SKTextBlob[] _labels = new SKTextBlob[LabelCount];
    private readonly Vector2[] _places = new Vector2[SpriteCount];
    private float _density;

    public Yardstick(Art background, Art sprite)
    {
        _background = background;
        _sprite = sprite;
        var dice = new Dice(1);
        for (int i = 0; i < SpriteCount; i++)
        {
            // Places are centres measured from the middle of the design area, so a sprite near an
            // edge may hang over it.
            _places[i] = new Vector2(dice.Range(-Screen.DesignWidth / 2f, Screen.DesignWidth / 2f), dice.Range(-Screen.DesignHeight / 2f, Screen.DesignHeight / 2f));
        }

        using var font = FontFace.Sized(FontFace.Default.GlyphOf('A').Typeface, FontSize);
        for (int i = 0; i < LabelCount; i++)
        {
            _labels[i] = SKTextBlob.Create(FormattableString.Invariant($"Label {i + 1}: 12,345 gold"), font)!;
        }
    }

    /// <summary>Draws the scene as it stands after a number of frames, filling the surface as the game's screen would.</summary>
    public void Draw(Surface surface, int frame)
    {
        var canvas = surface.Canvas;
        // The smaller ratio keeps the whole design area visible: at 2 across and 1.5 down the
        // density is 1.5, and black shows at both sides.
        float density = Math.Min(surface.Width / (float)Screen.DesignWidth, surface.Height / (float)Screen.DesignHeight);
        var background = _background.Raster(density, 1);
        var sprite = _sprite.Raster(density, SpriteSide / _sprite.Size.X);
        _density = density;

        canvas.Save();
        canvas.Clear(SKColors.Black);
        canvas.Translate(surface.Width / 2f, surface.Height / 2f);
        canvas.Scale(_density);
        canvas.DrawImage(background, SKRect.Create(-Screen.DesignWidth / 2f, -Screen.DesignHeight / 2f, Screen.DesignWidth, Screen.DesignHeight), Painter.Smooth, _picture);
        var place = SKRect.Create(-SpriteSide / 2, -SpriteSide / 2, SpriteSide, SpriteSide);
        for (int i = 0; i < SpriteCount; i++)
        {
            canvas.Save();
            canvas.Translate(_places[i].X, _places[i].Y);
            // Each sprite turns 3 degrees a frame, a full turn in 120 frames, and starts 37
            // degrees on from the one before: sprite 10 starts at 370 % 360 = 10.
            canvas.RotateDegrees(((frame * 3) + (i * 37)) % 360);
            canvas.DrawImage(sprite, place, Painter.Smooth, _picture);
            canvas.Restore();
        }

        for (int i = 0; i < LabelCount; i++)
        {
            float x = -300 + (i % 3 * 210);
            // Ten rows of three drift down 39 units, then jump back every 40 frames; label index 7
            // starts at x -90, y -320.
            float y = -560 + (i / 3 * 120) + (frame % 40);
            // The stroke straddles the glyph edge, so the fill must come second to cover its inner
            // half.
            canvas.DrawText(_labels[i], x, y, _outline);
            canvas.DrawText(_labels[i], x, y, _fill);
        }

        canvas.Restore();
    }

    public void Dispose()
    {
        foreach (var label in _labels)
        {
            label.Dispose();
        }

        _picture.Dispose();
        _outline.Dispose();
        _fill.Dispose();
    }
}
