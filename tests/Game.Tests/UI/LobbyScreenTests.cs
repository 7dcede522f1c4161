using Tierwatch.Server;

namespace Tierwatch.Game.Tests;

/// <summary>Pictures of the lobby's views and the pet and tower popups, each audited in every language.</summary>
public sealed class LobbyScreenTests
{
    [Theory]
    [EveryLanguage]
    public void The_lobby_views_are_whole(SupportLanguage.Language language)
    {
        // The banners of the first login's missions have left by then.
        using var game = Furnished().Speaking(language).AtLobby().Audit("Play", afterSeconds: 5);
        game.Tap("Menu/Manage").Audit("ManageHeroes");
        game.Tap("CharacterRoot/1005").Audit("ManageHeroToBuy");
        game.Tap("Tab/Pet/Button").Tap("PetRoot/2003").Tap("PetInfo/Use").Audit("ManagePetPlacing").Tap("CancelSelect").Tap("PetInfo/Close");
        game.Audit("ManagePets");
        game.Tap("Tab/Tower/Button").Audit("ManageTowers");
        game.Tap("TowerRoot/3001").Audit("TowerInfo").Tap("TowerInfo/Close");
        game.Tap("Tab/Pet/Button").Tap("PetRoot/2001").Audit("PetInfo").Tap("PetInfo/Close");
        game.Tap("PetRoot/2002").Audit("PetToGather").Tap("PetInfo/Close");
        game.Tap("Menu/Option").Audit("Option");
    }

    [Theory]
    [EveryLanguage]
    public void The_side_buttons_keep_their_names_within_them(SupportLanguage.Language language)
    {
        using var game = Furnished().Speaking(language).AtLobby();
        foreach (var tile in ((string[])["Left", "Right"]).SelectMany(side => game.Find($"MainView/Play/{side}").Children))
        {
            var label = tile.Need<Label>("Label");
            Assert.True(label.TextSize.X <= tile.Need<Sprite>().Size.X, $"{tile.Name}: \"{label.Text}\"");
        }
    }

    [Theory]
    [EveryLanguage]
    public void The_toast_that_puts_off_a_deletion_reads_whole(SupportLanguage.Language language)
    {
        using var game = Player.Returning().Speaking(language).AtLobby().Pass(5);
        game.Tap("Menu/Option").Tap("Delete").WaitForText(TableManager.String(TextId.DeleteWait, 23, 59)).Audit("DeleteWait", afterSeconds: 0.3f);
    }

    /// <summary>A player some way into the game: a best score, pets and towers in their slots, pieces towards more.</summary>
    private static Player Furnished() => Player.Returning(gold: 128_450, gems: 1_200).Arrange(c => c
        .WithBestScore(182_940)
        .WithPet(2001, level: 3, slot: 1)
        .WithPet(2003, level: 1)
        .WithTower(3001, level: 4, slot: 1)
        .WithTower(3002, level: 3, slot: 2)
        .WithItem(122, 3)
        .WithItem(133, 7)
        .WithItem(9012, 1));
}
