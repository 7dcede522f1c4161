/*
 * Plays hero growth through the screens: levelling, grading up, enchanting, drawing potentials,
 * and sorting and filtering the list. A test usually arranges the server's data, enters the lobby,
 * opens the heroes popup and taps its way on. Results are checked on screen and, where they must
 * last, on the server or after a restart. Changes arranged on the server after the lobby was
 * entered reach the client through a restart.
 */
using System.Globalization;
using Tierwatch.Server;
using static Tierwatch.Game.Tests.HeroJourneys;

namespace Tierwatch.Game.Tests;

public sealed class HeroGrowthJourneyTests
{
    private const int Medal = 101;
    private const int FateDust = 103;
    private static readonly int[] s_firstRunes = [111, 112, 113];

    [Fact]
    public void A_hero_levels_to_its_cap_grades_up_and_keeps_both_after_a_restart()
    {
        using var game = Player.Returning(gold: 10_000).Owning(Medal, 5).Arrange(c => c.WithHero(Wren, level: 8)).AtLobby();
        long shown = 0;
        game.OpenHeroes();
        for (int level = 9; level <= 10; level++)
        {
            // The price has to be read before the tap, since afterwards the label belongs to the
            // next level. Thousands separators are allowed because the label may contain them.
            shown += long.Parse(game.Text("LevelUp/Price"), System.Globalization.NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
            game.Tap("LevelUp");
        }

        // Level 10 is the cap of grade 1, so the button for levels is gone and growing goes on
        // with the grade.
        Assert.False(game.Shows("LevelUp"));
        // Each of the two levels gained counts once towards the mission.
        Assert.Equal(2, MissionListManager.Instance.GetMissionProgress(1, 102)!._curValue);
        game.Tap("GradeUp");

        // Levels 9 and 10 cost 270 and 320 gold before the hot time's discount; grade 2 costs 1,000 gold and 5 medals.
        Assert.InRange(shown, 2, 590);
        // The discount varies, so the gold is checked against the prices shown: 10,000 - 1,000 for
        // the grade leaves 9,000, less what the two levels cost. The grade puts the level back to
        // 1.
        Assert.Equal((2, 1, 9_000 - shown, 0L), game.OnServer(c => (Stored(c).Grade, Stored(c).Level, c.Count(1), c.Count(Medal))));
        game.Restart().OpenHeroes();
        Assert.Equal("LV. 1", game.Text("Name/LV"));
        Assert.Equal("Lv.1 / 10", game.Text("Cap"));
    }

    [Fact]
    public void Growing_without_the_price_says_so_and_sends_nothing()
    {
        using var game = Player.Returning(gold: 50).Arrange(c => c.WithHero(Bram, level: 10)).AtLobby().OpenHeroes();
        string shortage = TableManager.String(TextId.NotEnough);

        game.Tap("GradeUp");
        Assert.True(game.Says(shortage));
        // The pause lets the first message fade, or the next check could pass on it. The other
        // hero is selected because Bram stands at his cap and offers no level.
        game.Pass(1.5f).Tap($"PositionList/'{TableManager.String(1010001)}'").Tap("LevelUp");

        Assert.True(game.Says(shortage));
        // The client refuses on its own, so neither request goes out.
        Assert.Equal((0, 0), (game.Wire.Count("UpLevelCharacter/"), game.Wire.Count("UpGradeCharacter/")));
    }

    [Fact]
    public void An_enchant_is_filled_slot_by_slot_then_finished_and_stays_after_a_restart()
    {
        // Adds one of each rune to the player, one Owning call per rune.
        using var game = s_firstRunes.Aggregate(Player.Returning(), (player, rune) => player.Owning(rune, 1)).AtLobby().OpenHeroes();
        game.Tap("Growth/Enchant").Tap("CharacterEnchant/Enchant");
        Assert.True(game.Says(TableManager.String(TextId.FillEverySlot)));

        // Slots are numbered from 1. Each pass opens the slot's item, confirms it and waits for
        // the popup to leave before the next tap.
        foreach (int slot in (int[])[1, 2, 3])
        {
            game.Tap($"Condition/Grid/{slot}/ItemPotion").Tap("ItemInfoNormal/Select").Pass(0.5f);
        }

        Assert.Equal("3 / 3", game.Text("Condition_Num"));
        game.Tap("CharacterEnchant/Enchant").Pass(2.5f);

        Assert.Equal((1, 0L), game.OnServer(c => (Stored(c).Enchant, c.Count(111))));
        // The popup moves on to the following step by itself. That step has four slots, all empty
        // again.
        Assert.Equal(("+1", "+2", "0 / 4"), (game.Text("NowLevel"), game.Text("AfterLevel"), game.Text("Condition_Num")));
        game.Tap("Condition/Grid/4/ItemPotion");
        Assert.True(game.Shows("ItemInfoNormal/Close"));
        // The player owns nothing for slot 4, so the item can be looked at but not chosen.
        Assert.False(game.Shows("ItemInfoNormal/Select"));
        game.Restart().OpenHeroes().Tap("Growth/Enchant");
        Assert.Equal("+2", game.Text("AfterLevel"));
    }

    [Fact]
    public void Potentials_are_drawn_locked_and_drawn_again_around_the_lock()
    {
        using var game = Player.Returning().AtLobby().OpenHeroes().Tap("Growth/Potential").Tap("OK").Pass(3);
        // Locking is free, but drawing around a lock costs Fate Dust. With none owned, the second
        // draw is refused.
        game.Tap("Location/3/On").Tap("OK");
        Assert.True(game.Says(TableManager.String(TextId.NotEnough)));

        game.Arrange(c => c.WithItem(FateDust, 1)).Restart().OpenHeroes().Tap("Growth/Potential");
        // The list is sorted by position from 1, so index 2 is position 3, the locked one.
        int kept = game.OnServer(Magics)[2].designID;
        Assert.True(game.Shows("Location/3/Lock"));
        game.Tap("OK").Pass(3);

        Assert.Equal(kept, game.OnServer(Magics)[2].designID);
        Assert.Equal([false, false, true, false, false, false], game.OnServer(Magics).Select(magic => magic.isLocked));
        // Two draws were paid from item 31, the refused one in between took nothing, and the
        // single dust went on the lock.
        Assert.Equal((10L, 0L), game.OnServer(c => (c.Count(31), c.Count(FateDust))));
    }

    [Fact]
    public void The_list_sorts_by_each_key_both_ways_and_filters_by_element_and_nation()
    {
        using var game = Collector().AtLobby().OpenHeroes();
        Assert.Equal([Isolde, Pip, Bram, Wren], game.Listed());

        Assert.Equal([Bram, Isolde, Pip, Wren], game.Tap("Sort/Name").Listed());
        // A second tap on the same key turns the order round.
        Assert.Equal([Wren, Pip, Isolde, Bram], game.Tap("Sort/Name").Listed());
        Assert.Equal([Bram, Wren, Pip, Isolde], game.Tap("Sort/Grade").Listed());
        Assert.Equal([Pip], game.Tap("FilterAttribute/Fire").Listed());
        // Clearing the filter brings back all four heroes in the order by grade, so filters do not
        // disturb the chosen sorting.
        Assert.Equal([Bram, Wren, Pip, Isolde], game.Tap("FilterChange").Listed());
        Assert.Equal([Pip], game.Tap("FilterNation/Sunspire").Listed());
        Assert.Empty(game.Tap("FilterNation/Tidereach").Listed());
        Assert.True(game.Shows("PositionList/Empty"));
    }

    [Fact]
    public void A_grown_hero_keeps_its_new_mark_until_the_popup_closes()
    {
        using var game = Player.Returning(gold: 1_000).AtLobby().OpenHeroes();
        Global.Instance._inventory._char.FindCharacter(Wren)!._isNew = true;

        game.Tap("LevelUp");
        // The hero is looked up anew for each check, so that it reads the object the inventory
        // holds at that moment.
        Assert.True(Global.Instance._inventory._char.FindCharacter(Wren)!._isNew);
        game.Tap("Character/Close");
        Assert.False(Global.Instance._inventory._char.FindCharacter(Wren)!._isNew);
    }

    [Fact]
    public void A_reveal_holds_the_draw_button_unless_the_player_skips_it()
    {
        // The second tap falls into the running reveal and sends nothing, so one request is
        // counted.
        using var game = Player.Returning().AtLobby().OpenHeroes().Tap("Growth/Potential").Tap("OK").Tap("OK");
        Assert.Equal(1, game.Wire.Count("AssignCharacterMagic/"));

        // Waits out the reveal and then turns it off. Now nothing holds the button and both taps
        // go through: 1 + 2 = 3.
        game.Pass(3).Tap("EffectSkip").Tap("OK").Tap("OK");
        Assert.Equal(3, game.Wire.Count("AssignCharacterMagic/"));
        Assert.Equal("1", game.Host.Settings.GetString("Option_Option_PotentialEffectSkip"));
        game.Tap("Potential/Close").Pass(0.5f);
        Assert.False(PopupManager.Instance.IsOpenPopup<PopupPotential>());
    }

    [Fact]
    public void A_developer_removes_the_selected_hero_and_the_list_starts_again()
    {
        using var game = Player.Returning().AsDeveloper().Arrange(c => c.WithHero(Bram, level: 5)).AtLobby().OpenHeroes();
        Assert.Equal([Bram, Wren], game.Listed());

        game.Tap("Editor/Delete");

        // The deleted hero was the selected one, at the top of the list, so the selection has to
        // move to the one left.
        Assert.Equal([Wren], game.Listed());
        Assert.Equal(TableManager.String(1010001), game.Text("CharacterInfo/Name"));
    }

    /// <summary>
    /// Expects exactly one of the two heroes in the roster and throws if both are there. The "is
    /// var" pattern always matches and just gives the hero a name, so the default is never
    /// returned.
    /// </summary>
    private static (int Grade, int Level, int Enchant) Stored(CommandContext c) =>
        c.Get<Roster>().Heroes.Single(hero => hero._designId is Wren or Bram) is var hero
            ? (hero._grade, hero._level, hero._enchantLevel)
            : default;

    /// <summary>
    /// Sorted by position, so that the magic of position n is found at index n - 1.
    /// </summary>
    private static List<GetCharacterMagicAck.CharacterMagic> Magics(CommandContext c) =>
        [.. c.Get<Roster>().MagicsOf(Wren).OrderBy(magic => magic.positionNo)];
}
