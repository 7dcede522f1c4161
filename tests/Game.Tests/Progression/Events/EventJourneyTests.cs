using Tierwatch.Server;

namespace Tierwatch.Game.Tests;

/// <summary>The events as a player meets them: through the popup, against the server's own rules.</summary>
public sealed class EventJourneyTests
{
    private const int LoginEvent = 201;

    private static int Mails(Player game) => game.OnServer(c => c.Get<Mailbox>().Mails.Count);

    [Fact]
    public void A_login_day_is_claimed_once_and_the_next_opens_tomorrow_after_a_restart()
    {
        using var game = Player.Returning().AtLobby();
        OpenEvents(game, EventList.buttonType.normal).Tap("Event_201/Button");
        Assert.True(game.Shows("Grid_LoginEvent_Reward/1/Active"));
        Assert.False(game.Shows("Grid_LoginEvent_Reward/2/Active"));

        int before = Mails(game);
        game.Tap("Grid_LoginEvent_Reward/1/Positon_ItemCard/1");
        Assert.Equal(before + 1, Mails(game));
        Assert.True(game.Shows("Grid_LoginEvent_Reward/1/Group_Complete"));

        game.Quit().SkipDays(1).AtLobby();
        OpenEvents(game, EventList.buttonType.normal).Tap("Event_201/Button");
        Assert.True(game.Shows("Grid_LoginEvent_Reward/1/Group_Complete"));
        game.Tap("Grid_LoginEvent_Reward/2/Positon_ItemCard/2");
        Assert.Equal(before + 2, Mails(game));
    }

    private static Player OpenEvents(Player game, EventList.buttonType button)
    {
        PopupManager.Instance.Show<PopupEvent>().InitPopup(button);
        return game.Settle();
    }
}
