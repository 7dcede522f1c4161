/*
 * Plays whole battles the way a player would, from the lobby through the fight to the result, and
 * compares the screens, the client's state and what the server has recorded. A chain of Player
 * calls moves the game on, with Fight playing, WaitUntil and Pass letting time run, and Picture
 * and Audit examining a screen. The order within a chain matters, as each tap needs the popup or
 * scene that the calls before it have opened. Some tests set scores, health or the weapon directly
 * to reach a situation sooner.
 */
using Tierwatch.Server;

namespace Tierwatch.Game.Tests;

public sealed class BattleJourneyTests
{
    /// <summary>
    /// Reads the inventory of the running game anew at each use, so a value to compare with has to
    /// be stored before the battle pays.
    /// </summary>
    private static long Gold => Global.Instance._inventory.GetCount(DesignItem._moneyId);

    [Fact]
    public void The_first_battle_teaches_the_drag_and_pays_gold()
    {
        using var game = Player.New().AtFirstBattle().Picture("battle-start").WaitForPlay();
        var battle = game.Battle();
        long goldBefore = Gold;
        Assert.True(game.Says("Drag to aim"));

        game.PressAt(new Vector2(-100, -300)).MoveBy(new Vector2(150, 40), 0.6f).Release();
        // The finger ends at x = 50 but the weapon at 150: it moves by the finger's sideways
        // distance from where it stood, and the 40 upward do nothing.
        Assert.Equal(150, battle.GetBattleArrow().Node.GlobalPosition.X, tolerance: 0.1);
        Assert.False(game.Shows("ArrowGuide"));

        game.Fight(until: () => battle._score > 300 && game.Shows("Prefab_ScoreEffect")).Pass(0.2f).Picture("battle-first");
        game.Fight().WaitForResult().Picture("battle-result");
        Assert.False(game.Shows("Retry"));
        var record = game.OnServer(c => c.Get<PlayRecord>().Info);
        // The server's score may lag behind the one on screen but must not exceed it.
        Assert.InRange(record._score, 1000, battle._score);
        // The label shows the gold paid and what is then left of 10,000: a payment of 120 reads
        // "120 / 9,880".
        Assert.Equal($"{record._getGold:N0} / {10_000 - record._getGold:N0}", game.Text("Reward/Gold"));

        game.LeaveBattle();
        // Ten points pay one gold and the division drops the rest, so 1,234 points pay 123.
        Assert.Equal(goldBefore + (record._score / 10), Gold);
    }

    [Fact]
    public void The_weapon_stays_whole_and_clear_of_the_skill_card_at_either_end_of_its_track()
    {
        using var game = Player.Returning().AtLobby().StartBattle();
        var weapon = game.Battle().GetBattleArrow();
        var figure = weapon.Node.Need<Figure>("Weapon");
        var cardArea = game.Find<HitArea>("Skill/Prefab_SkillCard");
        // The card's area is brought into the stage's coordinates, as the weapon's outline is
        // below, since the two belong to different nodes.
        var card = cardArea.Rect.Transformed(cardArea.Node.Matrix);

        foreach (var (side, name) in new[] { (-1, "left"), (1, "right") })
        {
            // A drag of 800 is more than the whole track from any start, so the weapon is certain
            // to reach the end.
            game.PressAt(new Vector2(0, -300)).MoveBy(new Vector2(side * 800, 0), 0.6f).Release().Pass(0.2f).Picture($"battle-weapon-{name}");
            var drawn = figure.Bounds.Transformed(figure.Node.Matrix);
            Assert.Equal(side * 360, weapon.Node.X);
            // Cutting the outline to the view changes nothing only if all of it is visible.
            Assert.Equal(drawn, drawn.Intersect(game.Host.Screen.View));
            Assert.False(drawn.Overlaps(card), $"At the {name} end the weapon, at {drawn}, lies under the skill card, at {card}.");
        }

        game.PressAt(new Vector2(0, -300)).MoveBy(new Vector2(-200, 0), 0.3f).Release();
        // The right end, 360 on the track, is 270 on the stage. Dragging back by 200 gives 70 at
        // once, so the part of the earlier drag beyond the end was not stored up.
        Assert.Equal(270 - 200, weapon.Node.GlobalPosition.X, tolerance: 0.1);
    }

    [Fact]
    public void Pets_bite_and_towers_cast_while_monsters_cross_every_floor()
    {
        using var game = Player.Returning().WithAllies([2001, 2002, 2006], [3003, 3004, 3001])
            .LedBy(1001, level: 6).HavingReached(18).AtLobby().StartBattle();
        var battle = game.Battle();

        // All three floors must hold monsters at the same moment, so that allies placed on any of
        // them have something to act on.
        game.WaitUntil(() => battle._monsterList.Select(monster => monster.GetFloor()).Distinct().Count() == 3, seconds: 60);
        game.Fight(seconds: 1.5f).Picture("battle-allies");

        // The sounds stand as proof that the bite, the slowing and the stun took effect; other
        // sounds may be heard as well.
        Assert.Superset(new HashSet<string> { "SE_Bite", "SE_Slow", "SE_Stun" }, game.Fight().Sounds.ToHashSet());
    }

    [Fact]
    public void A_boss_holds_the_waves_until_it_falls()
    {
        using var game = Player.Returning().HavingReached(12).AtLobby().StartBattle();
        var battle = game.Battle();
        game.WaitUntil(battle.IsBossMonsterAlive).Pass(3).Picture("battle-boss");
        var boss = battle._monsterList.Single(monster => monster._designMonster._isBossMonster);
        // Holds the boss in place and gives it more health than the weapon can take away here, so
        // that it neither reaches the gate nor falls too soon.
        boss._isJump = true;
        boss._hp = boss._maxHp = 100_000;
        // Monsters that came along with the boss are removed after 6 seconds; any found after the
        // next 10 would have to be new.
        game.Pass(6).Then(() => battle._monsterList.FindAll(monster => monster != boss).ForEach(monster => monster.Kill(isScore: false)));

        game.Pass(10);
        Assert.Equal([boss], battle._monsterList);
        Assert.Equal("WAVE 5", game.Text("Wave/Label"));

        // The boss's death alone must release the next wave, within a second.
        boss.Kill(isScore: true);
        game.WaitForText("WAVE 6", seconds: 1);
    }

    [Fact]
    public void Giving_up_keeps_the_score_and_the_next_battle_steps_back()
    {
        using var game = Player.Returning().LedBy(1009, level: 10).HavingReached(16).AtLobby().StartBattle();
        var battle = game.Battle();
        Assert.Equal("WAVE 9", game.Text("Wave/Label"));
        // Waits until monsters are on the stage as well, since comparing two empty lists of places
        // would prove nothing.
        game.Fight(until: () => battle._gimmickSummons.GetSpawnPatternId() == 10 && battle._monsterList.Count > 0);

        game.Tap("Pause").Pass(0.5f).Picture("battle-pause");
        var places = battle._monsterList.ConvertAll(monster => monster.Node.Position);
        // Declining the question returns to the pause and not to the battle, so the monsters must
        // not have moved.
        game.Tap("GiveUp").Tap("Msg_MsgBox_Two/Close").Pass(2);
        Assert.Equal(places, battle._monsterList.ConvertAll(monster => monster.Node.Position));
        // Back closes the pause and play goes on; pressed again during play, it opens the pause.
        game.Back().Pass(0.5f);
        Assert.True(battle._isPlay);

        // Read while the battle is paused, so the score cannot change before the player gives up.
        long score = game.Back().Pass(2).Battle()._score;
        game.Tap("GiveUp").Tap("Yes").LeaveBattle().StartBattle();
        // The next battle has already begun, yet the record still holds the score of the one given
        // up.
        Assert.Equal(score, PlayInfoManager.Instance.GetPlayInfo()._score);
        Assert.Equal("WAVE 3", game.Text("Wave/Label"));
    }

    [Fact]
    public void A_retry_counts_down_and_ends_in_a_second_result()
    {
        using var game = Player.Returning().HavingReached(25).AtLobby();
        // Taken in the lobby, before either result can pay.
        long goldBefore = Gold;
        var battle = game.StartBattle().Battle();

        // This far on, the monsters win before the weapon scores, so the points are given.
        battle._score = 1_000;
        game.WaitUntil(() => battle._isBattleEnd, seconds: 60).WaitForResult().Picture("battle-result-retry");

        // A skipped ad pays nothing; one watched to its end buys the replay.
        game.Tap("Retry").WaitFor("HouseAd").Tap("HouseAd/Close").WaitForText("not watched");
        Assert.True(game.Shows("Retry"));
        game.Tap("Retry").WaitFor("HouseAd").Picture("battle-ad").Pass(PopupHouseAd.RewardedSeconds + 0.2f);
        Assert.False(game.Shows("BattleResult"));
        // Monsters on the last floor are cleared away, or the replay could be lost as soon as it
        // starts.
        Assert.DoesNotContain(battle._monsterList, monster => monster.GetFloor() == 3);
        game.Pass(0.5f).Picture("battle-replay").Audit("RePlay", afterSeconds: 0);
        // The half second passed above puts the readings inside a count rather than at the moment
        // it changes. Play has to stay off until the count is over.
        foreach (string count in (string[])["3", "2", "1"])
        {
            Assert.Equal(count, game.Text("RePlay/Count"));
            Assert.False(battle._isPlay);
            game.Pass(1);
        }

        Assert.True(battle._isPlay);
        battle._score += 2_000;
        game.WaitUntil(() => battle._isBattleEnd, seconds: 60).WaitForResult();
        Assert.False(game.Shows("Retry"));
        // One battle with a retry sends two requests, one for each result.
        Assert.Equal(2, game.Wire.Count("BattleStage/"));

        // The second result sends the whole score again, and the two together pay it once.
        long score = game.OnServer(c => c.Get<PlayRecord>().BookedScore);
        // The booked score is 1,000 + 2,000 = 3,000 and not 4,000, which would count the first
        // result twice. It pays 300 gold.
        Assert.Equal(3_000, score);
        game.LeaveBattle();
        Assert.Equal(goldBefore + (score / 10), Gold);
    }

    /// <summary>A retry bought with an ad is a battle to play, even when the boss that won stands beside the castle.</summary>
    [Theory]
    [InlineData(4, 17)]
    [InlineData(6, 27)]
    public void A_retry_bought_at_the_boss_wave_gives_a_battle_to_play(int seed, int reached)
    {
        using var game = Player.Returning();
        // Set before the battle starts, so that the chosen course, with the boss on the last floor
        // at the end, comes about again.
        game.Seed = seed;
        var battle = game.HavingReached(reached).AtLobby().StartBattle().Battle();
        // With the weapon off the monsters are sure to win; it is switched on again for the
        // replay.
        battle.GetBattleArrow().Enabled = false;
        game.WaitUntil(battle.IsBossMonsterAlive, seconds: 300).WaitUntil(() => battle._isBattleEnd, seconds: 300);
        var boss = battle._monsterList.Single(monster => monster._designMonster._isBossMonster);
        // Confirms the situation this test is about: without a boss on the last floor, the checks
        // after the retry would show little.
        Assert.Equal(3, boss.GetFloor());
        game.WaitForResult().Tap("Retry").WaitFor("HouseAd").Pass(PopupHouseAd.RewardedSeconds + 0.2f);
        Assert.True(boss.IsDeath());
        // Just over the three seconds of the countdown.
        game.Pass(3.1f);
        Assert.True(battle._isPlay);
        battle.GetBattleArrow().Enabled = true;
        game.Fight(seconds: 10);

        Assert.False(battle._isBattleEnd);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void Aiming_pays_and_the_same_input_gives_the_same_score(int framesPerSecond)
    {
        var aimed = FirstBattle(framesPerSecond, aims: true);

        // Score and length in whole seconds must both match. Runs are compared at the same frame
        // rate only, not between 30 and 60.
        Assert.Equal(aimed, FirstBattle(framesPerSecond, aims: true));
        Assert.InRange(aimed.Seconds, 60, 150);
        // Guards the worth of playing well: aiming has to bring at least twice the score of
        // leaving the weapon alone.
        Assert.True(aimed.Score >= 2 * FirstBattle(framesPerSecond, aims: false).Score);
    }

    [Fact]
    public void Every_hero_can_shoot_score_and_cast()
    {
        using var game = Player.Returning().AtLobby();
        // All heroes take their turn in one game through practice battles, so each round must be
        // back in a ready lobby before the next begins.
        foreach (var hero in TableManager.Get<DesignCharacter>()._data)
        {
            Global.Instance._battleInfo._practiceCharacterId = hero._id;
            SceneDirector.ChangeScene(SceneName.Battle, SceneDirector.LoadingType.Normal);
            var battle = game.WaitForPlay().Battle();
            var card = game.Find<SkillCard>("Skill");

            // First waits for a cool time below 1 and then for one above it. The second wait thus
            // ends on a rise, which shows that the card was used, and not on a value that was high
            // from the start.
            game.Fight(until: () => card.GetCoolTime() < 1).Fight(until: () => card.GetCoolTime() > 1);
            game.Fight(0.4f).Picture($"battle-hero-{hero._id}");

            Assert.True(battle._score > 0 && battle._isPlay, $"Hero {hero._id} lost the opening waves.");
            game.GiveUp().WaitForScene(SceneName.Main).Ready();
        }
    }

    [Theory]
    [EveryLanguage]
    public void The_battle_screens_are_sound(SupportLanguage.Language language)
    {
        using var game = Player.Returning().Speaking(language).AtLobby().StartBattle();

        // Each tap opens the screen that the next audit examines, ending with the result after
        // giving up.
        game.Audit("Battle").Tap("Pause").Audit("BattlePause").Tap("GiveUp").Audit("BattleGiveUp").Tap("Yes");
        game.WaitForResult().Audit("BattleResult");
    }

    /// <summary>
    /// Plays one battle to its end with a new player, so that repeated calls start from the same
    /// state. The clock is read after the battle has opened, which leaves the lobby out, and the
    /// cast drops the fraction of a second. Without aiming, the game just runs and no input is
    /// given.
    /// </summary>
    private static (long Score, int Seconds) FirstBattle(int framesPerSecond, bool aims)
    {
        using var game = Player.Returning();
        game.FrameTime = 1f / framesPerSecond;
        var battle = game.AtLobby().StartBattle().Battle();
        double start = game.Host.Clock.Elapsed;
        (aims ? game.Fight() : game).WaitUntil(() => battle._isBattleEnd, seconds: 600);
        return (battle._score, (int)(game.Host.Clock.Elapsed - start));
    }
}
