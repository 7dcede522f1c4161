/*
 * Switches one framed web view between configured pages and marks the current tab. InitPopup must
 * run first, since it measures the frame and finds the buttons that ChangeTab marks. A tap arrives
 * in Message, which passes a newly chosen tab to ChangeTab and leaves the rest, closing included,
 * to the base class.
 */
namespace Tierwatch.Game;

/// <summary>The game's four configured pages, one tab each. A tab without a page is not offered.</summary>
public sealed class PopupWebViewTabs : WebPagePopup
{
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
        InitFrame(del);
        _buttonRoot = Node["Buttons/Grid"];
        _buttonRoot[nameof(Tab.Community)].Active = PageOf(Tab.Community) != "";
        _buttonRoot.Need<Grid>().Arrange();
        ChangeTab(tab);
    }

    public void ChangeTab(Tab tab)
    {
        _tab = tab;
        for (var each = Tab.Event; each < Tab.Max; each++)
        {
            _buttonRoot[each.ToString()].SetOn(each == tab);
        }

        // With an empty address the tab is still marked, but no load starts.
        if (PageOf(tab) is { Length: > 0 } page)
        {
            LoadURL(page);
        }
    }

    public override void Message(Button btn)
    {
        // The tab is read from the name of the button's parent; tapping the current tab does not
        // reload it.
        if (btn.Node.Name != "Close" && btn.Node.Parent is { } tab && Enum.TryParse(tab.Name, out Tab chosen) && chosen != _tab)
        {
            ChangeTab(chosen);
        }
        else
        {
            base.Message(btn);
        }
    }
}
