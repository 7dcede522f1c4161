/*
 * Opens the event popups directly through `PopupManager` over a lobby and hands each view to
 * `Audit` under its own name. The audited tests walk from view to view in one chain, so every tap
 * depends on the screen left by the step before. Two further tests measure rectangles instead:
 * banners against the popup's controls, and tab names against their frames and icons.
 */
namespace Tierwatch.Game.Tests;

/// <summary>Pictures of the event popup's views and effects, each audited in every language.</summary>
public sealed class EventScreenTests
{
    // Long enough for the banners of missions completed at login to leave.
    private const float QuickNoticeSeconds = 6;

    [Theory]
    [EveryLanguage]
    public void The_event_views_are_whole(SupportLanguage.Language language)
    {
        using var game = Player.Returning().Speaking(language).AtLobby();
        PopupManager.Instance.Show<PopupEvent>()!.InitPopup(EventList.buttonType.normal);
        game.Settle().Pass(QuickNoticeSeconds).Audit("EventBanner").Tap("Mission_1/Button").Audit("EventMission");
        // The number builds the name of the tab's node, as in Event_201, and the text names the
        // audited picture.
        foreach (var (tab, name) in new[] { (201, "EventLogin"), (301, "EventTeamLevel"), (401, "EventAccess"), (501, "EventAccessKeep") })
        {
            game.Tap($"Event_{tab}/Button").Audit(name);
        }

        // The popup is shown again with the other button type, without being closed first.
        PopupManager.Instance.Show<PopupEvent>()!.InitPopup(EventList.buttonType.special);
        game.Settle().Audit("EventRandomBox").Tap("GoldEvent_1/Button").Audit("EventGold");
    }

    [Fact]
    public void The_banners_of_finished_goals_leave_the_headers_and_close_buttons_clear()
    {
        using var game = Player.Returning().AtLobby();
        PopupManager.Instance.Show<PopupEvent>()!.InitPopup(EventList.buttonType.normal);
        // Waits for the banners here, where the audited tests wait until they have gone.
        game.WaitFor("QuickNotice/Grid/Root").Pass(1).Picture("banners-over-events");

        var banners = game.All("QuickNotice/Grid/Root").ConvertAll(banner => banner.Need<Sprite>().GlobalRect);
        Assert.NotEmpty(banners);
        foreach (string path in new[] { "Event/Close", "Event/Window/Name", "Event/TabList", "Globalmenu/Currencies" })
        {
            var box = Widget.BoundsOf(game.Find(path), game.Host.Scenes.Root);
            Assert.DoesNotContain(banners, banner => banner.Overlaps(box));
        }
    }

    [Theory]
    [EveryLanguage]
    public void The_event_tabs_keep_their_names_inside_them_and_clear_of_their_icons(SupportLanguage.Language language)
    {
        using var game = Player.Returning().Speaking(language).AtLobby();
        var popup = PopupManager.Instance.Show<PopupEvent>()!;
        popup.InitPopup(EventList.buttonType.normal);
        game.Settle();
        foreach (var tab in popup.Tabs)
        {
            // The tap comes first and only the active faces are measured, so each tab is checked
            // in the look it has once chosen.
            game.Tap($"{tab.Node.Name}/Button").Pass(0.2f);
            foreach (var face in tab.Node["Button"].Children.Where(face => face.Active))
            {
                var frame = face.Need<Sprite>().GlobalRect;
                var label = face.Need<Label>("Name");
                // Built from the size of the words, since the label's own rectangle need not match
                // the text it holds.
                var text = Rect.Around(label.GlobalRect.Center, label.TextSize);
                var icon = face.Need<Sprite>("Icon").GlobalRect;
                string where = $"\"{label.Text}\" on {face.Path}, at {text}";
                // A negative growth shrinks the frame to leave a margin. Intersecting returns the
                // text unchanged only if all of it lies inside; a part that sticks out is cut off
                // and breaks the equality.
                Assert.True(frame.Grown(new Vector2(-8)).Intersect(text) == text, $"{where}, reaches the edge of its tab, at {frame}.");
                Assert.False(text.Overlaps(icon), $"{where}, touches its icon, at {icon}.");
            }
        }
    }

    [Theory]
    [EveryLanguage]
    public void The_effects_login_gold_and_hot_time_are_whole(SupportLanguage.Language language)
    {
        using var game = Player.Returning().Speaking(language).AtLobby();
        game.Settle().Pass(QuickNoticeSeconds);
        var popups = PopupManager.Instance;
        popups.Show<PopupFxGoldEventRewardGet>(PopupManager.PopupAnimation.None, false)!.InitPopup(1440, 5);
        game.Audit("GoldEventReward").Tap("Close");

        // Event 601 has to be a random box with at least three rows, or the cast or the index
        // throws.
        var box = ((EventRandomBox)Global.Instance._eventManager.GetEvent(601)!).Rows[2];
        popups.Show<PopupFxRandomBoxOpen>()!.InitPopup(box, new ItemReward(51, 1));
        game.Audit("RandomBoxOpen").Tap("Close");

        // The game opens it only once the watch has gathered something.
        game.Skip(TimeSpan.FromHours(2));
        popups.Show<PopupAccessreward>()!.InitPopup();
        game.Audit("LoginGold");
        // Calls the advertisement's callback directly, so no advertisement has to play. The popup
        // must still be open for its script to be found.
        popups.GetPopupScript<PopupAccessreward>()!.PlayAdsCallback([new ItemReward(DesignItem._moneyId, 2880)]);
        game.Audit("LoginGoldDoubled").Tap("Yes_OneBtn");

        popups.Show<PopupHotTime>()!.InitPopup();
        game.Audit("HotTime").Tap("Information[0]").Audit("HotTimeSchedule");
    }
}
