/*
 * Checks the components that move nodes over time: clip and animator sequences, jumps, rolling
 * banners, shakes and time bombs. Each test attaches one to a node in its own Showroom, moves the
 * clock with Pass or Step, and compares the node's state or the callbacks it collected. The times
 * passed are chosen to fall just before or after a change, so a change to a clip's length or a
 * delay calls for new numbers here. Animated builds the shared node with two clips for the
 * sequence tests.
 */
namespace Tierwatch.Game.Tests;

public sealed class MotionTests : IDisposable
{
    private readonly Showroom _game = Showroom.Open();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Once", false, false)]
    [InlineData("Once", true, true)]
    [InlineData("Loop", false, true)]
    public void A_sequence_destroys_its_node_unless_it_calls_back_or_loops(string clip, bool hasCallback, bool survives)
    {
        var node = Animated("ClipPlayer");
        var calls = new List<Node>();

        // The node starts inactive, so PlaySequence has to activate it. 0.6 s then outlasts the
        // 0.5 s clip, and the sequence component must be gone in all three cases, even where the
        // node survives.
        AnimationSequence.Add(node).PlaySequence(clip, hasCallback ? calls.Add : null);
        Assert.True(node.Active);
        _game.Pass(0.6f);

        Assert.Equal(survives, node.IsAlive());
        Assert.Equal(hasCallback ? [node] : [], calls);
        Assert.Null(node.Get<AnimationSequence>());
    }

    [Fact]
    public void A_sequence_replaces_the_running_one_waits_its_delay_and_plays_its_list_in_order()
    {
        var node = Animated("ClipPlayer");
        var ends = new List<string>();
        AnimationSequence.Add(node).PlaySequence("Once", _ => ends.Add("replaced"));
        // Adding a sequence again drops the first one's callback, which is why "replaced" must
        // never be logged.
        AnimationSequence.Add(node).PlaySequence(["Loop", "Once"], 1, _ => ends.Add("list"));

        var played = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            // Samples at 0.75, 1.25, 1.75 and 2.25 s. The delay runs to 1 s with the old clip
            // still current, Loop gives way after one length at 1.5 s, and Once ends at 2 s, when
            // the callback comes.
            _game.Pass(i == 0 ? 0.75f : 0.5f);
            played.Add($"{node.Need<ClipPlayer>().Current!.Name}:{ends.Count}");
        }

        Assert.Equal(["Once:0", "Loop:0", "Once:0", "Once:1"], played);
        Assert.Equal(["list"], ends);
    }

    [Fact]
    public void A_clip_that_is_not_held_is_reported_and_counts_as_finished()
    {
        var faults = new List<string>();
        // Returning true accepts the fault, so that the test can go on and inspect it afterwards.
        _game.Tolerates = fault =>
        {
            faults.Add(fault);
            return true;
        };
        bool ended = false;

        AnimationSequence.Add(Animated("ClipPlayer")).PlaySequence("Nothing", _ => ended = true);
        _game.Step();

        Assert.True(ended);
        Assert.Contains("Nothing", Assert.Single(faults));
    }

    [Fact]
    public void An_animator_sequence_sees_the_end_of_a_state_that_moves_on_by_itself()
    {
        var node = Animated("StateAnimator");
        var animator = node.Need<StateAnimator>();
        // The animator leaves Once for Loop by itself. The callback must still run while Once is
        // current, or endedIn would read Loop.
        animator.Transitions = "Once:Loop";
        string? endedIn = null;

        AnimatorSequence.Add(node).PlaySequence("Once", _ => endedIn = animator.Current!.Name);
        _game.Pass(0.6f);

        Assert.Equal(("Once", "Loop"), (endedIn, animator.Current!.Name));
    }

    [Fact]
    public void A_jump_waits_arcs_and_bounces_lower_before_it_ends_once()
    {
        var node = _game.Root.AddChild("Coin");
        var jump = TweenJump.Begin(node, 1, Vector2.Zero, new Vector2(100, 0), height: 60, jumps: 1, delay: 0.5f, bounce: 2, isWorldPos: false);
        var log = new List<string>();
        float peak = 0;
        jump.SetBounceDelegate((_, bounce, _, _) => Note($"bounce {bounce}"));
        jump.SetEndDelegate((_, _, _) => Note("end"));
        double start = _game.Host.Clock.Elapsed;

        while (!jump.IsDone())
        {
            _game.Step();
            peak = Math.Max(peak, node.Y);
        }

        // Bounces count down, and each rises to a fifth of the height before: 60, 12, then 2.4,
        // which rounds to 2.
        Assert.Equal(["bounce 2 after 60", "bounce 1 after 12", "end after 2"], log);
        // The delay of 0.5 s, the jump of 1 s, then two bounces that each last 0.65 of the one
        // before: 0.65 and 0.4225. That makes 2.5725 s, with some leeway for whole frames.
        Assert.Equal(0.5 + 1 + 0.65 + 0.4225, _game.Host.Clock.Elapsed - start, 0.07);
        Assert.Equal(100.14f, node.X, 0.001f);

        // Logs the highest point since the last event and resets it, so that each entry speaks for
        // one arc alone.
        void Note(string what)
        {
            log.Add($"{what} after {(int)MathF.Round(peak)}");
            peak = 0;
        }
    }

    [Fact]
    public void A_jump_in_world_space_is_carried_along_by_its_parent()
    {
        var parent = _game.Root.AddChild("Parent");
        var node = parent.AddChild("Coin");
        TweenJump.Begin(node, 1, Vector2.Zero, new Vector2(0, 0.5f), height: 0, jumps: 1, delay: 0, bounce: 0, isWorldPos: true);

        _game.Pass(0.5f).Then(() => parent.X += 64).Pass(0.6f);

        // The parent moves by 64 halfway through the jump, which is 0.1 in world units. The coin
        // must land at its target of 0.5 up plus that shift.
        Assert.InRange(Vector2.Distance(new Vector2(0.1f, 0.5f), node.WorldPosition), 0, 0.001f);
    }

    [Fact]
    public void Banners_roll_every_six_seconds_until_stopped()
    {
        var grid = _game.Add("""
            <Grid name="Banners" with="CycleAnimation" cell="286,0"><Node name="A" /><Node name="B" /><Node name="C" /></Grid>
            """)["Banners"];

        _game.Pass(5.5f);
        // The first roll is about half done here: half of the 286 cell is 143.
        Assert.InRange(grid.X, -155, -130);

        _game.Pass(6.7f).Then(grid.Need<CycleAnimation>().StopAnim).Pass(7);
        // After 12.2 s two rolls have sent A and B to the back, leaving C first with the grid at
        // 0. Another 7 s would bring a further roll had StopAnim not worked.
        Assert.Equal(("C", 0f, 0f), (grid.Children[0].Name, grid.X, grid["C"].X));
    }

    [Fact]
    public void A_shake_keeps_its_frozen_axis_and_returns_to_rest()
    {
        var node = _game.Add("""<Node name="Stage" at="10,20" />""")["Stage"];
        var shaking = Shaking.Add(node);
        shaking.Freeze(freezeX: true, freezeY: false);
        shaking.StartShaking(0.5f, 8);

        _game.Pass(0.2f);
        Assert.Equal(10, node.X);
        // The lower bound proves that the free axis does move; the upper one is the strength of 8
        // given above.
        Assert.InRange(Math.Abs(node.Y - 20), 0.001f, 8);

        _game.Pass(0.4f);
        Assert.Equal(new Vector2(10, 20), node.Position);
    }

    [Fact]
    public void A_second_time_bomb_keeps_the_time_of_the_first()
    {
        var node = _game.Root.AddChild("Effect");
        TimeBomb.Add(node, 1);
        _game.Pass(0.9f);
        // The second call asks for 5 s more but must change nothing: the node goes by 1.1 s, on
        // the first bomb's time.
        TimeBomb.Add(node, 5);
        Assert.True(node.IsAlive());

        _game.Pass(0.2f);
        Assert.False(node.IsAlive());
    }

    /// <summary>
    /// Builds a node named Thing, inactive at first, under the player type given as the tag.
    /// ClipPlayer and StateAnimator thus get the same two clips of 0.5 s, of which Loop repeats.
    /// </summary>
    private Node Animated(string player) => _game.Add($"""
        <{player} name="Thing" active="false">
          <Clip name="Once" length="0.5"><Track scale="0; 1" /></Clip>
          <Clip name="Loop" length="0.5" wrap="Loop"><Track rotation="0; 360" /></Clip>
        </{player}>
        """)["Thing"];
}
