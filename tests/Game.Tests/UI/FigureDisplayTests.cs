/*
 * Checks how figures, their shadows and effects animate and where they are drawn among ordinary
 * widgets. The constructor sets up a stand for the figure and two boxes, at depths 10 and 14, that
 * serve as marks for the order. `Show` puts a pet on the stand with Back as its target, and
 * `Order` then names what is visible from back to front.
 */
namespace Tierwatch.Game.Tests;

public sealed class FigureDisplayTests : IDisposable
{
    private readonly Showroom _game = Showroom.Open();
    private readonly Node _screen;

    /// <summary>
    /// Field initialisers run before the constructor's body, so `_game` is ready here.
    /// </summary>
    public FigureDisplayTests() => _screen = _game.Add("""
        <Node name="Stand" />
        <Box name="Front" size="50" depth="14" />
        <Box name="Back" size="50" depth="10" />
        """);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_parent_holds_one_figure_which_returns_to_idle_after_a_one_shot_animation()
    {
        var display = Show("fox", "victory");
        _game.Pass(display.GetAnimationTime("victory") + 0.1f);
        Assert.Equal("idle", display._skeletonAnimation.Animation);

        // A second figure on the same parent reuses the display and swaps its skeleton. Unlike the
        // victory, "run" is still playing two seconds later.
        Assert.Same(display, Show("owl", "run"));
        _game.Pass(2);

        var figure = display._skeletonAnimation;
        Assert.Equal(("owl_SkeletonData", "run", true), (figure.Data!.Name, figure.Animation, figure.FlipX));
        // The shadow is as wide as the figure and 11% of that high, cut to a whole number: a width
        // of 95 gives 10.
        Assert.Equal(new Vector2(figure.Bounds.Width, (int)(figure.Bounds.Width * 0.11f)), display._shadow.Size);
        Assert.StartsWith("Animation not found: fly,owl_SkeletonData", Assert.Throws<ArgumentException>(() => Show("owl", "fly")).Message);
    }

    [Fact]
    public void A_figure_and_its_shadow_sort_above_their_widget_by_the_steps_given()
    {
        var display = Show("fox", "idle");
        Assert.Equal("Back Shadow Spine Front", Order());

        // The steps count from Back, and five of them carry the shadow and the figure past Front
        // together.
        display.SetRenderQValue(5);
        Assert.Equal("Back Front Shadow Spine", Order());
    }

    [Fact]
    public void Every_renderer_of_an_effect_follows_its_target()
    {
        var effect = _screen.AddChild("Effect");
        effect.AddChild("Sparks").Add<Particles>();
        effect.AddChild("Smoke").Add<Particles>();
        TargetRenderQChanger.BuildTargetRenderQ(effect, _screen.Need<Widget>("Back"), 2);
        Assert.Equal("Back Sparks Smoke Front", Order());

        // A new depth of the target shows in the order at once, without a frame in between.
        _screen.Need<Widget>("Back").Depth = 20;
        Assert.Equal("Front Back Sparks Smoke", Order());

        // New steps wait for the next frame's placing.
        TargetRenderQChanger.Get(effect["Sparks"]).ChangeRenderQ(3);
        Assert.Equal("Front Back Sparks Smoke", Order());
        _game.Step();
        // Both effects began at 2 steps and kept their order in the tree; at 3, Sparks now comes
        // after Smoke.
        Assert.Equal("Front Back Smoke Sparks", Order());
    }

    [Fact]
    public void Fitting_with_the_over_check_only_enlarges()
    {
        var display = Show("fox", "idle");
        float height = display.GetMeshBounds().Height;

        // Half the height would need a scale of 0.5, which the check refuses, so the scale stays
        // 1. Twice the height gives 2.
        display.SetScaleY(height / 2, overCheck: true);
        Assert.Equal(1, display._skeletonAnimation.Node.Scale.Y);

        display.SetScaleY(height * 2, overCheck: true);
        Assert.Equal(2, display._skeletonAnimation.Node.Scale.Y);
    }

    [Fact]
    public void A_tomb_takes_the_display_away_when_it_has_played()
    {
        var display = Show("fox", "run");
        display.SetDeath(isPlayer: true);
        _game.Pass(0.5f);
        Assert.Equal("tomb_SkeletonData", display._skeletonAnimation.Data!.Name);

        // The tomb has finished within this second half, and the display has left its parent by
        // itself.
        _game.Pass(0.5f);
        Assert.Empty(_screen["Stand"].Children);
    }

    [Fact]
    public void A_template_figure_gets_its_skeleton_plays_once_idles_and_fades()
    {
        var node = _game.Add("""
            <Figure name="Npc" with="SpineApply ObjectNPC" assetBundle="Spine/Pet/" spineData="fox_SkeletonData" />
            """)["Npc"];
        var figure = node.Need<Figure>();
        node.Need<ObjectNPC>().ChangeAnimation("attack");
        _game.Pass(0.5f);
        Assert.Equal(("idle", true), (figure.Animation, figure.Loop));

        var alphas = new List<float>();
        SpineFadeEffect.Add(node).FadeIn();
        _game.Pass(0.1f);
        // Starts while the fade-in is still running. The callback must come once, after more than
        // 0.15 seconds, and finds the alpha at 1/255, not at zero.
        SpineFadeEffect.Add(node).FadeOut(() => alphas.Add(figure.Alpha));
        _game.Pass(0.15f);
        Assert.Empty(alphas);

        _game.Pass(0.3f);
        Assert.Equal([1 / 255f], alphas);
    }

    private ObjectSpine Show(string pet, string animation) =>
        ObjectSpine.Add(_screen["Stand"], "Spine/Pet/", $"{pet}_SkeletonData", "normal", 1, _screen.Need<Widget>("Back"), animation);

    /// <summary>
    /// Parts outside the test's own nodes are left out, so that nothing else on the stage can
    /// disturb the expected order.
    /// </summary>
    private string Order() =>
        string.Join(' ', _game.Host.Stage.Visible().Where(each => each.Node.IsWithin(_screen)).Select(each => each.Node.Name));
}
