namespace Tierwatch.Game;

/// <summary>Frames one web page. A page that fails tells why in a box, and the popup closes itself.</summary>
public sealed class PopupWebView : PopupBase
{
    private const float CloseDelay = 0.1f;

    public delegate void EndCall();

    public int _x { get; private set; }

    public int _y { get; private set; }

    public int _width { get; private set; }

    public int _height { get; private set; }

    public EndCall? _delegate { get; private set; }

    public Node? _indicator { get; private set; }

    public static void OpenError(string? errorMsg) =>
        MsgBox.Tell(errorMsg is null ? "Web Open Error" : "Web Open Error\n" + errorMsg);

    public void InitPopup(string url, EndCall? del)
    {
        _delegate = del;
        _indicator = Node.Find("Indicator");
        _indicator?.Active = true;
        (_x, _y, _width, _height) = WebFrame.Of(Node);
        WebViewHost.Open(url, LoadComplete, CloseFromWebView);
        WebViewHost.WebViewRect(_x, _y, _width, _height);
    }

    public void LoadComplete() => _indicator?.Active = false;

    public void CloseFromWebView(bool isError, string errorMsg)
    {
        Delay(CloseDelay, nameof(Close));
        if (isError)
        {
            OpenError(errorMsg);
        }
    }

    public void Close()
    {
        _delegate?.Invoke();
        WebViewHost.Close();
        PopupManager.Instance.Close(Node, PopupManager.PopupAnimation.None);
    }

    // However the popup goes, its page goes with it.
    protected override void OnDestroy() => WebViewHost.Close();

    public override void Message(Button btn)
    {
        if (btn.Node.Name == "Close")
        {
            Close();
        }
    }
}
