/*
 * Checks how the battle's pool lends out copies of an effect. Show places a copy under a parent
 * for a number of seconds and returns it with a flag that tells whether it is shown for the first
 * time; when the time is up the copy is put away, and a later Show takes it again. The tests let
 * that time pass and then compare the copies by identity, since an equal but new copy would mean
 * that nothing was reused. Chain shots, stocked copies and the drawing order of hits are covered
 * too.
 */
namespace Tierwatch.Game.Tests;

/// <summary>Effects that are put away after their time and shown again, as hits and portals do all battle long.</summary>
public sealed class EffectPoolTests
{
    [Fact]
    public void An_effect_shown_again_is_the_same_copy_playing_from_its_start_where_it_is_now_shown()
    {
        using var arena = new Arena();
        var pool = arena.Battle._effects;
        var flash = ResManager.GetObject("FxData/", "FX_Summon_Once")!;
        var (first, fresh) = pool.Show(flash, arena.Battle.Node["Effect"], 0.5f);
        var shape = (first.Position, first.Scale, first.Rotation);
        // Spoils the copy on purpose: the next Show has to bring back the scale recorded just
        // before.
        first.Scale = new Vector2(3);

        arena.Game.Pass(0.6f);
        Assert.False(first.ActiveInTree);
        var elsewhere = arena.Dummy(floor: 2, x: 0).GetEffectRoot();
        var (again, reused) = pool.Show(flash, elsewhere, 0.5f);
        arena.Game.Step();

        Assert.True(fresh);
        Assert.False(reused);
        Assert.Same(first, again);
        Assert.Same(elsewhere, again.Parent);
        Assert.Equal(shape, (again.Position, again.Scale, again.Rotation));
        Assert.All(again.AllInTree<ClipPlayer>(), clip => Assert.True(clip.IsPlaying));
        Assert.All(again.AllInTree<Particles>(), burst => Assert.True(burst.IsPlaying));
    }

    [Fact]
    public void An_effect_whose_monster_is_gone_is_made_anew()
    {
        using var arena = new Arena();
        var pool = arena.Battle._effects;
        var hit = ResManager.GetObject("FxData/", "Fx_Hit")!;
        var monster = arena.Dummy(floor: 1, x: 0);
        var (first, _) = pool.Show(hit, monster.GetEffectRoot(), 5);
        // The copy hangs under the monster's node and goes with it, so when its 5 seconds are over
        // there is nothing left to show again.
        monster.Node.Destroy();
        arena.Game.Pass(5.1f);

        var (second, fresh) = pool.Show(hit, arena.Battle.Node["Effect"], 1);

        Assert.True(fresh);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void A_landed_chain_shot_flies_again_as_a_new_one_that_remembers_nothing_of_its_last_victims()
    {
        using var arena = new Arena();
        BattleMonster[] first = [arena.Dummy(3, 0), arena.Dummy(3, 150, Arena.Bat)];
        arena.Shoot(5);
        arena.Game.WaitUntil(() => arena.Shots.Count == 0, seconds: 2);
        // Shots no longer lists the landed shot, but its node is still in the tree, which is how
        // the test gets hold of it for the comparison below.
        var landed = arena.Battle.Node.AllInTree<ProjectileBase>().Single();
        Assert.All(first, monster => Assert.True(monster._hp < monster._maxHp));
        arena.Clear();

        var second = arena.Dummy(3, -200);
        arena.Shoot(5, x: -200);
        var flying = arena.Shots.Single();
        arena.Game.WaitUntil(() => second._hp < second._maxHp, seconds: 2);

        Assert.Same(landed, flying);
        Assert.Single(arena.Battle.Node.AllInTree<ProjectileBase>());
    }

    [Fact]
    public void Stocked_copies_count_as_new_when_first_shown_so_that_they_are_set_up_like_any_first_copy()
    {
        using var arena = new Arena();
        var pool = arena.Battle._effects;
        var hit = ResManager.GetObject("FxData/", "Fx_Hit_Spark")!;
        var shelf = arena.Battle.Node[nameof(EffectPool)];
        pool.Stock(hit, 10);
        // The list is taken before Show, which moves a copy from the shelf to the parent it is
        // given.
        var stocked = shelf.Children.ToList();

        var (one, isNew) = pool.Show(hit, arena.Battle.Node["Effect"], 0.1f);
        arena.Game.Pass(0.2f);
        var (again, isNewAgain) = pool.Show(hit, arena.Battle.Node["Effect"], 0.1f);

        Assert.Contains(one, stocked);
        // The flag is about being shown, not about being made: a stocked copy counts as new the
        // first time and as used from the second.
        Assert.True(isNew);
        Assert.Same(one, again);
        Assert.False(isNewAgain);
    }

    /// <summary>Sparks of one picture drawn together, not each between two flashes, are one draw for the whole volley.</summary>
    [Fact]
    public void A_volley_of_hits_draws_all_its_flashes_before_all_its_sparks()
    {
        const int MagicHit = 15;
        using var arena = new Arena();
        BattleMonster[] struck = [arena.Dummy(floor: 1, x: -100), arena.Dummy(floor: 1, x: 100), arena.Dummy(floor: 2, x: 0)];
        foreach (var monster in struck)
        {
            SkillAction.AddSkillEffect(arena.Battle, MagicHit, monster.GetEffectRoot(), 0.5f);
        }

        arena.Game.Step();
        // Keeps just the pieces of this hit on a monster, in the order in which the stage lists
        // them.
        var drawn = arena.Game.Host.Stage.Visible().Where(drawable => drawable.Node.Enclosing<BattleMonster>() != null && drawable.Node.Parent?.Name == "Fx_Hit_Magic").ToList();

        // Each of the three hits has one particle burst and two sprites.
        Assert.Equal([3, 6], new[] { drawn.Count(drawable => drawable is Particles), drawn.Count(drawable => drawable is Sprite) });
        // After the leading sprites nothing but particles may follow, so a single sprite between
        // two bursts fails the test.
        Assert.All(drawn.SkipWhile(drawable => drawable is Sprite), drawable => Assert.IsType<Particles>(drawable));
    }
}
