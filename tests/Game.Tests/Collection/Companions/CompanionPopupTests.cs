/*
 * Plays the pet and tower popups as a player would, from the menu through the tab and the card to
 * the info popup. Each test first arranges what the server holds, then enters the lobby, because
 * the client shows what it loaded on entry. The checks read labels and visible buttons, and in one
 * case the line-up held by the client.
 */
using Tierwatch.Server;

namespace Tierwatch.Game.Tests;

public sealed class CompanionPopupTests
{
    [Fact]
    public void A_pet_at_its_last_level_offers_only_its_place_and_shows_single_values()
    {
        using var game = Player.Returning().Owning(121, 7).Arrange(c => c.WithPet(2001, level: 10)).AtLobby();
        game.Tap("Menu/Manage").Tap("Tab/Pet/Button");
        // At the last level there is no next step to collect for, so the count stands alone
        // instead of as "7/5".
        Assert.Equal("7", game.Text("PetRoot/2001/Count/Label"));
        game.Tap("PetRoot/2001");

        Assert.Equal("7", game.Text("PetInfo/GraphComplete/Label"));
        Assert.True(game.Shows("PetInfo/Use"));
        Assert.False(game.Shows("PetInfo/LevelUp") || game.Shows("PetInfo/Buy") || game.Shows("PetInfo/Stat/Atk/Diff"));
        Assert.Equal("410", game.Text("PetInfo/Stat/Atk/Value/Value"));
    }

    [Fact]
    public void A_pet_put_in_a_slot_stands_in_the_held_line_up_before_the_reply_comes()
    {
        using var game = Player.Returning().Arrange(c => c.WithPet(2001, slot: 1).WithPet(2002)).AtLobby();
        // No reply ever comes.
        game.Wire.Fail("SetParty/");
        game.Tap("Menu/Manage").Tap("Tab/Pet/Button").Tap("PetRoot/2002").Tap("PetInfo/Use").Tap("PetSlot/Grid/0");

        // Waits for the request to leave, not for an answer. The line-up checked next can
        // therefore come from nothing but the client's own change.
        game.WaitUntil(() => game.Wire.Count("SetParty/") > 0);
        // The new pet takes the place of 2001 in the first slot; the other two stay empty as 0.
        Assert.Equal([2002, 0, 0], PartyManager.Instance.GetParty(PartyManager.SlotType.Pet)!._charIdxList);
    }

    [Fact]
    public void A_pet_not_owned_shows_its_first_level_and_buys_once_the_pieces_suffice()
    {
        using var game = Player.Returning().Owning(121, 4).AtLobby();
        game.Tap("Menu/Manage").Tap("Tab/Pet/Button");
        Assert.True(game.Shows("PetRoot/2001/NotHave"));
        // Four of the five pieces for buying are there, so the popup shows the values of level 1
        // but hides the buy button and names the one piece missing.
        Assert.Equal("4/5", game.Tap("PetRoot/2001").Text("PetInfo/Graph/Label"));
        Assert.Equal("8", game.Text("PetInfo/Stat/Atk/Value/Value"));
        Assert.False(game.Shows("PetInfo/Buy"));
        Assert.Equal("Collect the pieces to unlock it: 1 to go.", game.Text("PetInfo/Gather"));

        // The fifth piece is added on the server alone. The restart makes the client load it.
        game.Tap("PetInfo/Close").Then(() => game.Arrange(c => c.WithItem(121, 5))).Restart();
        game.Tap("Menu/Manage").Tap("Tab/Pet/Button");
        // Enough pieces lift the "not owned" look from the card even before the pet is bought.
        Assert.False(game.Shows("PetRoot/2001/NotHave"));
        Assert.Equal("250", game.Tap("PetRoot/2001").Text("PetInfo/Buy/Price"));
        Assert.False(game.Shows("PetInfo/Gather"));
    }

    [Fact]
    public void A_tower_s_skill_cards_describe_its_level_and_the_next()
    {
        using var game = Player.Returning().Arrange(c => c.WithTower(3001, level: 2)).AtLobby();
        game.Tap("Menu/Manage").Tap("Tab/Tower/Button").Tap("TowerRoot/3001").Tap("TowerInfo/After");
        var skill = TableManager.Get<DesignSkill>()[TableManager.Get<DesignTower>()[3001]._skillId];
        // The tower is at level 2, so the card of the next step must describe the skill at level
        // 3, in a tip placed beside the card that was tapped.
        Assert.True(game.Says(TableManager.GetSkillDesc(skill, 3)) && game.TipsBeside("TowerInfo/After"));
        Assert.Equal(("2", "3"), (game.Text("TowerInfo/Before/Lv"), game.Text("TowerInfo/After/Lv")));
    }
}
