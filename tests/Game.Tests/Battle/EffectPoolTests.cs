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
        monster.Node.Destroy();
        arena.Game.Pass(5.1f);

        var (second, fresh) = pool.Show(hit, arena.Battle.Node["Effect"], 1);

        Assert.True(fresh);
        Assert.NotSame(first, second);
    }
}
