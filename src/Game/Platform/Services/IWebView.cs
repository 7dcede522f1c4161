namespace Tierwatch.Game;

/// <summary>What a web view offers: a page loaded into a frame of the screen, and word of how the loading went.</summary>
public interface IWebView
{
    event Action? PageFinished;

    /// <summary>The page could not be shown; the argument says why.</summary>
    event Action<string>? PageError;

    /// <summary>The player wants the view gone (the back key); the answer allows or refuses it.</summary>
    event Func<IWebView, bool>? ShouldClose;

    void Load(string url);

    /// <summary>Places the view, in screen pixels counted from the top left.</summary>
    void SetFrame(int x, int y, int width, int height);

    void Show(float duration);

    void EnableZoom(bool enabled);
}
