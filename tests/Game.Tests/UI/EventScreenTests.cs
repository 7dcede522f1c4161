namespace Tierwatch.Game.Tests;

/// <summary>Pictures of the event popup's views and effects, each audited in every language.</summary>
public sealed class EventScreenTests
{
    [Theory]
    [EveryLanguage]
    public void The_event_views_are_whole(SupportLanguage.Language language)
    {
        using var game = Player.Returning().Speaking(language).AtLobby();
        PopupManager.Instance.Show<PopupEvent>().InitPopup(EventList.buttonType.normal);
        game.Settle().Audit("EventBanner");
        foreach (var (tab, name) in new[] { (201, "EventLogin"), (301, "EventTeamLevel"), (401, "EventAccess"), (501, "EventAccessKeep") })
        {
            game.Tap($"Event_{tab}/Button").Audit(name);
        }

        PopupManager.Instance.Show<PopupEvent>().InitPopup(EventList.buttonType.special);
        game.Settle().Audit("EventRandomBox").Tap("GoldEvent_1/Button").Audit("EventGold");
    }
}
