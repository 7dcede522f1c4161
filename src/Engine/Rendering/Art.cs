using System.Globalization;
using System.Runtime.InteropServices;
using SkiaSharp;
using Svg;
using Svg.Skia;

namespace Tierwatch.Engine;

/// <summary>A picture of a size in design units, rasterised once for each size at which it is shown.</summary>
public sealed class Art
{
    internal const int SmallestLevel = -3;
    private const int LargestLevel = 2;
    private const float LongestSide = 4096;

    /// <summary>How many sizes of raster a picture may have at once.</summary>
    internal const int Levels = LargestLevel - SmallestLevel + 1;

    /// <summary>A raster may be stretched this much before a larger one is made, which covers bounces.</summary>
    private const float Stretch = 1.15f;

    private readonly Lazy<Source> _source;
    private readonly Lazy<bool> _isMask;
    /// <summary>Of a raster whose opaque part has not been measured yet.</summary>
    private const int Unmeasured = -2;

    /// <summary>Of a raster that is nowhere wholly opaque.</summary>
    internal const int Nowhere = -1;

    private readonly (SKImage? Image, float Density, int Inset)[] _rasters = new (SKImage?, float, int)[Levels];

    /// <summary>For each level, held while its raster is made.</summary>
    private readonly Lock[] _making = [.. Enumerable.Range(0, Levels).Select(_ => new Lock())];

    private readonly Task?[] _aside = new Task?[Levels];

    static Art()
    {
        SvgDocument.ResolveExternalImages = ExternalType.None;
        SvgDocument.ResolveExternalElements = ExternalType.None;
        SvgDocument.ResolveExternalXmlEntites = ExternalType.None;
    }

    internal Art(string name, Func<Source> read)
    {
        Name = name;
        _source = new Lazy<Source>(read);
        _isMask = new Lazy<bool>(MeasureMask);
    }

    public string Name { get; }

    /// <summary>Reading this first reads the file, and throws its <see cref="ContentException"/>.</summary>
    public Vector2 Size => _source.Value.Size;

    /// <summary>The borders that do not stretch: left, top, right, bottom.</summary>
    public Vector4 Slice => _source.Value.Slice;

    /// <summary>The sheet that the picture is drawn from, with where it lies in it, when it is laid out in one.</summary>
    internal (Sheet Sheet, Rect Cut)? Piece { get; set; }

    public static Art FromSvg(AssetFile file) => new(file.Name, () => ReadSvg(file));

    /// <summary>One pixel of a colour.</summary>
    public static Art Solid(Color color) => new("", () => new Source(Vector2.One, canvas => canvas.Clear(Painter.ToSkia(color))));

    /// <summary>Reads a downloaded PNG, JPEG, WebP or SVG; null when the bytes are none of these.</summary>
    public static Art? Decode(string name, byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        if (SKImage.FromEncodedData(data) is { } image)
        {
            var source = new Source(new Vector2(image.Width, image.Height), canvas => canvas.DrawImage(image, 0, 0, Painter.Smooth));
            return Math.Max(image.Width, image.Height) <= LongestSide ? new Art(name, () => source) : null;
        }

        try
        {
            var source = ReadSvg(new AssetFile(name, bytes));
            return new Art(name, () => source);
        }
        catch (ContentException)
        {
            return null;
        }
    }

    /// <summary>Reads the file now, and throws its <see cref="ContentException"/>.</summary>
    public void Prepare() => _ = _source.Value;

    /// <summary>The picture at its own size.</summary>
    public byte[] ToPng()
    {
        using var image = Rasterise(1);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Paints the vector form with its top left corner at the canvas's origin, y down.</summary>
    internal void Paint(SKCanvas canvas) => _source.Value.Paint(canvas);

    /// <param name="density">Device pixels in a design unit.</param>
    /// <param name="zoom">How much larger than its own size the picture is shown.</param>
    /// <param name="textures">Those of the graphics context that draws it, if any, which then hold the raster instead.</param>
    internal SKImage Raster(float density, float zoom, Textures? textures = null)
    {
        int level = LevelOf(zoom);
        if (textures != null)
        {
            return textures.Of(this, SlotOf(level), density, MathF.ScaleB(density, level));
        }

        // Made under the level's own lock, which a graphics context taking the raster over waits on, and outside the
        // lock of all levels, so that a frame that only asks whether it is made yet does not wait.
        int slot = SlotOf(level);
        lock (_making[slot])
        {
            lock (_rasters)
            {
                if (_rasters[slot] is { Image: { } held } && _rasters[slot].Density == density)
                {
                    return held;
                }
            }

            var image = RasteriseToDraw(MathF.ScaleB(density, level));
            lock (_rasters)
            {
                _rasters[slot] = (image, density, Unmeasured);
                return image;
            }
        }
    }

    /// <summary>
    /// Starts making the raster for a density and a zoom on a worker, unless that is under way, so that the frame that
    /// first needs it finds it made, or draws from one of another size meanwhile.
    /// </summary>
    internal Task MakeAside(float density, float zoom)
    {
        int slot = SlotOf(LevelOf(zoom));
        lock (_rasters)
        {
            return _aside[slot] is { IsCompleted: false } making ? making : _aside[slot] = Task.Run(() => PrepareRaster(density, zoom));
        }
    }

    /// <summary>The work on a worker that makes the raster for a zoom, if any was started; it may be done.</summary>
    internal Task? MadeAside(float zoom)
    {
        lock (_rasters)
        {
            return _aside[SlotOf(LevelOf(zoom))];
        }
    }

    /// <summary>The size of raster that a zoom is drawn from: twice as large for each level up.</summary>
    internal static int LevelOf(float zoom) => (int)Math.Clamp(MathF.Ceiling(MathF.Log2(zoom / Stretch)), SmallestLevel, LargestLevel);

    /// <summary>A zoom that is drawn from the raster of a level.</summary>
    internal static float ZoomAt(int level) => MathF.ScaleB(Stretch, level);

    internal static bool IsLevel(int level) => level is >= SmallestLevel and <= LargestLevel;

    /// <summary>Where a level's raster is kept.</summary>
    internal static int SlotOf(int level) => level - SmallestLevel;

    /// <summary>
    /// Makes the raster for a density and a zoom now, on any thread, so that the first frame that draws the picture so
    /// finds it made. A graphics context takes it over when it first draws the picture.
    /// </summary>
    public void PrepareRaster(float density, float zoom)
    {
        if (Piece is (Sheet sheet, _))
        {
            sheet.Picture.PrepareRaster(density, zoom);
            return;
        }

        var image = Raster(density, zoom);
        OpaqueInset(image);
    }

    /// <summary>Whether a raster for a density and a zoom has been made ahead and not yet handed over.</summary>
    internal bool HoldsRaster(float density, float zoom)
    {
        lock (_rasters)
        {
            var raster = _rasters[SlotOf(LevelOf(zoom))];
            return raster.Image != null && raster.Density == density;
        }
    }

    /// <summary>
    /// The raster made ahead for a level and a density, with its opaque inset if that was measured, handed over and no
    /// longer kept here; null if none was.
    /// </summary>
    internal (SKImage Image, int? Inset)? TakeRaster(int slot, float density)
    {
        // A worker making it is waited for, rather than made a second time here.
        lock (_making[slot])
        {
            lock (_rasters)
            {
                ref var raster = ref _rasters[slot];
                if (raster.Image is not { } image || raster.Density != density)
                {
                    return null;
                }

                int inset = raster.Inset;
                raster = default;
                return (image, inset == Unmeasured ? null : inset);
            }
        }
    }

    /// <summary>
    /// How many pixels in from each side the rectangle begins within which one of this picture's rasters is wholly
    /// opaque; null when there is none. Measured once for each raster.
    /// </summary>
    internal int? OpaqueInset(SKImage raster)
    {
        lock (_rasters)
        {
            for (int i = 0; i < _rasters.Length; i++)
            {
                ref var slot = ref _rasters[i];
                if (ReferenceEquals(slot.Image, raster))
                {
                    if (slot.Inset == Unmeasured)
                    {
                        slot.Inset = MeasureOpaqueInset(raster);
                    }

                    return slot.Inset == Nowhere ? null : slot.Inset;
                }
            }
        }

        return null;
    }

    /// <summary>The smallest inset within which every pixel is opaque: one past the deepest pixel that is not.</summary>
    internal static int MeasureOpaqueInset(SKImage raster)
    {
        // A picture kept as opacity alone has a byte to a pixel; any other, four, the last of them its opacity.
        using var pixmap = raster.PeekPixels();
        (int pixelBytes, int alpha) = pixmap?.ColorType switch
        {
            SKColorType.Rgba8888 or SKColorType.Bgra8888 => (4, 3),
            SKColorType.Alpha8 => (1, 0),
            _ => (0, 0),
        };
        if (pixmap == null || pixelBytes == 0)
        {
            return Nowhere;
        }

        int width = pixmap.Width, height = pixmap.Height, rowBytes = pixmap.RowBytes;
        var bytes = pixmap.GetPixelSpan();
        int inset = 0;
        for (int y = 0; y < height; y++)
        {
            int fromRowEdge = Math.Min(y, height - 1 - y);
            var row = bytes.Slice(y * rowBytes, width * pixelBytes);
            for (int x = inset; fromRowEdge >= inset && x < width - inset; x++)
            {
                if (row[(x * pixelBytes) + alpha] != byte.MaxValue)
                {
                    inset = Math.Max(inset, Math.Min(fromRowEdge, Math.Min(x, width - 1 - x)) + 1);
                }
            }
        }

        return inset * 2 < Math.Min(width, height) ? inset : Nowhere;
    }

    /// <summary>
    /// Readies the reader of pictures on a worker, once in a run. The first file that it reads costs a tenth of a
    /// second of setting itself up for the kinds of shape that it holds, whatever its size, which a game opening its
    /// window need not wait for.
    /// </summary>
    internal static void ReadyReader() => _ = s_readyReader.Value;

    private static readonly Lazy<Task> s_readyReader = new(() => Task.Run(() => ReadPicture(Sampler)));

    /// <summary>A file with each kind of shape and paint that the game's pictures use.</summary>
    private const string Sampler = """
        <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="8" height="8">
          <defs>
            <linearGradient id="a"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#000" stop-opacity="0.5"/></linearGradient>
            <radialGradient id="b"><stop offset="0" stop-color="red"/><stop offset="1" stop-color="blue"/></radialGradient>
            <clipPath id="c"><rect width="4" height="4"/></clipPath>
            <path id="d" d="M0 0L4 0Q6 2 4 4C2 6 0 4 0 2Z"/>
          </defs>
          <g transform="translate(1 1) rotate(10)" opacity="0.8" clip-path="url(#c)">
            <use xlink:href="#d" fill="url(#a)"/>
            <circle cx="4" cy="4" r="2" fill="url(#b)" stroke="#333" stroke-width="0.5"/>
            <ellipse cx="4" cy="4" rx="3" ry="1" fill-opacity="0.5"/>
          </g>
          <rect x="1" y="1" width="6" height="6" rx="1" fill="none" stroke="#0f0"/>
        </svg>
        """;

    /// <summary>Reads on any thread: the reader keeps nothing of one file that another could change.</summary>
    internal static SKPicture ReadPicture(string svg) => new SKSvg().FromSvg(svg) ?? throw new FormatException("it draws nothing");

    private static Source ReadSvg(AssetFile file)
    {
        var root = file.ReadXml();
        try
        {
            var picture = ReadPicture(file.Text);
            var size = new Vector2(picture.CullRect.Width, picture.CullRect.Height);
            float[] slice = [.. ((string?)root.Attribute("data-slice") ?? "0 0 0 0").Split(' ', ',').Select(ReadNumber)];
            return size is { X: > 0, Y: > 0 }
                ? new Source(size, canvas => canvas.DrawPicture(picture), new Vector4(slice))
                : throw new FormatException("it has no size");
        }
        catch (Exception error)
        {
            throw new ContentException(root, $"not a usable SVG: {error.Message}", error);
        }

        static float ReadNumber(string text) => float.Parse(text, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Whether the picture is white throughout, at any opacity, at its own size: its rasters then keep its opacity alone
    /// (<see cref="RasteriseToDraw"/>), and it takes the colour it is drawn in as it stands.
    /// </summary>
    internal bool IsMask => _isMask.Value;

    private bool MeasureMask()
    {
        using var image = Rasterise(1);
        using var pixmap = image.PeekPixels();
        return IsWhite(pixmap);
    }

    /// <summary>
    /// The raster that frames draw: a picture white throughout keeps only its opacity, a quarter of the memory, which
    /// the graphics context tints by the colour it is drawn in as it draws, where it tints any other picture in a pass
    /// of its own. Either way the pixels come out the same.
    /// </summary>
    internal SKImage RasteriseToDraw(float scale)
    {
        var image = Rasterise(scale);
        using var pixmap = image.PeekPixels();
        if (!IsWhite(pixmap))
        {
            return image;
        }

        var opacity = new byte[pixmap.Width * pixmap.Height];
        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        for (int y = 0, row = pixmap.RowBytes / 4; y < pixmap.Height; y++)
        {
            for (int x = 0; x < pixmap.Width; x++)
            {
                opacity[(y * pixmap.Width) + x] = (byte)(pixels[(y * row) + x] >> 24);
            }
        }

        image.Dispose();
        return SKImage.FromPixelCopy(new SKImageInfo(pixmap.Width, pixmap.Height, SKColorType.Alpha8, SKAlphaType.Premul), opacity);
    }

    /// <summary>Whether every pixel is white at some opacity: in premultiplied colour, all four channels alike.</summary>
    private static bool IsWhite(SKPixmap? pixmap)
    {
        if (pixmap?.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
        {
            return false;
        }

        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        for (int y = 0, row = pixmap.RowBytes / 4; y < pixmap.Height; y++)
        {
            foreach (uint pixel in pixels.Slice(y * row, pixmap.Width))
            {
                if (pixel != (pixel >> 24) * 0x01010101u)
                {
                    return false;
                }
            }
        }

        return true;
    }

    internal SKImage Rasterise(float scale)
    {
        var pixels = Vector2.Clamp(Vector2.Round(Size * scale), Vector2.One, new Vector2(LongestSide));
        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y));
        surface.Canvas.Scale(pixels.X / Size.X, pixels.Y / Size.Y);
        Paint(surface.Canvas);
        return surface.Snapshot();
    }

    internal sealed record Source(Vector2 Size, Action<SKCanvas> Paint, Vector4 Slice = default);
}
