/*
 * Opens web pages inside the game, through the plain popup, the tabbed popup or the host alone,
 * and checks how they load, close and fail; further tests cover the notice and support addresses
 * and the page's frame on the screen. Pages fill in some time after they are opened, so the tests
 * poll the drawn text through Page before they act. Board builds the list address from the loaded
 * game configuration.
 */
namespace Tierwatch.Game.Tests;

public sealed class WebPageTests
{
    [Fact]
    public void The_notice_board_opens_and_a_notice_opens_from_its_link()
    {
        using var game = Player.Returning().AtLobby().Tap("Menu/Option").Tap("Notice");
        game.WaitUntil(() => Page(game).Any(text => text.Contains("Welcome to the watch", StringComparison.Ordinal)));
        Assert.False(PopupManager.Instance.GetPopupScript<PopupWebView>()!._indicator!.Active);
        game.Audit("WebNotice");

        // The list gives each notice's first lines only; the notice itself goes on.
        Assert.DoesNotContain(Page(game), text => text.StartsWith("Every battle pays gold", StringComparison.Ordinal));
        // The link is found by its place among the page's blocks, so a change in the layout of the
        // notice list moves this index. It is tapped by position because it is text inside the
        // page and not a button with a name.
        var link = game.Find<PageView>("WebViewHost/WebView").Blocks[1];
        game.TapAt(link.Node.GlobalPosition + new Vector2(20, -16));
        game.WaitUntil(() => Page(game).Any(text => text.StartsWith("Every battle pays gold", StringComparison.Ordinal)));

        game.Tap("WebView/Close").Pass(0.3f);
        Assert.False(game.Shows("WebViewHost/WebView"));
    }

    [Fact]
    public void The_back_key_on_a_page_asks_the_page_to_close_and_its_popup_goes_without_a_box()
    {
        bool ended = false;
        using var game = Player.Returning().AtLobby()
            .Then(() => PopupManager.Instance.Show<PopupWebView>()!.InitPopup(Board(), () => ended = true));
        game.WaitUntil(() => Page(game).Count > 0).Back().Pass(0.3f);

        // The popup's own callback has run, the popup is gone, and no message box was raised on
        // the way.
        Assert.Equal((true, false, false), (ended, PopupManager.Instance.IsOpenPopup<PopupWebView>(), game.Shows("Msg_MsgBox_One")));
        Assert.False(game.Shows("WebViewHost/WebView"));
    }

    [Fact]
    public void A_page_opened_without_a_popup_closes_itself_on_the_back_key()
    {
        var closes = new List<(bool, string)>();
        using var game = Player.Returning().AtLobby()
            .Then(() => WebViewHost.Open(Board(), null, (isError, message) => closes.Add((isError, message))));
        game.WaitUntil(() => Page(game).Count > 0).Back().Pass(0.3f);
        // A close by the back key is reported once, as no error and with an empty message.
        Assert.Equal([(false, "")], closes);
        Assert.False(game.Shows("Msg_MsgBox_Two"));

        // The same close has to work when the caller gives no callback.
        game.Then(() => WebViewHost.Open(Board(), null, null)).WaitUntil(() => Page(game).Count > 0).Back().Pass(0.3f);
        Assert.False(game.Shows("WebViewHost/WebView"));
        Assert.False(game.Shows("Msg_MsgBox_Two"));
    }

    /// <summary>
    /// An address where nothing answers and one with a file scheme end alike: the error text shows,
    /// and the popup closes without a tap on the box.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:9/none")]
    [InlineData("file:///etc/hostname")]
    public void A_page_that_cannot_open_gives_its_box_and_closes(string address)
    {
        using var game = Player.Returning().AtLobby()
            .Then(() => PopupManager.Instance.Show<PopupWebView>()!.InitPopup(address, null));
        game.WaitForText("Web Open Error").Pass(0.3f);
        Assert.False(PopupManager.Instance.IsOpenPopup<PopupWebView>());
    }

    [Fact]
    public void The_tabbed_pages_leave_out_a_tab_without_a_page()
    {
        using var game = Player.Returning().AtLobby()
            .Then(() => PopupManager.Instance.Show<PopupWebViewTabs>()!.InitPopup(PopupWebViewTabs.Tab.News, null));
        game.WaitUntil(() => Page(game).Contains("Notices")).Audit("WebViewTabs");
        Assert.False(game.Shows("Buttons/Grid/Community"));

        game.Tap("Guide/Button").WaitUntil(() => Page(game).Contains("Welcome to the watch"));
        Assert.Equal(PopupWebViewTabs.Tab.Guide, PopupManager.Instance.GetPopupScript<PopupWebViewTabs>()!._tab);
    }

    /// <summary>
    /// A board address with or without its final slash gives the same single slash before "a/". The
    /// values are escaped, so the "&amp;" in "7&amp;x=1" becomes %26 and cannot start a parameter
    /// of its own.
    /// </summary>
    [Theory]
    [InlineData("announcer/", "k&1", "ko_KR", "7", "announcer/a/?ppk=k%261&l=ko_KR&gid=7")]
    [InlineData("announcer", "k", "en US", "7&x=1", "announcer/a/?ppk=k&l=en%20US&gid=7%26x%3D1")]
    public void A_notice_address_joins_the_board_by_one_slash_and_escapes_its_values(
        string board, string key, string locale, string gid, string expected) =>
        Assert.Equal(expected, WebNotice.NoticeAddress(board, key, locale, gid));

    /// <summary>
    /// A configured address that carries a query, holds two recipients or is empty is replaced as a
    /// whole by the default one; no usable part is picked out of it.
    /// </summary>
    [Theory]
    [InlineData("help@tierwatch.example", "help@tierwatch.example")]
    [InlineData("a@x.example?cc=b@y.example", "support@tierwatch.example")]
    [InlineData("a@x.example,b@y.example", "support@tierwatch.example")]
    [InlineData("", "support@tierwatch.example")]
    public void Support_mail_goes_to_one_plain_address(string configured, string expected)
    {
        using var game = Player.Returning().Launch().WaitFor("AOS/Guest");
        Assert.Equal(expected, WebNotice.SupportAddress(configured));
    }

    /// <summary>
    /// The 600 by 900 sprite is scaled by 1.5 to 900 by 1350. Centred on 1080 by 1920 it starts at
    /// (90, 285). An offset of (-50, 100) moves it by 75 to the left and 150 upward, to (15, 135):
    /// the sprite's y grows upward, the screen's downward.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 90, 285)]
    [InlineData(-50, 100, 15, 135)]
    public void A_page_frame_follows_its_sprite_in_screen_pixels(float px, float py, int x, int y) =>
        Assert.Equal((x, y, 900, 1350), WebFrame.Compute(600, 900, px, py, 1080, 1920));

    [Fact]
    public void The_support_mail_names_the_player_goes_to_the_system_and_says_where_to_write()
    {
        using var game = Player.Returning().AtLobby().Tap("Menu/Option").Tap("Support");
        string mail = Assert.Single(game.Device.OpenedAddresses);
        string code = Global.Instance._User.GetUserCode();
        Assert.StartsWith("mailto:support@tierwatch.example?subject=", mail, StringComparison.Ordinal);
        // The player's code is escaped in the mail address but stands as it is in the box checked
        // below.
        Assert.Contains(Uri.EscapeDataString(code), mail, StringComparison.Ordinal);

        // A machine without a mail program opens nothing, and the system does not say so: the box tells where to write.
        string where = game.WaitFor("Msg").Picture("support-where").Text("Msg");
        Assert.Contains("support@tierwatch.example", where, StringComparison.Ordinal);
        Assert.Contains(code, where, StringComparison.Ordinal);
        game.Tap("Yes").Pass(0.5f);
        Assert.False(MsgBox.Instance.IsMsgBoxOpen());
    }

    private static string Board() => WebNotice.ListAddress(
        TableManager.GameConfig("MorvaneAnnouncer_Url"), TableManager.GameConfig("MorvaneAnnouncer_ProjectPublicKey"), "en_US");

    /// <summary>
    /// Gives an empty list while no page is shown, so WaitUntil can poll it from the moment a page
    /// is asked for.
    /// </summary>
    private static List<string> Page(Player game) =>
        game.All("WebViewHost/WebView") is [var view, ..] ? view.Need<PageView>().Blocks.ConvertAll(label => label.Text) : [];
}
