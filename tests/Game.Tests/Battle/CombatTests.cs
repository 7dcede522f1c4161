/*
 * Plays short fights in an Arena and checks who is hit, how hard, and how long the effects last. A
 * test places monsters by floor and x, sets off a shot, skill, item or ally, lets game time run
 * with Pass or WaitUntil, and then reads hit points, positions and nodes. The checks depend on the
 * game time gone by, so the lengths and order of the Pass calls belong to what is tested.
 */
using Status = Tierwatch.Game.DesignSkillFunction.Data.Type;

namespace Tierwatch.Game.Tests;

public sealed class CombatTests
{
    /// <summary>
    /// The letters stand for the five monsters in the order they are placed, X for a hurt one.
    /// Pierce and split also reach floor 2 below the first victim, while the chain goes to the bat
    /// 150 away on floor 3 and not to the monster at -250.
    /// </summary>
    [Theory]
    [InlineData(1, "single", "X....")]
    [InlineData(4, "pierce", "XX...")]
    [InlineData(3, "split", "XX...")]
    [InlineData(5, "chain", "X...X")]
    public void Each_kind_of_shot_finds_its_own_victims(int projectileId, string kind, string expected)
    {
        using var arena = new Arena();
        BattleMonster[] monsters =
            [arena.Dummy(3, 0), arena.Dummy(2, 0), arena.Dummy(1, 300), arena.Dummy(3, -250), arena.Dummy(3, 150, Arena.Bat)];

        arena.Shoot(projectileId);
        arena.Game.WaitUntil(() => monsters[0]._hp < monsters[0]._maxHp).Pass(0.07f).Picture($"battle-shot-{kind}");
        // Second victims are hit after the first, so the result is read when no shot is left in
        // flight.
        arena.Game.WaitUntil(() => arena.Shots.Count == 0, seconds: 2);

        Assert.Equal(expected, string.Concat(monsters.Select(monster => monster._hp < monster._maxHp ? 'X' : '.')));
    }

    [Fact]
    public void A_chain_leaps_at_its_next_target_s_feet()
    {
        using var arena = new Arena();
        var (first, next) = (arena.Dummy(3, 0), arena.Dummy(3, 150, Arena.Bat));

        arena.Shoot(5);
        arena.Game.WaitUntil(() => first._hp < first._maxHp).Pass(0.05f);

        var shot = arena.Shots.Single().Node;
        // (-sin, cos) is the upward axis turned by the shot's rotation: 0 degrees gives (0, 1) and
        // -90 gives (1, 0). Its dot product with the unit vector to the target is 1 only when the
        // shot points straight at that monster's node.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(shot.Rotation));
        Assert.Equal(1, Vector2.Dot(new Vector2(-sin, cos), Vector2.Normalize(next.Node.Position - shot.Position)), 3);
    }

    [Fact]
    public void A_hurt_monster_flushes_red_for_a_fifth_of_a_second()
    {
        using var arena = new Arena();
        var slime = arena.Dummy(floor: 3, x: 0);
        var figure = slime.Node.FirstInTree<Figure>()!;

        arena.Shoot(1);
        arena.Game.WaitUntil(() => slime._hp < slime._maxHp).Picture("battle-hurt");
        Assert.Equal(Color.Red, figure.Color);

        // The checks at 0.15 and 0.25 seconds after the hit enclose the fifth of a second.
        arena.Game.Pass(0.15f);
        Assert.Equal(Color.Red, figure.Color);
        arena.Game.Pass(0.1f);
        Assert.Equal(Color.White, figure.Color);
    }

    [Fact]
    public void A_hit_deals_the_shot_s_share_of_the_attack_and_pushes_by_weight()
    {
        using var arena = new Arena();
        var slime = arena.Dummy(floor: 3, x: 0);

        arena.Shoot(2);
        arena.Game.WaitUntil(() => slime._hp < slime._maxHp);
        slime._isJump = false;

        Assert.InRange(slime._maxHp - slime._hp, 129, 130);
        // The slime must still be at exactly 0 after 0.3 seconds and have moved left by 0.5.
        Assert.Equal(0, arena.Game.Pass(0.3f).Battle()._monsterList[0].Node.X);
        Assert.True(arena.Game.Pass(0.2f).Battle()._monsterList[0].Node.X < 0);
    }

    [Theory]
    [InlineData(104, Status.Slow, 0.4f, 1)]
    [InlineData(105, Status.Giant, 0.6f, 1.3f)]
    [InlineData(102, Status.Stun, 0, 1)]
    [InlineData(110, Status.Freeze, 0, 1)]
    public void A_status_shows_its_mark_does_its_work_and_wears_off(int skillId, Status status, float pace, float size)
    {
        using var arena = new Arena();
        var beetle = arena.Walker(Arena.Beetle, floor: 2, x: 300);
        arena.Dummy(1, -100);
        arena.Dummy(3, 50, Arena.SlimeKing);

        arena.Cast(skillId);
        arena.Game.Pass(0.4f).Picture($"battle-skill-{status}").Pass(0.6f);

        // One second has passed since the cast (0.4 + 0.6), so the distance walked equals the
        // speed: a pace of 0.4 means 40% of the beetle's usual way, and 0 means that it stood
        // still.
        Assert.Equal(pace * beetle._designMonster._moveSpeed, 300 - beetle.Node.X, tolerance: 2);
        Assert.Equal(size, beetle.Node["SpineRoot"].Scale.X, tolerance: 0.001);
        Assert.True(beetle.Node[$"State/{status}"].Active);
        arena.Game.WaitUntil(() => !beetle.Node[$"State/{status}"].Active);
        Assert.Equal(1, beetle.Node["SpineRoot"].Scale.X);
    }

    [Fact]
    public void Ice_shields_from_damage_but_not_from_the_bomb()
    {
        using var arena = new Arena();
        var slime = arena.Dummy(floor: 1, x: 200, hp: 500);
        arena.Cast(109);
        arena.Game.Pass(0.4f).Picture("battle-skill-Damage");
        Assert.Equal(200, slime._hp);

        arena.Cast(110);
        arena.Cast(109);
        Assert.Equal(200, slime._hp);

        arena.Catch(4);
        arena.Game.Pass(0.3f).Picture("battle-item-Bomb").Pass(2);
        // The slime's points in the score show that the bomb killed it although it was frozen.
        Assert.Equal(slime._designMonster._score, arena.Battle._score);
    }

    [Fact]
    public void The_special_skill_waits_for_its_card_and_then_changes_the_shot_for_a_while()
    {
        using var arena = new Arena();
        arena.Weapon.Enabled = true;

        // The first tap comes too early: it brings up the waiting text and leaves projectile 1 in
        // the weapon. After 25 seconds the same tap works.
        arena.Game.Tap("Skill/Prefab_SkillCard").WaitForText("Ready in");
        Assert.Equal(1, arena.Weapon.Projectile!._id);

        arena.Game.Pass(25).Tap("Skill/Prefab_SkillCard").Pass(0.3f).Picture("battle-skill-Projectile");
        arena.Game.WaitUntil(() => arena.Shots.Exists(shot => shot.GetDesignProjectile()._id == 31), seconds: 1).Pass(6);
        Assert.Equal(1, arena.Weapon.Projectile!._id);
    }

    [Fact]
    public void Timed_items_restart_instead_of_stacking()
    {
        using var arena = new Arena();

        arena.Catch(1);
        arena.Game.Pass(1).Picture("battle-item-Attack").Pass(3);
        // Caught again 4 seconds after the first, the item must still work 5 seconds later, 9
        // after the first catch, and be over soon after 7 seconds from the second.
        arena.Catch(1);
        arena.Catch(2);
        arena.Game.Pass(5).Picture("battle-item-Speed");

        Assert.Equal(40, arena.Game.WaitUntil(() => arena.Shots.Count > 0).Battle().Node.FirstInTree<ProjectileBase>()!._characterAttack);
        Assert.Equal(0.5f, arena.Weapon.GetBattleItemValue(DesignBattleItem.Data.Function.AttackSpeed, 1));
        arena.Game.Pass(2.1f);
        Assert.Equal(1, arena.Weapon.GetBattleItemValue(DesignBattleItem.Data.Function.Attack, 1));
    }

    [Fact]
    public void The_wave_item_skips_ahead_and_the_skipped_monsters_pour_in()
    {
        using var arena = new Arena();

        arena.Catch(3);
        arena.Battle._gimmickSummons.Enabled = true;
        arena.Game.Pass(0.4f).Picture("battle-item-Wave").Pass(1.1f);

        Assert.Equal("WAVE 2", arena.Game.Text("Wave/Label"));
        Assert.InRange(arena.Battle._monsterList.Count, 6, 7);
    }

    [Fact]
    public void A_tower_reaches_the_nearest_monsters_on_its_side_of_its_floor()
    {
        using var arena = new Arena(game => game.WithAllies([], [0, 3004]));
        BattleMonster[] reached = [arena.Dummy(2, 0), arena.Dummy(2, 100)];
        // Each of these fails in one way: 200 lies beyond the two reached, -1 is on the other
        // side, one stands on floor 1, and the Mimic is passed over though it is nearer than the
        // dummy at 100.
        BattleMonster[] spared = [arena.Dummy(2, 200), arena.Dummy(2, -1), arena.Dummy(1, 50), arena.Dummy(2, 50, Arena.Mimic)];

        arena.Game.WaitUntil(() => reached[0]._hp < reached[0]._maxHp);

        // No time runs between the first wound and this check, so both victims must be hit by the
        // same strike.
        Assert.All(reached, monster => Assert.Equal(36, monster._maxHp - monster._hp));
        Assert.All(spared, monster => Assert.Equal(monster._maxHp, monster._hp));
    }

    [Theory]
    [InlineData(DesignPet.Data.TargetType.Nearby, 0)]
    [InlineData(DesignPet.Data.TargetType.MoveSpeed, 1)]
    [InlineData(DesignPet.Data.TargetType.HP_High, 2)]
    [InlineData(DesignPet.Data.TargetType.HP_Low, 3)]
    public void A_pet_picks_its_prey_by_the_rule_of_its_kind(DesignPet.Data.TargetType rule, int expected)
    {
        using var arena = new Arena(game => game.Arrange(c =>
            c.WithPet(c.Table<DesignPet>()._data.First(row => row._targetType == rule)._id, slot: 3)));
        // Each monster wins under one rule, in the order of the cases: the nearest, the fast bat,
        // the one with 900 hit points and the one with 200.
        BattleMonster[] prey =
            [arena.Dummy(3, -100, hp: 500), arena.Dummy(3, 0, Arena.Bat, 500), arena.Dummy(3, 100, hp: 900), arena.Dummy(3, 200, hp: 200)];
        // These two would win if they counted: the Mimic is nearer and weaker than the prey, and
        // the bat one floor down has the most hit points.
        arena.Dummy(3, -150, Arena.Mimic, hp: 1);
        arena.Dummy(2, -150, Arena.Bat, hp: 9000);

        arena.Game.WaitUntil(() => arena.Battle._monsterList.Exists(monster => monster._hp < monster._maxHp));

        Assert.Same(prey[expected], arena.Battle._monsterList.Single(monster => monster._hp < monster._maxHp));
    }
}
