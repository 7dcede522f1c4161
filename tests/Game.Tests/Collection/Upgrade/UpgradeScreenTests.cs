namespace Tierwatch.Game.Tests;

/// <summary>Pictures of the account upgrades on each tab, and of the upgrade effect, audited in every language.</summary>
public sealed class UpgradeScreenTests
{
    [Theory]
    [EveryLanguage]
    public void The_upgrade_popups_are_whole(SupportLanguage.Language language)
    {
        using var game = Player.Returning(gold: 300).Arrange(c => c.WithTeamLevel(6)).Speaking(language).AtLobby()
            .Tap("Upgrades").Settle().Pass(3);
        game.Audit("UpgradeProduction");
        var popup = PopupManager.Instance.GetPopupScript<PopupUpgrade>()!;
        game.Tap("Filter/2/Button").Audit("UpgradeSummons");
        Assert.Equal(2, popup._curTab);
        game.Tap("Filter/3/Button").Audit("UpgradeCharacter");
        Assert.Equal(3, popup._curTab);
        game.Tap("Filter/1/Button").Tap("LevelUp").Audit("UpgradeEffect", afterSeconds: 0.5f);
    }
}
