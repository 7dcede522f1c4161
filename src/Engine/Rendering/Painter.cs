using SkiaSharp;

namespace Tierwatch.Engine;

/// <summary>Draws in design units, y up, within the space that <see cref="Transform"/> sets.</summary>
public sealed class Painter
{
    internal static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private const int MostTints = 512;
    private const int MostSectors = 64;

    /// <summary>The most copies of a picture handed to the graphics context in one call.</summary>
    private const int MostCopies = 256;
    private static readonly Matrix3x2 s_flip = Matrix3x2.CreateScale(1, -1);

    private readonly SKPaint _picture = new();
    private readonly SKPaint _whole = new();
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private readonly SKPaint _copies = new() { Color = SKColors.White };

    /// <summary>For a picture kept as opacity alone, which is drawn in this paint's colour.</summary>
    private readonly SKPaint _mask = new();
    private readonly Dictionary<int, CopyBatch> _batches = [];
    private readonly SKPaint _shape = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private readonly Dictionary<SKColor, SKColorFilter> _tints = [];
    private SKColor _tint = SKColors.White;
    private readonly Dictionary<SKImage, SKShader> _sectors = [];
    private Textures? _textures;
    private bool? _makesAside;
    private Matrix3x2 _toDevice;
    private Rect _view;
    private Rect? _clip;
    private float _zoom;

    /// <summary>From the space drawn in to design space.</summary>
    public Matrix3x2 Transform
    {
        get;
        set
        {
            field = value;
            _zoom = ZoomOf(value);
            SetCanvasSpace(value);
        }
    }

    /// <summary>Adds the light of pictures to what lies below instead of covering it.</summary>
    public bool Additive
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                _picture.BlendMode = _copies.BlendMode = _mask.BlendMode = value ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            }
        }
    }

    /// <summary>The canvas in the current space, but with y down.</summary>
    internal SKCanvas Canvas { get; private set; } = null!;

    /// <summary>Device pixels in a design unit.</summary>
    internal float Density { get; private set; }

    /// <summary>The number of the frame being drawn.</summary>
    internal int Frame { get; private set; }

    public void Draw(Art art, Rect place, Color tint)
    {
        if (art.Piece is (Sheet sheet, var cut))
        {
            DrawCut(RasterOf(sheet, RasterZoom(art, place, _zoom)), sheet.Picture, cut, place, tint);
            return;
        }

        var raster = RasterOf(art, place, _zoom);
        Canvas.DrawImage(raster, ToSkia(place), Smooth, PaintFor(raster, tint));
    }

    /// <summary>Draws a part of a picture, the cut, into a place, from one of the picture's rasters.</summary>
    internal void DrawCut(SKImage raster, Art art, Rect cut, Rect place, Color tint) =>
        Canvas.DrawImage(raster, PixelsOf(raster, art, cut), ToSkia(place), Smooth, PaintFor(raster, tint));

    /// <summary>
    /// The paint for a raster in a tint. One that keeps opacity alone (<see cref="Art.IsMask"/>) is drawn in the tint's
    /// colour, which the graphics context takes with each picture and so draws many tints in one pass; any other is
    /// tinted by a filter, which takes a pass of its own.
    /// </summary>
    private SKPaint PaintFor(SKImage raster, Color tint)
    {
        if (raster.ColorType != SKColorType.Alpha8)
        {
            return PicturePaint(tint);
        }

        _mask.Color = ToSkia(tint);
        return _mask;
    }

    /// <summary>
    /// The raster of a sheet that its pieces are drawn from at a zoom in this frame, shared with the pieces drawn before
    /// them (<see cref="Sheet.SharedZoom"/>). While a raster of a new size is made on a worker, the pieces are drawn
    /// from one of another size that is made already: a sheet is large, and making it would hold up a frame.
    /// </summary>
    internal SKImage RasterOf(Sheet sheet, float zoom) => RasterAtHand(sheet.Picture, sheet.SharedZoom(zoom, Frame));

    /// <summary>
    /// The raster of a picture for a zoom, or, with <see cref="MakesAside"/>, while that is missing and one of another
    /// size is made, that one, while a worker makes the missing one: making a large raster would hold up the frame.
    /// With none made, the frame makes it, or waits for a worker already making it.
    /// </summary>
    private SKImage RasterAtHand(Art picture, float zoom)
    {
        int level = Art.LevelOf(zoom);
        if (_textures?.Held(picture, Art.SlotOf(level), Density) is { } held)
        {
            return held;
        }

        if (MakesAside && !HoldsRaster(picture, zoom))
        {
            for (int step = 1; step < Art.Levels; step++)
            {
                foreach (int near in (ReadOnlySpan<int>)[level - step, level + step])
                {
                    if (Art.IsLevel(near) && HoldsRaster(picture, Art.ZoomAt(near)))
                    {
                        picture.MakeAside(Density, zoom);
                        return picture.Raster(Density, Art.ZoomAt(near), _textures);
                    }
                }
            }
        }

        return picture.Raster(Density, zoom, _textures);
    }

    /// <summary>
    /// Whether a missing raster is made on a worker while a frame draws from one at hand: so by default with a graphics
    /// context, whose frames are watched, and not on a raster surface, whose pictures are read back at once.
    /// </summary>
    internal bool MakesAside
    {
        get => _makesAside ?? _textures != null;
        set => _makesAside = value;
    }

    /// <summary>Where a cut of a picture, in design units from its top left, lies in one of its rasters.</summary>
    private static SKRect PixelsOf(SKImage raster, Art art, Rect cut)
    {
        var pixels = new Vector2(raster.Width, raster.Height) / art.Size;
        return new SKRect(cut.Min.X * pixels.X, cut.Min.Y * pixels.Y, cut.Max.X * pixels.X, cut.Max.Y * pixels.Y);
    }

    /// <summary>
    /// Draws many copies of one picture, each placed, turned, sized and tinted on its own, in one call to the graphics
    /// context, from the raster that the widest of them needs.
    /// </summary>
    public void DrawCopies(Art art, ReadOnlySpan<Copy> copies)
    {
        float widest = 0;
        foreach (ref readonly var copy in copies)
        {
            widest = Math.Max(widest, copy.Width);
        }

        if (widest <= 0)
        {
            return;
        }

        float zoom = _zoom * widest / art.Size.X;
        SKImage image;
        SKRect sprite;
        if (art.Piece is (Sheet sheet, var cut))
        {
            image = RasterOf(sheet, zoom);
            sprite = PixelsOf(image, sheet.Picture, cut);
        }
        else
        {
            image = RasterAtHand(art, zoom);
            sprite = new SKRect(0, 0, image.Width, image.Height);
        }

        var half = new Vector2(sprite.Width, sprite.Height) / 2;
        bool mask = image.ColorType == SKColorType.Alpha8;
        var space = mask ? Canvas.TotalMatrix : default;
        for (int start = 0; start < copies.Length; start += MostCopies)
        {
            var part = copies.Slice(start, Math.Min(MostCopies, copies.Length - start));
            var batch = BatchOf(part.Length);
            for (int i = 0; i < part.Length; i++)
            {
                ref readonly var copy = ref part[i];
                var (sin, cos) = MathF.SinCos(copy.Turn);
                float scale = copy.Width / sprite.Width;
                float scaledCos = scale * cos;
                float scaledSin = -scale * sin;

                // The raster's middle lands on the centre; the canvas counts y down, so the turn runs the other way.
                batch.Sprites[i] = sprite;
                batch.Transforms[i] = new SKRotationScaleMatrix(
                    scaledCos, scaledSin,
                    copy.Centre.X - ((scaledCos * half.X) - (scaledSin * half.Y)),
                    -copy.Centre.Y - ((scaledSin * half.X) + (scaledCos * half.Y)));
                batch.Colors[i] = ToSkia(copy.Tint);
            }

            if (mask)
            {
                DrawMasks(image, space, batch, part.Length);
                continue;
            }

            Canvas.DrawAtlas(image, batch.Sprites, batch.Transforms, batch.Colors, SKBlendMode.Modulate, Smooth, _copies);
        }

        if (mask)
        {
            Canvas.SetMatrix(space);
        }
    }

    /// <summary>
    /// Draws copies of a picture kept as opacity alone one by one, each in its tint: the graphics context draws them
    /// together with the pictures around them, where copies of any other picture take a pass of their own.
    /// </summary>
    private void DrawMasks(SKImage image, SKMatrix space, CopyBatch batch, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var sprite = batch.Sprites[i];
            var turn = batch.Transforms[i];
            Canvas.SetMatrix(space.PreConcat(new SKMatrix(turn.SCos, -turn.SSin, turn.TX, turn.SSin, turn.SCos, turn.TY, 0, 0, 1)));
            _mask.Color = batch.Colors[i];
            Canvas.DrawImage(image, sprite, SKRect.Create(sprite.Width, sprite.Height), Smooth, _mask);
        }
    }

    /// <summary>One copy of a picture: its centre and width in the current space, its turn, in radians counter-clockwise, and its tint.</summary>
    public readonly record struct Copy(Vector2 Centre, float Width, float Turn, Color Tint);

    /// <summary>The graphics context takes copies in arrays of exactly their number, kept for each number met.</summary>
    private CopyBatch BatchOf(int count) => _batches.TryGetValue(count, out var batch) ? batch : _batches[count] = new CopyBatch(count);

    private sealed class CopyBatch(int count)
    {
        public readonly SKRect[] Sprites = new SKRect[count];
        public readonly SKRotationScaleMatrix[] Transforms = new SKRotationScaleMatrix[count];
        public readonly SKColor[] Colors = new SKColor[count];
    }

    /// <summary>Lays a picture of the whole surface, pixel for pixel, over what has been drawn.</summary>
    internal void DrawDevicePicture(SKImage picture)
    {
        Canvas.ResetMatrix();
        Canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default, _copy);
        SetCanvasSpace(Transform);
    }

    /// <summary>Stretches only the middle of a picture; its borders shrink when they do not fit.</summary>
    public void DrawSliced(Art art, Rect place, Color tint)
    {
        var image = RasterOf(art, place, _zoom);
        var slice = art.Slice;
        var pixels = new Vector2(image.Width, image.Height) / art.Size;
        var middle = new SKRectI(
            (int)(slice.X * pixels.X), (int)(slice.Y * pixels.Y),
            image.Width - (int)(slice.Z * pixels.X), image.Height - (int)(slice.W * pixels.Y));
        SetCanvasSpace(Matrix3x2.CreateScale(Vector2.One / pixels) * Transform);
        Canvas.DrawImageNinePatch(image, middle, ToSkia(new Rect(place.Min * pixels, place.Max * pixels)), SKFilterMode.Linear, PicturePaint(tint));
        SetCanvasSpace(Transform);
    }

    /// <summary>Draws only what lies within a part of the place.</summary>
    public void DrawPart(Art art, Rect place, Rect part, Color tint)
    {
        Canvas.Save();
        Canvas.ClipRect(ToSkia(part));
        Draw(art, place, tint);
        Canvas.Restore();
    }

    /// <summary>Draws a share of the picture, swept clockwise from twelve o'clock.</summary>
    public void DrawSector(Art art, Rect place, float share, Color tint)
    {
        var image = art.Raster(Density, _zoom * place.Width / art.Size.X, _textures);
        var pixels = new Vector2(image.Width, image.Height);
        var paint = PicturePaint(tint);
        paint.Shader = SectorShader(image);
        SetCanvasSpace(Matrix3x2.CreateScale(place.Size / pixels) * Matrix3x2.CreateTranslation(place.Min.X, place.Max.Y) * Transform);
        Canvas.DrawArc(new SKRect(-pixels.X, -pixels.Y, pixels.X * 2, pixels.Y * 2), -90, 360 * share, useCenter: true, paint);
        SetCanvasSpace(Transform);
        paint.Shader = null;
    }

    /// <summary>
    /// Gathers what is drawn until <see cref="EndWhole"/> within a place of the current space, and lays it down as one
    /// picture at an opacity, so that overlapping parts do not show through each other. It costs a layer: keep it for
    /// what is faded, and out of the battle.
    /// </summary>
    public void BeginWhole(Rect place, float opacity)
    {
        _whole.Color = SKColors.White.WithAlpha((byte)Math.Clamp(MathF.Round(opacity * 255), 0, 255));
        Canvas.SaveLayer(ToSkia(place), _whole);
    }

    public void EndWhole() => Canvas.Restore();

    public void Fill(Rect place, Color color, float radius = 0) => Canvas.DrawRoundRect(ToSkia(place), radius, radius, ShapePaint(color));

    public void FillScreen(Color color) => Canvas.DrawColor(ToSkia(color), SKBlendMode.SrcOver);

    public void Line(Vector2 from, Vector2 to, float width, Color color) =>
        Canvas.DrawLine(from.X, -from.Y, to.X, -to.Y, ShapePaint(color, width));

    internal static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A).Clamp();

    internal static SKRect ToSkia(Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);

    /// <summary>The shared paint for shapes and text; a stroke width of 0 fills.</summary>
    internal SKPaint ShapePaint(Color color, float stroke = 0)
    {
        _shape.Color = ToSkia(color);
        _shape.Style = stroke > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
        _shape.StrokeWidth = stroke;
        return _shape;
    }

    /// <summary>
    /// The part of a place, in the same space, that <see cref="Draw"/> or <see cref="DrawSliced"/> covers with the
    /// picture's opaque pixels, under a transform and at full opacity; null when it is not known to cover any.
    /// </summary>
    internal Rect? OpaquePart(Art art, Rect place, Matrix3x2 transform)
    {
        if (art.Piece != null)
        {
            return null;
        }

        var image = RasterOf(art, place, ZoomOf(transform));
        if ((_textures?.OpaqueInset(art, image) ?? art.OpaqueInset(image)) is not { } inset)
        {
            return null;
        }

        var pixels = new Vector2(image.Width, image.Height);
        if (art.Slice != default)
        {
            // The borders keep their size, or shrink, and the middle only stretches: an inset within the borders holds.
            var borders = art.Slice * new Vector4(pixels / art.Size, pixels.X / art.Size.X, pixels.Y / art.Size.Y);
            if (inset > Math.Min(Math.Min(borders.X, borders.Y), Math.Min(borders.Z, borders.W)))
            {
                return null;
            }

            pixels /= art.Size;
        }
        else
        {
            pixels /= place.Size;
        }

        // One pixel more, for the smoothing that mixes in the pixels next to the edge.
        var margin = new Vector2(inset + 1) / pixels;
        return margin.X * 2 < place.Width && margin.Y * 2 < place.Height ? new Rect(place.Min + margin, place.Max - margin) : null;
    }

    /// <summary>Whether any raster of a picture is made, here or ahead on a worker.</summary>
    internal bool HoldsAnyRaster(Art art)
    {
        for (int level = 0; level < Art.Levels; level++)
        {
            if (HoldsRaster(art, Art.ZoomAt(level + Art.SmallestLevel)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the raster that a picture is drawn from at a zoom is made, here or ahead on a worker.</summary>
    internal bool HoldsRaster(Art art, float zoom)
    {
        var (source, at) = art.Piece is (Sheet sheet, _) ? (sheet.Picture, zoom / sheet.Scale) : (art, zoom);
        return (_textures?.Holds(source, Art.SlotOf(Art.LevelOf(at)), Density) ?? false) || source.HoldsRaster(Density, at);
    }

    /// <summary>From design space to device pixels, counted from the top left.</summary>
    internal Rect ToDevice(Rect design) => design.Transformed(_toDevice);

    internal Rect FromDevice(Rect device) =>
        Matrix3x2.Invert(_toDevice, out var inverse) ? device.Transformed(inverse) : _view;

    internal void Begin(Surface surface, Rect view)
    {
        Frame++;
        Canvas = surface.Canvas;
        _textures = surface.Textures;
        Density = Math.Min(surface.Width / view.Width, surface.Height / view.Height);
        _toDevice = Matrix3x2.CreateScale(Density, -Density) * Matrix3x2.CreateTranslation(surface.Width / 2f, surface.Height / 2f);
        _view = view;
        _clip = null;
        Canvas.Clear(SKColors.Black);
        Clip(view);
    }

    /// <summary>Replaces the clip with a rectangle in design space.</summary>
    internal void Clip(Rect area)
    {
        if (area != _clip)
        {
            _clip = area;
            Canvas.RestoreToCount(1);
            Canvas.Save();
            Transform = Matrix3x2.Identity;
            Canvas.ClipRect(ToSkia(area.Intersect(_view)));
        }
    }

    internal void End() => Canvas.RestoreToCount(1);

    internal static float ZoomOf(Matrix3x2 m) =>
        MathF.Sqrt(Math.Max((m.M11 * m.M11) + (m.M12 * m.M12), (m.M21 * m.M21) + (m.M22 * m.M22)));

    /// <summary>The raster that a picture is drawn from, in a place, at a zoom.</summary>
    private SKImage RasterOf(Art art, Rect place, float zoom) => RasterAtHand(art, RasterZoom(art, place, zoom));

    /// <summary>
    /// The zoom whose raster a picture is drawn from in a place, under a transform of a zoom: a sliced picture keeps its
    /// borders, so only the transform counts.
    /// </summary>
    internal static float RasterZoom(Art art, Rect place, float zoom)
    {
        var stretch = place.Size / art.Size;
        return art.Slice != default ? zoom : zoom * Math.Max(stretch.X, stretch.Y);
    }

    /// <summary>
    /// Lets go of the shaders kept for gauges. They hold the textures of a graphics context, which may be released only
    /// on the thread that draws with it, so this is called there rather than left to the finaliser.
    /// </summary>
    internal void Release()
    {
        foreach (var shader in _sectors.Values)
        {
            shader.Dispose();
        }

        _sectors.Clear();
    }

    private void SetCanvasSpace(Matrix3x2 space)
    {
        var m = s_flip * space * _toDevice;
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    private SKPaint PicturePaint(Color color)
    {
        var exact = ToSkia(color);
        _picture.Color = SKColors.White.WithAlpha(exact.Alpha);
        if (exact.WithAlpha(255) is var tint && tint != _tint)
        {
            _tint = tint;
            _picture.ColorFilter = tint == SKColors.White ? null : TintFilter(tint);
        }

        return _picture;
    }

    /// <summary>One shader for each picture swept, kept while several gauges take turns in a frame.</summary>
    private SKShader SectorShader(SKImage image)
    {
        if (_sectors.TryGetValue(image, out var shader))
        {
            return shader;
        }

        if (_sectors.Count >= MostSectors)
        {
            Release();
        }

        return _sectors[image] = image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, Smooth);
    }

    private SKColorFilter TintFilter(SKColor tint)
    {
        if (_tints.Count > MostTints)
        {
            _tints.Clear();
        }

        return _tints.TryGetValue(tint, out var filter) ? filter : _tints[tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }
}
