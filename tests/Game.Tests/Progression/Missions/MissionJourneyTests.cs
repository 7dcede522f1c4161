namespace Tierwatch.Game.Tests;

public sealed class MissionJourneyTests
{
    private const int DailyMission = 1;
    private const int LoginRow = 103;

    [Fact]
    public void A_daily_mission_goes_from_its_claim_to_the_mailbox_and_into_the_gems()
    {
        using var game = Player.Returning(gems: 0).AtLobby();
        OpenMission(game, DailyMission);
        Assert.Equal("1 / 1", game.Text($"{LoginRow}/Guage/Label"));

        game.Tap($"{LoginRow}/Button_Move").WaitFor("MailGetAll/ItemRewardInfo/Grid/Prefab_ItemCard");
        Assert.True(game.Shows($"{LoginRow}/Group_Complete"));
        game.Tap("MailGetAll/Close").Tap("Mission/Close");
        Assert.Equal(0, game.OnServer(c => c.Count(DesignItem._cashId)));

        game.Tap("Mail").Tap("Mail/GetBtn").WaitFor("MailGet/ItemPosition/Prefab_ItemCard");
        Assert.Equal(20, game.OnServer(c => c.Count(DesignItem._cashId)));
        Assert.Equal(20, Global.Instance._inventory.GetCount(DesignItem._cashId));
    }

    private static Player OpenMission(Player game, int missionId) =>
        game.Then(() => PopupManager.Instance.Show<PopupMission>().InitPopup(missionId)).Settle();
}
