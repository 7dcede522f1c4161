/*
 * Measures the banners on screen against the controls beneath them and fails where the two
 * rectangles overlap. One test takes the banners that a login brings up, the other adds two to
 * `QuickNotice` by hand. Both repeat for each language, and both audit a picture before they
 * measure.
 */
namespace Tierwatch.Game.Tests;

/// <summary>Where the banners of finished goals stand over the screens that a player has open as a goal is met.</summary>
public sealed class BannerPlaceTests
{
    [Theory]
    [EveryLanguage]
    public void The_banners_of_the_first_login_leave_the_shops_buttons_clear(SupportLanguage.Language language)
    {
        using var game = Player.Returning().Speaking(language).AtLobby();
        game.Tap("Menu/Shop").WaitFor("QuickNotice/Grid/Root").Pass(1).Audit("ShopBanners", afterSeconds: 0.5f);
        var banners = game.All("QuickNotice/Grid/Root").ConvertAll(banner => banner.Need<Sprite>().GlobalRect);
        // With no banner on screen the loop below would pass without checking anything.
        Assert.NotEmpty(banners);
        foreach (var button in game.Host.Stage.HitAreas().Where(entry => entry.Area.Node.Get<Button>() is { Interactable: true }
            && entry.Area.Node.Path.Contains("MainView/ScrollView/Grid/Shop/", StringComparison.Ordinal)))
        {
            // The clip cuts off what is scrolled out of view. A button without a widget, or with
            // no visible area left, gives no box of positive width and height and so cannot fail
            // the test.
            var box = button.Area.Node.Get<Widget>()?.GlobalRect.Intersect(button.Clip);
            Assert.False(box is { Size: { X: > 0, Y: > 0 } } shown && banners.Exists(banner => banner.Overlaps(shown)), button.Area.Node.Path);
        }
    }

    [Theory]
    [EveryLanguage]
    public void Banners_over_the_rewards_popup_leave_its_rewards_and_button_clear(SupportLanguage.Language language)
    {
        // The pause lets the login's own banners go; otherwise the count of two below would not
        // hold.
        using var game = Player.Returning().Speaking(language).AtLobby().Pass(5);
        PopupManager.Instance.Show<PopupMailGetAll>()!.InitPopup([new(12, 20), new(41, 150)], null, isShowDesc: true);
        QuickNotice.Instance!.Add(QuickNoticeInfo.NoticeType.Mission, 1);
        QuickNotice.Instance.Add(QuickNoticeInfo.NoticeType.Achievement, 2);
        game.Pass(1).Audit("RewardsBanners", afterSeconds: 0.2f);
        var banners = game.All("QuickNotice/Grid/Root").ConvertAll(banner => banner.Need<Sprite>().GlobalRect);
        Assert.Equal(2, banners.Count);
        foreach (string path in (string[])["ItemRewardInfo", "Close"])
        {
            var box = Widget.BoundsOf(game.Find(path), game.Host.Scenes.Root);
            Assert.DoesNotContain(banners, banner => banner.Overlaps(box));
        }
    }
}
