namespace Tierwatch.Game;

/// <summary>Holds the one web view of the game. It belongs to the scene, and a new scene gets a new one.</summary>
public sealed class WebViewHost : Component
{
    private static readonly HostLocal<WebViewHost?> s_instance = new();

    private const float ShowDuration = 0.4f;

    public delegate void LoadCompleteDelegate();

    public delegate void CloseDelegate(bool isError, string errorMsg);

    public static WebViewHost Instance
    {
        get
        {
            if (!s_instance.Value.IsAlive())
            {
                s_instance.Value = Host.Current.Scenes.Current.AddChild(nameof(WebViewHost)).Add<WebViewHost>();
            }

            return s_instance.Value;
        }
    }

    public PageView? _webView { get; private set; }

    public LoadCompleteDelegate? _loadCompleteDelegate { get; private set; }

    public CloseDelegate? _closeDelegate { get; private set; }

    public (int X, int Y, int Width, int Height) Frame { get; private set; }

    /// <summary>Opens a page in a new web view. A developer's run opens none, as the editor would not.</summary>
    public static void Open(string url, LoadCompleteDelegate? loadCompleteDelegate, CloseDelegate? closeDelegate)
    {
        if (PlatformServices.IsEditor)
        {
            return;
        }

        WebViewHost host = Instance;
        (host._loadCompleteDelegate, host._closeDelegate) = (loadCompleteDelegate, closeDelegate);
        host.Destroy();
        host._webView = host.Node.AddChild("WebView").Add<PageView>();
        host._webView.PageFinished += host.PageFinished;
        host._webView.PageError += host.PageError;
        host._webView.ShouldClose += host.ShouldClose;
        host._webView.SetFrame(host.Frame.X, host.Frame.Y, host.Frame.Width, host.Frame.Height);
        host._webView.Load(url);
    }

    public static void Load(string url) => Instance._webView?.Load(url);

    /// <summary>Gives the back key to a page on show, which lies over the game; false when there is none.</summary>
    public static bool TakeBackKey() => s_instance.Value.IfAlive()?._webView?.TakeBackKey() == true;

    /// <summary>Ends the current web view, if any; a scene that never had one does not get one.</summary>
    public static void Close() => s_instance.Value.IfAlive()?.Destroy();

    public static void WebViewRect(int x, int y, int width, int height)
    {
        WebViewHost host = Instance;
        host.Frame = (x, y, width, height);
        host._webView?.SetFrame(x, y, width, height);
    }

    private void Destroy()
    {
        _webView?.Node.Destroy();
        _webView = null;
    }

    private void PageFinished()
    {
        _webView?.Show(ShowDuration);
        _webView?.EnableZoom(true);
        _loadCompleteDelegate?.Invoke();
    }

    // Only the phone's back action on the current view closes it; anything else is refused.
    private bool ShouldClose(IWebView view)
    {
        if (!PlatformServices.IsAndroid || view != _webView)
        {
            return false;
        }

        if (_closeDelegate is { } close)
        {
            close(false, "");
        }
        else
        {
            Destroy();
        }

        return true;
    }

    private void PageError(string errorMessage)
    {
        // A load that a newer one replaced is not an error.
        if (errorMessage.Contains("-999", StringComparison.Ordinal))
        {
            return;
        }

        if (_closeDelegate is { } close)
        {
            close(true, errorMessage);
        }
        else
        {
            Destroy();
        }
    }
}
