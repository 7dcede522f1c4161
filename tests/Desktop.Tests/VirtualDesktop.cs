using System.Globalization;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Tierwatch.Desktop.Tests;

/// <summary>A laptop's screen under Xvfb, with a real pointer for the game's window.</summary>
internal sealed class VirtualDesktop : IDisposable
{
    public const int Width = 1366;
    public const int Height = 768;
    private const float ColourTolerance = 0.08f;

    private readonly TempFolder _folder = new();
    private readonly ChildProcess _server;
    private SKRectI _place;

    private VirtualDesktop(bool hasGl) => _server = new ChildProcess(
        null, "Xvfb", "-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", _folder.Path, "-nolisten", "tcp", "-noreset",
        hasGl ? "+extension" : "-extension", "GLX");

    public string Display { get; private set; } = "";

    public static async Task<VirtualDesktop> Start(bool hasGl)
    {
        var desktop = new VirtualDesktop(hasGl);
        desktop.Display = ":" + await desktop._server.ReadLine();
        return desktop;
    }

    /// <summary>Waits for the game's window and returns its size.</summary>
    public async Task<SKSizeI> FindWindow()
    {
        // A window that the game tried for GL and gave up may still be found in the moment before it goes.
        string shell = "";
        for (int attempt = 1; shell.Length == 0; attempt++)
        {
            try
            {
                string window = (await Xdotool("search", "--sync", "--onlyvisible", "--name", "^Tierwatch$")).Trim().Split('\n')[^1];
                shell = await Xdotool("getwindowgeometry", "--shell", window);
            }
            catch (IOException) when (attempt < 10)
            {
                await Task.Delay(200);
            }
        }

        var geometry = shell.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        _place = SKRectI.Create(geometry["X"], geometry["Y"], geometry["WIDTH"], geometry["HEIGHT"]);
        return _place.Size;
    }

    /// <summary>Clicks at a point in design units.</summary>
    public Task Click(Vector2 point) => Xdotool("mousemove", $"{PixelAt(point).X}", $"{PixelAt(point).Y}", "click", "1");

    /// <summary>Holds the button down and slides through the points in turn, a moment at each, as a finger would.</summary>
    public Task Slide(params Vector2[] points) => Xdotool(
    [
        "mousemove", $"{PixelAt(points[0]).X}", $"{PixelAt(points[0]).Y}", "mousedown", "1",
        .. points.Skip(1).SelectMany(point => (string[])["sleep", "0.15", "mousemove", $"{PixelAt(point).X}", $"{PixelAt(point).Y}"]),
        "sleep", "0.1", "mouseup", "1",
    ]);

    public bool Shows(Vector2 point, Color colour)
    {
        using var screen = Look();
        var seen = (SKColorF)screen.GetPixel(PixelAt(point).X, PixelAt(point).Y);
        return new Vector3(seen.Red - colour.R, seen.Green - colour.G, seen.Blue - colour.B).Length() < ColourTolerance;
    }

    /// <summary>Waits for a colour to appear, and then for whatever bounced in with it to come to rest.</summary>
    public async Task WaitUntilShowing(Vector2 point, Color colour)
    {
        int sightings = 0;
        await WaitUntil(() => (sightings = Shows(point, colour) ? sightings + 1 : 0) == 10);
    }

    public static async Task WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (int tries = 0; !condition(); tries++)
        {
            Assert.True(tries < 600, $"Waited a minute for {what}");
            await Task.Delay(100);
        }
    }

    /// <summary>Saves what the game's window shows, or the whole screen before the window is found.</summary>
    public void SavePicture(string name)
    {
        using var screen = Look();
        using var window = new SKBitmap();
        using var file = File.Create(Artifacts.Picture(name));
        (_place.IsEmpty || !screen.ExtractSubset(window, _place) ? screen : window).Encode(file, SKEncodedImageFormat.Png, 100);
    }

    public void Dispose()
    {
        _server.Stop().Wait();
        _server.Dispose();
        _folder.Dispose();
    }

    private SKPointI PixelAt(Vector2 point)
    {
        var offset = point * _place.Height / Screen.DesignHeight;
        return new SKPointI(_place.MidX + (int)offset.X, _place.MidY - (int)offset.Y);
    }

    // The X server keeps its framebuffer in a file: a header and then the rows, four bytes a pixel.
    private SKBitmap Look()
    {
        var screen = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        byte[] dump = File.ReadAllBytes(_folder["Xvfb_screen0"]);
        dump.AsSpan(^screen.ByteCount).CopyTo(screen.GetPixelSpan());
        return screen;
    }

    private async Task<string> Xdotool(params string[] arguments)
    {
        using var tool = new ChildProcess(Display, "xdotool", arguments);
        var (code, output, errors) = await tool.Ended();
        return code == 0 ? output : throw new IOException($"xdotool {arguments[0]} failed: {errors}");
    }
}
