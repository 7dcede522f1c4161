using System.Globalization;
using SkiaSharp;

namespace Tierwatch.Desktop.Tests;

/// <summary>A laptop's screen under Xvfb, with a real pointer and keyboard for the game's window.</summary>
internal sealed class VirtualDesktop : IDisposable
{
    public const int Width = 1366;
    public const int Height = 768;

    private readonly TempFolder _folder = new();
    private readonly ChildProcess _server;
    private string _window = "";
    private SKRectI _place;

    private VirtualDesktop() => _server = new ChildProcess(
        null, "Xvfb", "-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", _folder.Path, "-nolisten", "tcp", "-noreset");

    public string Display { get; private set; } = "";

    public static async Task<VirtualDesktop> Start()
    {
        var desktop = new VirtualDesktop();
        desktop.Display = ":" + await desktop._server.ReadLine();
        return desktop;
    }

    /// <summary>Waits for the game's window, gives it the keyboard and returns its size.</summary>
    public async Task<SKSizeI> FindWindow()
    {
        _window = (await Xdotool("search", "--sync", "--onlyvisible", "--name", "^Tierwatch$")).Trim();
        await Xdotool("windowfocus", _window);
        var geometry = (await Xdotool("getwindowgeometry", "--shell", _window)).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        _place = SKRectI.Create(geometry["X"], geometry["Y"], geometry["WIDTH"], geometry["HEIGHT"]);
        return _place.Size;
    }

    /// <summary>Clicks at a point in design units.</summary>
    public Task Click(Vector2 point)
    {
        float scale = (float)_place.Height / Screen.DesignHeight;
        return Xdotool("mousemove", $"{_place.MidX + (int)(point.X * scale)}", $"{_place.MidY - (int)(point.Y * scale)}", "click", "1");
    }

    public Task Press(string key) => Xdotool("key", key);

    /// <summary>What the window shows, read from the X server's own framebuffer.</summary>
    public SKBitmap Look()
    {
        // The file is a header and then the rows, four bytes a pixel.
        byte[] dump = File.ReadAllBytes(_folder["Xvfb_screen0"]);
        using var screen = SKImage.FromPixelCopy(
            new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque), dump.AsSpan(^(Width * Height * 4)));
        using var window = screen.Subset(_place);
        return SKBitmap.FromImage(window);
    }

    public void Dispose()
    {
        _server.Stop().Wait();
        _server.Dispose();
        _folder.Dispose();
    }

    private async Task<string> Xdotool(params string[] arguments)
    {
        using var tool = new ChildProcess(Display, "xdotool", arguments);
        var (code, output, errors) = await tool.Ended();
        return code == 0 ? output : throw new IOException($"xdotool {arguments[0]} failed: {errors}");
    }
}
