using System.Text;
using Microsoft.Extensions.Time.Testing;

namespace Tierwatch.Engine.Tests;

/// <summary>A host without a window, with content written in the test. A fault that the test did not take fails it.</summary>
public sealed class Bench : IDisposable
{
    public const float FrameTime = 1 / 60f;

    private readonly TempFolder _data = new();

    public Bench(params (string Path, string Text)[] files)
    {
        Host = new Host(new HostOptions
        {
            DataFolder = _data.Path,
            Time = new FakeTimeProvider(),
            Seed = 1,
            BuiltIn = new AssetPack(files.Select(file => new AssetFile(file.Path, Encoding.UTF8.GetBytes(file.Text)))),
        });
        Host.Faulted += (message, error) => Faults.Add($"{message}: {error}");
    }

    public Host Host { get; }
    public Node Scene => Host.Scenes.Current;
    public List<string> Faults { get; } = [];

    /// <summary>Adds a template with this content to the scene.</summary>
    public Node Add(string content) =>
        Scene.AddChild(new Template("Test", new AssetFile("Test.xml", Encoding.UTF8.GetBytes($"<Template>{content}</Template>")).ReadXml()));

    public void Step(int frames = 1, float frameTime = FrameTime)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step(frameTime);
        }
    }

    public void Tap(float x, float y) => Drag(new Vector2(x, y), default);

    /// <summary>Presses, moves over ten frames and, unless told to hold on, lets go.</summary>
    public void Drag(Vector2 from, Vector2 by, bool release = true)
    {
        Host.Input.PointerDown(Host.Screen.ToPixel(from));
        for (int i = 0; i <= 10; i++)
        {
            Host.Input.PointerMove(Host.Screen.ToPixel(from + (by * i / 10)));
            Step();
        }

        if (release)
        {
            Host.Input.PointerUp(Host.Screen.ToPixel(from + by));
            Step();
        }
    }

    /// <summary>Draws a frame and returns the colour at a point in design space.</summary>
    public Color ColorAt(float x, float y)
    {
        using var surface = Surface.Raster(Screen.DesignWidth, Screen.DesignHeight);
        Host.Step(FrameTime, surface);
        return surface.ColorAt((int)x + (Screen.DesignWidth / 2), (Screen.DesignHeight / 2) - (int)y);
    }

    /// <summary>Draws a frame and returns its pixels (<see cref="PixelsOf"/>).</summary>
    public byte[] FramePixels()
    {
        using var surface = Surface.Raster(Screen.DesignWidth, Screen.DesignHeight);
        Host.Step(FrameTime, surface);
        return PixelsOf(surface);
    }

    /// <summary>A raster surface's pixels, four bytes each, row by row from the top.</summary>
    public static byte[] PixelsOf(Surface surface)
    {
        var bytes = new byte[surface.Width * surface.Height * 4];
        System.Runtime.InteropServices.Marshal.Copy(surface.Pixels, bytes, 0, bytes.Length);
        return bytes;
    }

    public void Dispose()
    {
        Host.Dispose();
        _data.Dispose();
        Assert.Empty(Faults);
    }
}
