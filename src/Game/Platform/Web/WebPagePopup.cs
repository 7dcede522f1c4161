namespace Tierwatch.Game;

/// <summary>
/// A popup that frames web pages. A page that fails tells why in a box and the popup closes itself; however the
/// popup goes, its page goes with it.
/// </summary>
public abstract class WebPagePopup : PopupBase
{
    private const float CloseDelay = 0.1f;

    public int _x { get; private set; }

    public int _y { get; private set; }

    public int _width { get; private set; }

    public int _height { get; private set; }

    public PopupWebView.EndCall? _delegate { get; private set; }

    public Node? _indicator { get; private set; }

    /// <summary>Finds the frame and the indicator; a page is opened afterwards with <see cref="LoadURL"/>.</summary>
    protected void InitFrame(PopupWebView.EndCall? del)
    {
        _delegate = del;
        _indicator = Node.Find("Indicator");
        _indicator?.Active = true;
        (_x, _y, _width, _height) = WebFrame.Of(Node);
    }

    public void LoadURL(string url)
    {
        _indicator?.Active = true;
        WebViewHost.Open(url, LoadComplete, CloseFromWebView);
        WebViewHost.WebViewRect(_x, _y, _width, _height);
    }

    public void LoadComplete() => _indicator?.Active = false;

    public void CloseFromWebView(bool isError, string errorMsg)
    {
        Delay(CloseDelay, Close);
        if (isError)
        {
            PopupWebView.OpenError(errorMsg);
        }
    }

    public void Close()
    {
        _delegate?.Invoke();
        WebViewHost.Close();
        PopupManager.Instance.Close(Node, PopupManager.PopupAnimation.None);
    }

    protected override void OnDestroy() => WebViewHost.Close();

    public override void Message(Button btn)
    {
        if (btn.Node.Name == "Close")
        {
            Close();
        }
    }
}
