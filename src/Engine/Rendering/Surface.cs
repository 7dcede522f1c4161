using SkiaSharp;

namespace Tierwatch.Engine;

/// <summary>What a frame is drawn on: the window's GL framebuffer, or pixels in memory.</summary>
public sealed class Surface : IDisposable
{
    private const uint Rgba8 = 0x8058;
    private const int StencilBits = 8;

    private readonly GRContext? _context;

    /// <summary>Of a surface that is drawn off screen, beside a window's: the one whose context and textures it uses.</summary>
    private readonly Surface? _owner;

    private GRBackendRenderTarget? _target;
    private SKSurface _surface = null!;
    private Surface? _aside;

    private Surface(GRContext? context, int width, int height)
    {
        _context = context;
        Textures = context == null ? null : new Textures(context);
        Resize(width, height);
    }

    private Surface(Surface owner)
    {
        (_owner, _context, Textures) = (owner, owner._context, owner.Textures);
        Resize(owner.Width, owner.Height);
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>The rows of a raster surface, top first, four bytes a pixel in the order R, G, B, A.</summary>
    public nint Pixels
    {
        get
        {
            using var pixmap = _surface.PeekPixels();
            return pixmap.GetPixels();
        }
    }

    internal SKCanvas Canvas => _surface.Canvas;

    /// <summary>The rasters of pictures drawn on a GL surface.</summary>
    internal Textures? Textures { get; }

    public static Surface Raster(int width, int height) => new(null, width, height);

    /// <summary>
    /// A surface of this one's size, kept with it, that is drawn with the same context and textures and shown only as a
    /// picture drawn on this one.
    /// </summary>
    internal Surface Aside
    {
        get
        {
            _aside ??= new Surface(this);
            _aside.Resize(Width, Height);
            return _aside;
        }
    }

    /// <summary>What has been drawn, as a picture that stays as it is while the surface is drawn on again.</summary>
    internal SKImage Snapshot() => _surface.Snapshot();

    /// <summary>A square raster surface that holds one picture on a clear ground.</summary>
    public static Surface Of(Art art, int side)
    {
        var surface = Raster(side, side);
        var place = Rect.Around(default, new Vector2(side));
        var painter = new Painter();
        painter.Begin(surface, place);
        surface.Canvas.Clear();
        painter.Draw(art, place, Color.White);
        painter.End();
        return surface;
    }

    /// <summary>A surface on the current GL context's default framebuffer; null when that GL will not do.</summary>
    public static Surface? Gl(Func<string, nint> findFunction, int width, int height)
    {
        // Under GLX the lookup answers for EGL's functions too, and calling those crashes the process.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name));
        return functions != null && GRContext.CreateGl(functions) is { } context ? new Surface(context, width, height) : null;
    }

    public void Resize(int width, int height)
    {
        (width, height) = (Math.Max(1, width), Math.Max(1, height));
        if ((width, height) == (Width, Height))
        {
            return;
        }

        (Width, Height) = (width, height);
        _surface?.Dispose();
        _target?.Dispose();
        if (_context == null || _owner != null)
        {
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888);
            _surface = _context == null ? SKSurface.Create(info) : SKSurface.Create(_context, budgeted: true, info);
            return;
        }

        _target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        _surface = SKSurface.Create(_context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    /// <summary>Hands what was drawn to the graphics driver, and may wait until it is done.</summary>
    public void Flush(bool wait = false)
    {
        _context?.Flush(submit: true, synchronous: wait);
        Textures?.Flushed();
    }

    /// <summary>The colour of a pixel, counted from the top left.</summary>
    public Color ColorAt(int x, int y)
    {
        using var pixel = new SKBitmap(1, 1);
        _surface.ReadPixels(pixel.Info, pixel.GetPixels(), pixel.RowBytes, x, y);
        var color = pixel.GetPixel(0, 0);
        return Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);
    }

    public byte[] ToPng()
    {
        using var image = _surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose()
    {
        _surface.Dispose();
        _target?.Dispose();
        if (_owner != null)
        {
            return;
        }

        _aside?.Dispose();
        Textures?.Dispose();

        // Whatever still holds a texture lets go of it without a call to GL, which is about to close.
        _context?.AbandonContext(releaseResources: true);
        _context?.Dispose();
    }
}
