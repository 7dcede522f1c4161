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
        foreach (var (tab, name) in new[] { (201, "EventLogin"), (301, "EventTeamLevel"), (401, "EventAccess"), (501, "EventAccessKeep") })
        {
            game.Tap($"Event_{tab}/Button").Audit(name);
        }

        PopupManager.Instance.Show<PopupEvent>()!.InitPopup(EventList.buttonType.special);
        game.Settle().Audit("EventRandomBox").Tap("GoldEvent_1/Button").Audit("EventGold");
    }

    [Theory]
    [EveryLanguage]
    public void The_effects_login_gold_and_hot_time_are_whole(SupportLanguage.Language language)
    {
        using var game = Player.Returning().Speaking(language).AtLobby();
        var popups = PopupManager.Instance;
        popups.Show<PopupFxGoldEventRewardGet>(PopupManager.PopupAnimation.None, false)!.InitPopup(1440, 5);
        game.Audit("GoldEventReward").Tap("Close");

        var box = ((EventRandomBox)Global.Instance._eventManager.GetEvent(601)!).Rows[2];
        popups.Show<PopupFxRandomBoxOpen>()!.InitPopup(box, new ItemReward(51, 1));
        game.Audit("RandomBoxOpen").Tap("Close");

        popups.Show<PopupAccessreward>()!.InitPopup();
        game.Audit("LoginGold");
        popups.GetPopupScript<PopupAccessreward>()!.PlayAdsCallback([new ItemReward(DesignItem._moneyId, 2880)]);
        game.Audit("LoginGoldDoubled").Tap("Yes_OneBtn");

        popups.Show<PopupHotTime>()!.InitPopup();
        game.Audit("HotTime").Tap("Information[0]").Audit("HotTimeSchedule");
    }
}
