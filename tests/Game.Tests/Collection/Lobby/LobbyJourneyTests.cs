/*
 * Plays through the lobby as a player does, by menu, swipes, slots and info popups, and compares
 * what the screen shows with the client's view state and the server's parties and item counts.
 * Each test arranges its own player with just the gold, pieces and cards that its case needs.
 * Where something must last, the game is restarted and the same place is looked at again. Swipe
 * and Lobby give the tests the main view as it stands after a gesture.
 */
using Tierwatch.Server;
using static Tierwatch.Game.MainView.View;

namespace Tierwatch.Game.Tests;

public sealed class LobbyJourneyTests
{
    /// <summary>
    /// Looked up at each use, so it follows the current scene after a restart. It throws when that
    /// scene is not the main one.
    /// </summary>
    private static MainView Lobby => ((MainScene)SceneDirector.GetCurScene()!).GetMainView();

    [Fact]
    public void The_menu_and_sideways_swipes_reach_every_view_and_stop_at_the_ends()
    {
        using var game = Player.Returning().AtLobby();
        Assert.Equal(Play, Lobby._curView);
        // Play comes last because the swipes below count from there.
        foreach (var view in (MainView.View[])[Shop, Manage, Ranking, MainView.View.Option, Play])
        {
            game.Tap($"Menu/{view}");
            Assert.Equal(view, Lobby._curView);
        }

        var visited = new List<MainView.View>();
        for (int swipe = 0; swipe < 3; swipe++)
        {
            visited.Add(Swipe(game, -1)._curView);
        }

        for (int swipe = 0; swipe < 5; swipe++)
        {
            visited.Add(Swipe(game, 1)._curView);
        }

        // From Play, the three swipes of -1 give Ranking, Option and Option again, as the end
        // holds. The five swipes of 1 then go back through Ranking, Play and Manage to Shop, where
        // the last one stays.
        Assert.Equal([Ranking, MainView.View.Option, MainView.View.Option, Ranking, Play, Manage, Shop, Shop], visited);
        Assert.True(game.CanTap("Menu/Shop"));

        MsgBox.Tell("A box in the way");
        // From Shop a swipe of -1 would have room to move to Manage, so staying put shows that the
        // open box blocks it.
        Assert.Equal(Shop, Swipe(game, -1)._curView);
    }

    [Fact]
    public void On_a_wider_screen_each_view_takes_the_whole_width()
    {
        using var game = Player.Returning().OnScreen(800, 1280).AtLobby();
        Assert.Equal(new Vector2(800, 1280), Lobby._viewSize);
        game.Tap("Menu/Manage").Tap("Tab/Tower/Button");
        Assert.Equal(MainViewManage.Tab.Tower, ((MainViewManage)Lobby.FindView(Manage)!)._curTab);
        // The neighbouring view's button must lie out of reach once Manage fills the width.
        Assert.False(game.CanTap("MainView/Play/Play"));
    }

    [Fact]
    public void On_a_taller_screen_the_hero_list_and_the_shop_reach_down_to_the_menu_and_the_rest_rises_to_the_top_bar()
    {
        using var game = Player.Returning(gold: 500).OnScreen(1080, 2340).AtLobby();
        // 1080 and 2340 are both divided by 1.5, which leaves 720 wide and 1560 high.
        Assert.Equal(new Vector2(720, 1560), Lobby._viewSize);

        game.Tap("Menu/Manage").Settle();
        // 280 is what the height of 1560 has over 1280, and the list takes up all of it: 424
        // becomes 704. The shop's list below grows by the same amount, from 952 to 1232.
        Assert.Equal(424 + 280, game.Find<ScrollView>("CharacterRoot/List/ScrollView").Size.Y);
        Assert.True(game.CanTap("CharacterRoot/List/ScrollView/Grid/1012"));
        game.Tap("CharacterRoot/1001").Tap("LevelUpBtn").WaitUntil(() => game.Text("NameLabel") == "Lv.2 Wren");

        game.Tap("Menu/Shop").Settle();
        Assert.Equal(952 + 280, game.Find<ScrollView>("Shop/SubCategoryList").Size.Y);
        Assert.True(game.CanTap("151/BuyBtn/BtnBg"));
    }

    [Fact]
    public void A_pet_bought_levelled_and_placed_stands_in_the_line_up_after_a_restart()
    {
        // The fox costs 5 treats and 250 gold, its next level 3 treats and 450 gold.
        using var game = Player.Returning(gold: 1_000).Owning(121, 8).AtLobby();
        game.Tap("Menu/Manage").Tap("Tab/Pet/Button").Tap("PetRoot/2001");
        Assert.False(game.Shows("PetInfo/Use"));
        game.Tap("PetInfo/Buy").WaitUntil(() => game.Shows("PetInfo/Use"));
        Assert.Equal("450", game.Text("PetInfo/LevelUp/Price"));
        game.Tap("PetInfo/LevelUp").WaitUntil(() => game.Text("PetInfo/Title") == "Lv.2");
        Assert.False(game.Shows("PetInfo/LevelUp"));

        game.Tap("PetInfo/Use").Tap("PetSlot/0");
        // A party is a list of three design ids in slot order, with 0 for an empty slot.
        Assert.Equal([2001, 0, 0], game.OnServer(c => c.Get<Parties>().Of(PartyManager.SlotType.Pet)));
        // 1000 less 250 and 450 leaves 300; the eight treats have gone as 5 and 3.
        Assert.Equal(300, game.OnServer(c => c.Count(DesignItem._moneyId)));

        game.Restart();
        Assert.NotNull(game.All("MainView/Play/PetSpinePosition")[0].FirstInTree<ObjectSpine>());
        Assert.Equal("Lv.2", game.Tap("Menu/Manage").Tap("Tab/Pet/Button").Text("PetSlot/0/Lv"));
    }

    [Fact]
    public void Short_of_gold_nothing_is_sent_and_short_of_pieces_there_is_no_button()
    {
        // Gold is one short of the fox's 250 while its 5 treats are there, so gold alone stops
        // that purchase. The tower has 4 of the 5 pieces it needs.
        using var game = Player.Returning(gold: 249).Owning(121, 5).Owning(131, 4).AtLobby();
        game.Tap("Menu/Manage").Tap("Tab/Pet/Button").Tap("PetRoot/2001");
        // Counted just before the tap, so requests sent while the lobby opened don't matter.
        int sent = game.Wire.Requests.Count;
        game.Tap("PetInfo/Buy");
        Assert.True(MsgBox.Instance.IsMsgBoxOpen());
        Assert.Equal(sent, game.Wire.Requests.Count);

        game.Back().Tap("PetInfo/Close").Tap("Tab/Tower/Button").Tap("TowerRoot/3001");
        Assert.Equal("4/5", game.Text("TowerInfo/Graph/Label"));
        Assert.False(game.Shows("TowerInfo/Buy") || game.Shows("TowerInfo/Use"));
    }

    [Fact]
    public void A_new_player_s_empty_tower_slot_leads_to_the_towers_past_the_tutorial()
    {
        using var game = Player.New().AtFirstBattle().WaitForPlay().Fight().LeaveBattle();
        Assert.True(game.Shows("First_Battle"));

        game.Tap("TowerCardPosition/0");
        Assert.Equal(Manage, Lobby._curView);
        Assert.True(game.Shows("TowerRoot"));
    }

    [Fact]
    public void Placing_a_tower_where_another_stands_swaps_them_and_the_play_view_follows()
    {
        // WithTower counts slots from 1 but the card paths count from 0, so slot 1 appears as
        // TowerCardPosition/0.
        using var game = Player.Returning().Owning(9012, 1)
            .Arrange(c => c.WithTower(3001, level: 4, slot: 1).WithTower(3002, level: 2, slot: 2)).AtLobby();
        Assert.Equal("Lv.4", game.Text("TowerCardPosition/0/Lv"));

        game.Tap("TowerCardPosition/1");
        Assert.Equal(Manage, Lobby._curView);
        game.Tap("TowerRoot/3002").Tap("TowerInfo/Use").Tap("TowerSlot/0");
        // The line-up goes from 3001, 3002 to 3002, 3001: the tower that stood in the first slot
        // moves to the slot the other one left, and is not dropped.
        Assert.Equal([3002, 3001, 0], game.OnServer(c => c.Get<Parties>().Of(PartyManager.SlotType.Tower)));

        game.Tap("Menu/Play");
        Assert.Equal(("Lv.2", "Lv.4"), (game.Text("TowerCardPosition/0/Lv"), game.Text("TowerCardPosition/1/Lv")));
    }

    [Fact]
    public void A_locked_slot_takes_nothing_while_placing_and_offers_itself_for_sale_after()
    {
        using var game = Player.Returning().Arrange(c => c.WithPet(2001).WithPet(2002)).AtLobby();
        game.Tap("Menu/Manage").Tap("Tab/Pet/Button").Tap("PetRoot/2002").Tap("PetInfo/Use");
        Assert.True(game.Shows("PetRoot/SelectMode"));
        game.Tap("PetSlot/1");
        // The tap on the locked slot must not place the pet, so the party stays empty.
        Assert.Equal([0, 0, 0], game.OnServer(c => c.Get<Parties>().Of(PartyManager.SlotType.Pet)));

        // Leaving the view ends the placing, and only then does a tap on a locked slot open the
        // purchase.
        game.Tap("Menu/Play").Tap("Menu/Manage");
        Assert.False(game.Shows("PetRoot/SelectMode"));
        game.Tap("PetSlot/2").Tap("BuyConfirm/Close");
        game.Tap("PetRoot/2002").Tap("PetInfo/Use").Tap("CancelSelect");
        Assert.True(game.Shows("PetInfo"));
    }

    [Fact]
    public void A_locked_slot_is_bought_open_and_stays_open_after_a_restart()
    {
        using var game = Player.Returning(gold: 2_500).AtLobby();
        game.Tap("Menu/Manage").Tap("Tab/Pet/Button").Tap("PetSlot/1").Tap("BuyConfirm/Buy");
        game.WaitUntil(() => !game.Shows("PetSlot/1/Lock"));
        // The slot costs 2000 of the 2500 gold.
        Assert.Equal(500, game.OnServer(c => c.Count(DesignItem._moneyId)));

        game.Restart().Tap("Menu/Manage").Tap("Tab/Pet/Button");
        Assert.False(game.Shows("PetSlot/1/Lock"));
        Assert.True(game.Shows("PetSlot/2/Lock"));
    }

    /// <summary>
    /// Drags 400 units across the middle in a quarter of a second and returns the view as it then
    /// stands. A direction of 1 goes from x -200 to 200 and brings the view to the left in the
    /// menu's order, such as Manage from Play; -1 does the reverse.
    /// </summary>
    private static MainView Swipe(Player game, float direction)
    {
        game.PressAt(new Vector2(-200 * direction, -60)).MoveBy(new Vector2(400 * direction, 0), 0.25f).Release();
        return Lobby;
    }
}
