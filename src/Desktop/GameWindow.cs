/*
 * Opens a hidden SDL window and gives the game one Surface to draw on. The constructor tries
 * OpenGL first and, if any step of that fails, closes the window and opens another that is drawn
 * from memory. Each frame runs from BeginFrame, which fits the surface to the window, through the
 * drawing to EndFrame, which shows it. Whether the GL context is null tells EndFrame which way to
 * go. The window stays out of sight until Show is called.
 */
using SDL;
using static SDL.SDL3;

namespace Tierwatch.Desktop;

/// <summary>The native window and the surface that fills it: GL where it works, else pixels copied from memory.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const float ShareOfDisplay = 0.9f;
    private const int SmallestSide = 180;
    private const int IconSide = 128;

    private readonly bool _paced;
    private SDL_GLContextState* _gl;

    /// <summary>Opens a window in the shape of the logical screen.</summary>
    /// <exception cref="LaunchException">There is no display.</exception>
    /// <param name="paced">Waits for the display before each frame is shown; a benchmark turns that off.</param>
    public GameWindow(int width, int height, bool paced = true)
    {
        _paced = paced;
        StartVideo();
        var size = new Vector2(width, height);
        Surface = OpenWithGl(size) ?? OpenWithoutGl(size);
        // Scales the shorter side to SmallestSide and keeps the shape: 720 by 1600 gives 180 by
        // 400.
        var smallest = size * SmallestSide / Math.Min(width, height);
        SDL_SetWindowMinimumSize(Handle, (int)smallest.X, (int)smallest.Y);
        // The same value as lower and upper bound holds the shape fixed while the player resizes.
        SDL_SetWindowAspectRatio(Handle, size.X / size.Y, size.X / size.Y);
    }

    public SDL_Window* Handle { get; private set; }
    public Surface Surface { get; }

    /// <summary>In the units of pointer events, which on a dense display are not pixels.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    public void Show(Art? icon)
    {
        if (icon != null)
        {
            using var picture = Surface.Of(icon, IconSide);
            // The SDL surface only borrows the picture's pixels, so the picture must outlive it.
            // SDL keeps its own copy of the icon, and both can go afterwards.
            var pixels = Wrap(picture);
            SDL_SetWindowIcon(Handle, pixels);
            SDL_DestroySurface(pixels);
        }

        SDL_ShowWindow(Handle);
    }

    public void BeginFrame()
    {
        int width, height;
        // This asks for pixels, where Size uses window units; on a dense display the two differ,
        // and drawing by Size would be coarse.
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        Surface.Resize(width, height);
    }

    public void EndFrame()
    {
        if (_gl != null)
        {
            Surface.Flush();
            SDL_GL_SwapWindow(Handle);
            return;
        }

        var pixels = Wrap(Surface);
        // Without this the blit would blend by alpha with what the window showed before, instead
        // of replacing it.
        SDL_SetSurfaceBlendMode(pixels, SDL_BlendMode.SDL_BLENDMODE_NONE);
        // The window's surface is fetched for each frame, since SDL invalidates it when the window
        // is resized.
        SDL_BlitSurface(pixels, null, SDL_GetWindowSurface(Handle), null);
        SDL_DestroySurface(pixels);
        SDL_UpdateWindowSurface(Handle);
    }

    public void Dispose()
    {
        // The surface goes first, while the GL context it may draw with still exists, and SDL
        // itself goes last.
        Surface.Dispose();
        Close();
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Program.Title, null, "tierwatch");
        // Tells SDL that the game draws text under composition itself; the event pump passes that
        // text on.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        // Otherwise SDL would also report each touch as a mouse event, and one finger would press
        // twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        // The click that brings the window to the front also counts as a press in the game.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Without a display SDL settles for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new LaunchException("There is no display to open the window on.");
        }
    }

    private static SDL_Surface* Wrap(Surface raster) =>
        SDL_CreateSurfaceFrom(raster.Width, raster.Height, SDL_PIXELFORMAT_RGBA32, raster.Pixels, raster.Width * sizeof(uint));

    private static Vector2 OpeningSize(Vector2 logical)
    {
        SDL_Rect room;
        var display = SDL_GetPrimaryDisplay();
        if (!SDL_GetDisplayUsableBounds(display, &room))
        {
            return logical;
        }

        // With 1920 by 1040 usable and a logical 720 by 1600, the fits are 2.4 and 0.585, so the
        // window opens at about 421 by 936. On a roomy display the content scale is the limit, and
        // it counts as at least 1.
        var fit = new Vector2(room.w, room.h) * ShareOfDisplay / logical;
        return logical * Math.Min(Math.Min(fit.X, fit.Y), Math.Max(1, SDL_GetDisplayContentScale(display)));
    }

    private Surface? OpenWithGl(Vector2 logical)
    {
        // SDL reads these attributes when it creates the window and context, so they must be set
        // before Open.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        _gl = Open(logical, SDL_WindowFlags.SDL_WINDOW_OPENGL) ? SDL_GL_CreateContext(Handle) : null;
        if (_gl != null && Surface.Gl(static name => SDL_GL_GetProcAddress(name), 1, 1) is { } surface)
        {
            SDL_GL_SetSwapInterval(_paced ? 1 : 0);
            return surface;
        }

        // Clears away a window that may have opened without a usable context, so that
        // OpenWithoutGl starts afresh.
        Close();
        return null;
    }

    private Surface OpenWithoutGl(Vector2 logical)
    {
        Console.Error.WriteLine("OpenGL is not available; drawing without it, which is slower.");
        // The 1 by 1 size is replaced by BeginFrame before anything is drawn.
        return Open(logical, 0) ? Surface.Raster(1, 1) : throw new LaunchException($"The window did not open: {SDL_GetError()}");
    }

    private bool Open(Vector2 logical, SDL_WindowFlags flags)
    {
        var size = Vector2.Round(OpeningSize(logical));
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        Handle = SDL_CreateWindow(Program.Title, (int)size.X, (int)size.Y, flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        return Handle != null;
    }

    private void Close()
    {
        SDL_GL_DestroyContext(_gl);
        SDL_DestroyWindow(Handle);
        _gl = null;
        Handle = null;
    }
}
