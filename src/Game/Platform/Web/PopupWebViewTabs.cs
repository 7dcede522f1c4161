namespace Tierwatch.Game;

/// <summary>The game's four configured pages, one tab each. A tab without a page is not offered.</summary>
public sealed class PopupWebViewTabs : PopupBase
{
    private const float CloseDelay = 0.1f;

    public enum Tab
    {
        Event = 0,
        News = 1,
        Community = 2,
        Guide = 3,
        Max = 4,
    }

    public Tab _tab { get; private set; }

    public Node _buttonRoot { get; private set; } = null!;

    public int _x { get; private set; }

    public int _y { get; private set; }

    public int _width { get; private set; }

    public int _height { get; private set; }

    public PopupWebView.EndCall? _delegate { get; private set; }

    public Node? _indicator { get; private set; }

    public static string PageOf(Tab tab) => tab switch
    {
        Tab.Event => TableManager.GameConfig("LINK_EVENT"),
        Tab.News => TableManager.GameConfig("LINK_NOTICE"),
        Tab.Community => TableManager.GameConfig("LINK_COMMUNITY"),
        Tab.Guide => TableManager.GameConfig("LINK_HELP"),
        _ => "",
    };

    public void InitPopup(Tab tab, PopupWebView.EndCall? del)
    {
        _delegate = del;
        _indicator = Node.Find("Indicator");
        _indicator?.Active = true;
        _buttonRoot = Node["Buttons/Grid"];
        _buttonRoot[nameof(Tab.Community)].Active = PageOf(Tab.Community) != "";
        _buttonRoot.Need<Grid>().Arrange();
        (_x, _y, _width, _height) = WebFrame.Of(Node);
        ChangeTab(tab);
    }

    public void ChangeTab(Tab tab)
    {
        _tab = tab;
        for (var each = Tab.Event; each < Tab.Max; each++)
        {
            _buttonRoot[each.ToString()].SetOn(each == tab);
        }

        if (PageOf(tab) is { Length: > 0 } page)
        {
            LoadURL(page);
        }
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
        Delay(CloseDelay, nameof(Close));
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

    // However the popup goes, its page goes with it.
    protected override void OnDestroy() => WebViewHost.Close();

    public override void Message(Button btn)
    {
        if (btn.Node.Name == "Close")
        {
            Close();
        }
        else if (btn.Node.Parent is { } tab && Enum.TryParse(tab.Name, out Tab chosen) && chosen != _tab)
        {
            ChangeTab(chosen);
        }
    }
}
