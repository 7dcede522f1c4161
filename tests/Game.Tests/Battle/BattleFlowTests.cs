/*
 * Checks single rules of a battle: pausing, steering, shaking, scoring, the monsters' paths,
 * practice, results and memory use. Tests of the whole screen drive a Player through taps and
 * drags, while those that need a bare stage use Arena, which turns off the spawner and the weapon
 * and places monsters by hand. Time moves only as the tests advance it, through calls such as
 * Pass, Step and WaitUntil, so the seconds here are game time.
 */
namespace Tierwatch.Game.Tests;

public sealed class BattleFlowTests
{
    [Fact]
    public void A_pause_during_the_opening_banner_outlasts_it()
    {
        using var game = Player.New().AtFirstBattle();
        Assert.False(game.Battle()._isPlay);

        // Three seconds outlast the banner, whose end would otherwise start play; the pause opened
        // by leaving the app must keep holding it.
        game.Away(TimeSpan.FromMinutes(1)).Pass(3);
        Assert.False(game.Battle()._isPlay);

        Assert.True(game.Tap("GamePause/Close").Battle()._isPlay);
    }

    [Fact]
    public void The_weapon_stays_on_the_stage_and_the_hint_returns_to_an_idle_player()
    {
        using var game = Player.Returning().AtLobby().StartBattle();
        Option.SetOptionEnableVibration(true);

        // The drag asks for more than the track has, so the weapon stops at its end, 360, and the
        // device vibrates once.
        game.PressAt(new Vector2(-300, 0)).MoveBy(new Vector2(600, 0), 1).Release();

        Assert.Equal(360, game.Battle().GetBattleArrow().Node.X);
        Assert.Equal(1, game.Device.Vibrations);
        Assert.False(game.Pass(2).Shows("ArrowGuide"));
        // The hint is still hidden after 2 seconds of idling and is back after 3.5.
        Assert.True(game.Pass(1.5f).Shows("ArrowGuide"));
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(360, 640)]
    [InlineData(1080, 1920)]
    public void The_weapon_stays_under_the_finger_whatever_the_screen_s_size(int width, int height)
    {
        using var game = Player.Returning().OnScreen(width, height).AtLobby().StartBattle();
        // Where the weapon stands on screen: its track is narrower than the screen.
        var weapon = game.Battle().GetBattleArrow().Node;
        float start = weapon.GlobalPosition.X;

        game.PressAt(new Vector2(start, -300)).MoveBy(new Vector2(-210, 0), 0.5f);

        // Distances are in the stage's units and not in pixels, so 210 must mean the same on all
        // three screens. The press began at the weapon's own x, which is why weapon and pointer
        // must also agree in place.
        Assert.Equal(start - 210, weapon.GlobalPosition.X, 0.5f);
        Assert.Equal(weapon.GlobalPosition.X, game.Host.Input.Pointer.X, 0.5f);
        game.Release();
    }

    [Fact]
    public void Overlapping_shakes_leave_the_stage_where_it_was()
    {
        using var arena = new Arena();

        // Shakes of 0.3 seconds start every 0.1, so each begins while the one before still runs.
        // If a shake took the displaced stage for its resting place, the stage would end up
        // shifted.
        for (int i = 0; i < 5; i++)
        {
            arena.Battle.HitShaking(0.3f);
            arena.Game.Pass(0.1f);
        }

        // The last shake began at 0.4 and runs until 0.7, so at 0.5 the stage is still off its
        // place; half a second later it must be back at zero.
        Assert.NotEqual(Vector2.Zero, arena.Battle.Node["Root"].Position);
        arena.Game.Pass(0.5f);
        Assert.Equal(Vector2.Zero, arena.Battle.Node["Root"].Position);
    }

    [Fact]
    public void A_monster_pays_once_and_only_when_its_coins_arrive()
    {
        using var arena = new Arena();
        var slime = arena.Dummy(floor: 2, x: 0, hp: 10);

        slime.Damage(10, isScore: true, isMakeBattleItem: false);
        // The second hit lands on a monster that has no health left and must not pay again.
        slime.Damage(10, isScore: true, isMakeBattleItem: false);

        // The score waits for the coins: nothing after 0.5 seconds, the full amount after 3.
        Assert.Equal("0", arena.Game.Pass(0.5f).Text("Score"));
        Assert.Equal($"{slime._designMonster._score}", arena.Game.Pass(2.5f).Text("Score"));
        Assert.False(slime.IsAlive());
    }

    [Fact]
    public void A_bonus_monster_at_the_gate_does_not_end_the_battle()
    {
        using var arena = new Arena();
        var mimic = arena.Walker(Arena.Mimic, floor: 3, x: -200);

        // The monster starts close to the gate and dies there without being shot, which must
        // neither end the battle nor give points.
        arena.Game.WaitUntil(mimic.IsDeath).Pass(2);

        Assert.True(arena.Battle._isPlay);
        Assert.Equal(0, arena.Battle._score);
    }

    [Fact]
    public void Every_monster_at_its_largest_and_smallest_meets_the_end_of_its_own_floor_and_no_other()
    {
        using var arena = new Arena();
        // The goal must outlast all the monsters that reach it, or the battle would end before the
        // last one arrives.
        arena.Battle.Node.Need<GimmickMove>("Goal")._life = int.MaxValue;
        // Picks the growth effect with the highest value in the table, whose last level is used
        // below.
        var growth = TableManager.Get<DesignSkillFunction>()._data.Where(row => row._type == DesignSkillFunction.Data.Type.Giant)
            .MaxBy(row => row._value.Max())!;
        var kinds = TableManager.Get<DesignMonster>()._data.DistinctBy(row => row._actorId).ToList();
        var giants = kinds.ConvertAll(kind => arena.Walker(kind._id, floor: 1, x: 300));
        // Each kind walks twice, once enlarged and once as it is. The array holds the distance
        // covered on each of the three floors.
        var paths = giants.Concat(kinds.Select(kind => arena.Walker(kind._id, floor: 1, x: 300)))
            .ToDictionary(monster => monster, _ => new float[3]);

        while (arena.Battle._monsterList.Count > 0 && arena.Game.Host.Clock.Elapsed < 120)
        {
            // Renewed in every frame so that the growth cannot run out on the way.
            giants.ForEach(giant => giant.AddSkillFunction(growth, growth._value.Count));
            // Speed is per second and a frame lasts a sixtieth, so this adds the distance of one
            // frame to the floor the monster is on.
            arena.Battle._monsterList.ForEach(monster => paths[monster][monster.GetFloor() - 1] += Math.Abs(monster.Velocity) / 60);
            arena.Game.Step();
        }

        // A monster that skips a floor leaves 0 there and fails, as does one that turns too early
        // or walks past the end. The time limit above only keeps a stuck monster from hanging the
        // test.
        Assert.All(paths.Values.SelectMany(walked => walked), walked => Assert.InRange(walked, 480, 680));
    }

    [Fact]
    public void A_practice_goes_back_to_the_lobby_without_a_word_to_the_server()
    {
        using var game = Player.Returning().AtLobby();
        Global.Instance._battleInfo._practiceCharacterId = 1012;
        SceneDirector.ChangeScene(SceneName.Battle, SceneDirector.LoadingType.Normal);

        // Shows that the practice hero, and not the player's own, is in the battle, before the
        // absence of battle requests is checked.
        Assert.Equal(12, game.WaitForPlay().Battle().GetBattleArrow().Projectile!._id);
        game.GiveUp().WaitForScene(SceneName.Main);
        Assert.Equal(0, game.Wire.Count("BattleStage/"));
    }

    [Fact]
    public void A_reply_without_a_play_record_changes_nothing_and_still_lets_the_player_leave()
    {
        using var game = Player.Returning().HavingReached(9).AtLobby().StartBattle();
        // This command has had no reply applied to it, so the popup has to cope with a result that
        // carries no play record.
        var neverApplied = game.Battle().Node.AddChild("Command").Add<WWWBattleStage>();

        PopupManager.Instance.Show<PopupBattleResult>()!.InitPopup(neverApplied, game.Battle());

        Assert.Equal("", game.Text("Reward/Gold"));
        Assert.False(game.Shows("Retry"));
        // The progress set up at the start must survive, since an empty result says nothing about
        // how far the player came.
        Assert.Equal(9, PlayInfoManager.Instance.GetPlayInfo()._lastSpawnPattern);
        game.LeaveBattle();
    }

    [Fact]
    public void A_crowd_walks_without_allocating()
    {
        using var arena = new Arena(game => game.WithAllies([2001], []));
        // A thousand monsters stand between x = 100 and 299.8 on the last floor, five to a unit,
        // so that they crowd together.
        for (int i = 0; i < 1000; i++)
        {
            arena.Walker(Arena.Beetle, floor: 3, x: 100 + (i / 5f));
        }

        arena.Cast(104);
        arena.Game.Pass(2.1f);

        // A report of progress, or a reply that arrives in the middle, counts what its handling allocates; such a
        // one-off spoils one second at most, while an allocation in every frame shows in all three.
        arena.Game.WaitUntil(() => arena.Game.Host.Http.InFlight == 0 && WebConnector.IsQuiet && !MissionProgressManager.IsRemainProgressQueue()).Pass(0.1f);
        var seconds = new List<long>();
        for (int second = 0; second < 3; second++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < 60; frame++)
            {
                arena.Game.Host.Step(1 / 60f);
            }

            // The reading is taken before Add runs, so growth of the list itself falls outside the
            // measured seconds.
            seconds.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // On a 64-bit runtime the smallest object takes 24 bytes, so one object per frame would
        // come to 60 * 24 = 1440 and break the limit of 1000.
        Assert.InRange(seconds.Min(), 0, 1000);
    }
}
