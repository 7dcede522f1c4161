using Tierwatch.Desktop;

namespace Tierwatch.Bench;

/// <summary>A real window of the logical screen's size, shown as fast as frames come, without waiting for the display.</summary>
internal sealed class Window : IDisposable
{
    private readonly GameWindow _window = new(Screen.DesignWidth, Screen.DesignHeight, paced: false);

    public Window()
    {
        _window.Show(icon: null);
        _window.BeginFrame();
    }

    public Surface Surface => _window.Surface;

    /// <summary>From now on the game draws every frame here.</summary>
    public T Attach<T>(T game)
        where T : Driver
    {
        game.Surface = Surface;
        game.Present = Present;
        return game;
    }

    /// <summary>Waits until the frame has been drawn, and shows it.</summary>
    public void Present()
    {
        Surface.Flush(wait: true);
        _window.EndFrame();
    }

    public void Dispose() => _window.Dispose();
}
