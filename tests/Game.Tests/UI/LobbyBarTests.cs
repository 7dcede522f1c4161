/*
 * Drives the lobby's top bar, and the one that popups carry, as a player would: by tapping node
 * paths and pressing the back key. The tests start from Player.Returning, enter through AtLobby,
 * and read the outcome from the node tree or from PopupManager.Instance and MsgBox.Instance.
 * Settle follows taps that open or close a popup, so that the next step meets the changed screen.
 * Together they cover the tutorial, the order in which things close, the bar's title and close
 * button, and the room around the currency counts.
 */
namespace Tierwatch.Game.Tests;

public sealed class LobbyBarTests
{
    /// <summary>
    /// Key of the first-battle tutorial among the client saves: the number of the save type plus
    /// that of the tutorial. Untaught removes this entry so that the tutorial shows.
    /// </summary>
    private const int TutorialMark = (int)ClientSave.eType.Tutorial + (int)Tutorial.Type.First_Battle;

    [Theory]
    [EveryLanguage]
    public void The_tutorial_shows_once_and_any_button_ends_it(SupportLanguage.Language language)
    {
        using var game = Untaught().Speaking(language).AtLobby().Audit("Tutorial");
        Assert.True(game.Shows("First_Battle"));
        // The tap goes to the menu button and not to the tutorial, yet it must do both jobs: end
        // the tutorial and open the menu.
        Assert.False(game.Tap("Buttons/Menu").Audit("TopMenu").Shows("First_Battle"));

        // The lobby leaves the back key to the quit question, even with the menu's list open.
        Assert.True(game.Back().Shows("MenuList") && MsgBox.Instance.IsMsgBoxOpen());
        // A restart tells a tutorial that was recorded as seen from one that was merely hidden.
        Assert.False(game.Restart().Shows("First_Battle"));
    }

    [Fact]
    public void A_tutorial_that_went_with_its_scene_does_not_come_back_at_the_next_click()
    {
        using var game = Untaught().AtLobby();
        // The scene changes while the tutorial is still up, so it goes without a tap to end it.
        // The first click in the new scene must not bring it back.
        SceneDirector.ChangeScene(SceneName.Main, SceneDirector.LoadingType.FadeEffect);
        Assert.False(game.Ready().Tap("Buttons/Menu").Shows("First_Battle"));
    }

    [Fact]
    public void On_a_popup_with_a_top_bar_the_back_key_closes_the_menu_first()
    {
        using var game = Player.Returning().AtLobby();
        var popup = PopupManager.Instance.Show<PopupGuide>()!;
        // The guide gets a top bar for this test alone. Its own Close is destroyed first, so that
        // it does not stand beside the bar's.
        popup.Node["Close"].Destroy();
        popup.Node.Add(new AttachTopUI { _title = TextId.Guide }).InitPopupTopUI(typeof(PopupGuide), PopupManager.BaseDepth);

        game.Audit("PopupTopBar").Tap("Guide/Menu").Back();
        // The menu was opened last, so the first back key takes it and leaves the guide; the
        // second back key takes the guide.
        Assert.Equal((true, false), (game.Shows("Guide"), game.Shows("MenuList")));
        Assert.False(game.Back().Shows("Guide"));
    }

    [Fact]
    public void A_popup_s_top_bar_keeps_its_cash_sparkle_ready_and_one_widget_for_each_currency_and_opens_the_mail()
    {
        using var game = Player.Returning().AtLobby();
        game.Tap("Bag").Settle();
        var bar = PopupManager.Instance.GetPopup<PopupItem>()!.Need<AttachTopUI>();

        // The sparkle must already exist but be inactive. The null-conditional reads turn a
        // missing sparkle or widget into a failed comparison instead of an exception.
        Assert.Equal(("Fx_GetCash", false), (bar.FxGetCash?.Name, bar.FxGetCash?.Active));
        Assert.Equal(DesignItem._cashId, bar.Currency(DesignItem._cashId)?._designId);
        Assert.True(game.Tap("Buttons/Mail").Settle().Shows("Mail"));
    }

    [Theory]
    [InlineData("Heroes", "Character")]
    [InlineData("Bag", "Item")]
    [InlineData("Upgrades", "Upgrade")]
    [InlineData("Play/HighScore/Reward", "Ranking")]
    [InlineData("Play/Left/Summon", "ShopGatchaList")]
    [InlineData("Menu/Ranking Ranking/RankGroupName/Info", "RankingLeagueInfo")]
    public void The_lobbys_full_popups_open_under_a_top_bar_whose_one_close_closes_them(string taps, string popup)
    {
        using var game = Player.Returning().AtLobby();
        // A space separates taps: "Menu/Ranking Ranking/RankGroupName/Info" taps Menu/Ranking,
        // settles, then taps Ranking/RankGroupName/Info in the window that opened.
        taps.Split(' ').ToList().ForEach(tap => game.Tap(tap).Settle());
        var shown = PopupManager.Instance.GetTopPopup()!;

        Assert.Equal(popup, shown.Name);
        Assert.NotNull(shown.Find("Prefab_TopUI"));
        // Hidden buttons are left out of the count, so a popup may keep an inactive Close of its
        // own; two visible ones would fail.
        Assert.Single(shown.AllInTree<Button>(activeOnly: true), button => button.Node.Name == "Close");
        game.Tap("Buttons/Close").Settle();
        Assert.Null(PopupManager.Instance.GetTopPopup());
    }

    [Theory]
    [InlineData("Play/HighScore/Reward", "Score rewards")]
    [InlineData("Menu/Ranking Ranking/RankGroupName/Info", "Leagues")]
    public void The_bar_over_a_window_of_the_lobby_names_that_window_so_that_its_close_reads_as_the_windows(string taps, string title)
    {
        using var game = Player.Returning().AtLobby();
        taps.Split(' ').ToList().ForEach(tap => game.Tap(tap).Settle());
        var shown = PopupManager.Instance.GetTopPopup()!;

        Assert.Equal(title, shown.Need<Label>("Prefab_TopUI/TitleGroup/Title").Text);
        // The words may stand in a label named Title but in no other visible one, so a window that
        // repeats the bar's heading fails.
        Assert.DoesNotContain(shown.AllInTree<Label>(activeOnly: true), label => label.Text == title && label.Node.Name != "Title");
        game.Back().Settle();
        Assert.Null(PopupManager.Instance.GetTopPopup());
    }

    [Fact]
    public void The_bag_keeps_its_own_close_in_the_bars_place_and_the_popup_shop_its_own_at_its_window_s_corner()
    {
        using var game = Player.Returning().AtLobby().Tap("Bag").Settle().Tap("Browse/Sell");

        // The bag's own close leaves sell mode before it closes the bag.
        game.Tap("Buttons/Close").Settle();
        Assert.True(game.Shows("Item") && !game.Shows("SellMode"));
        game.Tap("Buttons/Close").Settle();
        Assert.False(game.Shows("Item"));

        // The stall's window keeps its close where a player looks for it; the bar's closes it as well.
        foreach (string close in new[] { "ShopPopup/Window/Close", "Buttons/Close" })
        {
            // The tap at the end of each round closes the shop, so each round opens a new one and
            // tries the other close button on it.
            PopupManager.Instance.Show<PopupShopPopup>()!.InitPopup(TableManager.Get<DesignShopPopupButton>()[1]);
            var shop = game.Settle().Pass(1).Host.Scenes.Current.Find("ShopPopup")!;
            // Both buttons are named Close, so their parents tell them apart. Sorting the names
            // keeps the check free of the order in the tree.
            Assert.Equal(["Buttons", "Window"], shop.AllInTree<Button>(activeOnly: true).Where(button => button.Node.Name == "Close")
                .Select(button => button.Node.Parent!.Name).Order());
            game.Tap(close).Settle();
            Assert.False(game.Shows("ShopPopup"));
        }
    }

    [Fact]
    public void Eight_digit_purses_keep_clear_of_their_icons_and_plus_buttons()
    {
        using var game = Player.Returning(gold: 12_345_678, gems: 99_999_999).AtLobby().Picture("purses-eight-digits");
        foreach (string purse in new[] { "Currencies/Gold", "Currencies/Gem" })
        {
            var count = game.Find<Label>($"{purse}/Count");
            var text = Rect.Around(count.GlobalRect.Center, count.TextSize);
            // Builds the box of the drawn digits, not of the whole label: centred first, then
            // pushed to the label's right edge. For a label from 0 to 100 with text 60 wide, 20 to
            // 80 becomes 40 to 100.
            text = text.Moved(new Vector2(count.GlobalRect.Max.X - text.Max.X, 0));
            // Rules out a count that keeps clear only because its digits were cut short.
            Assert.Equal(count.Text, Util.Format("{0:N0}", purse.EndsWith("Gold") ? 12_345_678 : 99_999_999));
            foreach (string beside in new[] { "Icon", "Plus" })
            {
                var box = game.Find<Sprite>($"{purse}/{beside}").GlobalRect;
                // The text is widened along X before the test, so digits that come too near an
                // icon or plus button fail even without touching it.
                Assert.False(text.Grown(new Vector2(4, 0)).Overlaps(box), $"{count.Text}, at {text}, crowds the {beside} of {purse}, at {box}.");
            }
        }
    }

    /// <summary>
    /// A returning player whose save lacks the tutorial's mark. Remove does nothing if the entry is
    /// not there.
    /// </summary>
    private static Player Untaught() => Player.Returning().Arrange(c => c.Get<Server.ClientSaves>().ByType.Remove(TutorialMark));
}
