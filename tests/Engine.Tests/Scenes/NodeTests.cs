/*
 * Checks the life of nodes: waking, destruction, lookup, cloning, transforms, scene loads and
 * values kept per host. Most tests add a template through the bench, which gives a root named
 * Test, and then read what Probe components noted or compare nodes. FieldKinds is a component
 * whose fields cover the cases that cloning must tell apart. The bench is new for each test, and
 * disposing it fails the test if a fault was reported and not cleared.
 */
namespace Tierwatch.Engine.Tests;

public sealed class NodeTests : IDisposable
{
    private readonly Bench _bench = new(("Scenes/Next.xml", "<Template name='UI Root' />"));

    /// <summary>
    /// The templates name Probe as an element, so its assembly must be known before the first of
    /// them is added.
    /// </summary>
    public NodeTests() => _bench.Host.Assets.Components.Add(typeof(Probe).Assembly);

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void A_component_wakes_with_its_values_and_parent_but_not_while_inactive()
    {
        var root = _bench.Add("<Probe name='A' number='7' /><Node name='Box' active='false'><Probe name='B' /></Node>");
        Assert.Equal(["wake 7 under Test"], root.Need<Probe>("A").Calls);
        Assert.Empty(root.Need<Probe>("B").Calls);

        root["Box"].Active = true;
        root["Box"].Active = false;
        root["Box"].Active = true;
        // Switching on, off and on again gives one wake only. The number is 0 because the template
        // sets none.
        Assert.Equal(["wake 0 under Box"], root.Need<Probe>("B").Calls);
    }

    [Fact]
    public void Destroying_takes_effect_at_once_and_only_once()
    {
        var root = _bench.Add("<Node name='Box'><Probe name='A' /></Node>");
        var box = root["Box"];
        var probe = root.Need<Probe>("A");
        // Drops the note of waking, so that the list at the end shows only what destruction
        // caused.
        probe.Calls.Clear();
        probe.Delay(0, probe.Hook);

        box.Destroy();
        box.Destroy();
        Assert.Empty(root.Children);
        Assert.False(probe.IsAlive());
        Assert.False(box.AddChild("Late").IsAlive());
        _bench.Step(2);
        // The delayed hook was due in the first of these frames but went with its component, and
        // the second Destroy added no second note.
        Assert.Equal(["destroy"], probe.Calls);
    }

    [Fact]
    public void Find_takes_the_nearest_level_and_never_the_node_itself()
    {
        var root = _bench.Add("""
            <Node name="X"><Node><Node name="X" tag="deep" /></Node></Node>
            <Node name="Y"><Node name="Z" tag="first" /></Node>
            <Node name="Z" tag="near" active="false" />
            """);
        // The Z right under the root wins over the one inside Y, although that comes earlier in
        // the text and the near one is inactive. From the outer X, the search passes over X itself
        // and finds the one two levels down.
        Assert.Equal(("near", "first", "deep"), (root["Z"].Tag, root["Y/Z"].Tag, root["X"]["X"].Tag));
        Assert.Null(root.Find("Test"));
    }

    [Fact]
    public void A_clone_keeps_values_and_handlers_and_points_into_itself()
    {
        var root = _bench.Add("<Node name='Out' /><Probe name='Row' friend='OK' number='3'><Button name='OK' /><Probe friend='Out' /></Probe>");
        var clicked = new List<Node>();
        root.Need<Button>("OK").Handlers.Add(button => clicked.Add(button.Node));

        // Adding a node that already exists adds a clone of it and leaves the original in place.
        var copy = root.AddChild(root["Row"]);
        copy.Need<Button>("OK").Click();
        copy.Need<Button>("OK").Handlers.Clear();
        Assert.Equal([copy["OK"]], clicked);
        // The handler list is the clone's own: clearing it there must leave the original's
        // handler.
        Assert.Single(root.Need<Button>("Row/OK").Handlers);
        // The friend within the cloned row becomes the clone's own button, while the one outside
        // stays the same node.
        Assert.Equal((copy["OK"], 3), (copy.Need<Probe>().Friend, copy.Need<Probe>()._number));
        Assert.Same(root["Out"], copy.Need<Probe>("Probe").Friend);
    }

    [Fact]
    public void A_clone_copies_every_kind_of_field_and_maps_what_points_into_the_subtree()
    {
        var root = _bench.Add("<Node name='Out' /><Node name='Row'><Node name='In' /></Node>");
        var (outside, inside) = (root["Out"], root["Row/In"]);
        // One reference leads into the cloned subtree and one out of it, held as a plain object,
        // in an array and, below, in a dictionary.
        var kinds = root["Row"].Add(new FieldKinds(7, "seven", new Vector2(1, 2)) { _any = inside, _nodes = [inside, outside] });
        kinds._map["in"] = inside;
        kinds._skipped = "the original's own";
        kinds._handlers = kinds.Note;
        // This handler belongs to a closure, not to the component, so the clone's copy of it still
        // writes to the original's notes. Note is bound to the component and must move to the
        // clone.
        kinds._handlers += () => kinds._notes.Add("outside");

        var copy = root.AddChild(root["Row"]).Need<FieldKinds>();
        copy._handlers!();
        Assert.Equal((7, "seven", new Vector2(1, 2), 7), (copy.Number, copy.Name, copy.Place, copy.BaseNumber));
        Assert.Same(copy.Node["In"], copy._any);
        Assert.Equal([copy.Node["In"], outside], copy._nodes);
        Assert.Same(copy.Node["In"], copy._map["in"]);
        Assert.Equal(["inside"], copy._notes);
        Assert.Equal(["outside"], kinds._notes);
        // A transient field is not copied, so the clone has the value of its initialiser.
        Assert.Equal("its own", copy._skipped);
    }

    private abstract class FieldKindsBase(int number) : Component
    {
        /// <summary>
        /// Reflection on a derived type does not list the private fields of its base, so this one
        /// shows that the base's fields are copied as well.
        /// </summary>
        private readonly int _baseNumber = number;

        public int BaseNumber => _baseNumber;
    }

    private sealed class FieldKinds : FieldKindsBase
    {
        private readonly int _number;
        private readonly string _name;
        private readonly Vector2 _place;
        public object? _any;
        public Node[] _nodes = [];
        public Dictionary<string, Node> _map = [];
        public Action? _handlers;
        public List<string> _notes = [];
        [Transient] public string? _skipped = "its own";

        /// <summary>
        /// An instance made this way holds 0 and an empty name, so 7 and "seven" in a clone must
        /// have been copied.
        /// </summary>
        public FieldKinds() : this(0, "", default)
        {
        }

        public FieldKinds(int number, string name, Vector2 place) : base(number) => (_number, _name, _place) = (number, name, place);

        public int Number => _number;
        public string Name => _name;
        public Vector2 Place => _place;

        public void Note() => _notes.Add("inside");
    }

    [Fact]
    public void Transforms_follow_their_parents()
    {
        var root = _bench.Add("<Node name='A' at='100,0' rotation='90' scale='2'><Node name='B' at='160,0' /></Node>");
        // B's 160 is doubled to 320 and turned a quarter from right to up, then A's 100 is added:
        // (100, 320).
        Assert.Equal(new Vector2(100, 320), root["B"].GlobalPosition);
        root.X = 540;
        // Moving the root by 540 puts B at (640, 320); a world unit is 640 design units, hence (1,
        // 0.5).
        Assert.Equal(new Vector2(1, 0.5f), root["B"].WorldPosition);
        root["B"].GlobalPosition = new Vector2(620, 0);
        // A now stands at (640, 0), so B lies 20 to its left; turned back and halved, that is (0,
        // 10).
        Assert.Equal(new Vector2(0, 10), root["B"].Position);
    }

    [Fact]
    public void A_scene_load_ends_all_but_the_kept_nodes()
    {
        var host = _bench.Host;
        var local = host.AddSingle<Grid>(_bench.Scene);
        var service = host.Service<Probe>();
        // The load is only asked for here; the next frame carries it out. The Grid added to the
        // scene goes with it, the service stays.
        var load = host.Scenes.Load("Next");
        _bench.Step();

        Assert.True(load.IsDone);
        Assert.Equal("Next/UI Root", host.Scenes.Find("UI Root")!.Path);
        Assert.False(local.IsAlive());
        Assert.Null(host.Existing<Grid>());
        Assert.Same(service, host.Service<Probe>());
    }

    [Fact]
    public async Task Static_values_belong_to_a_host_and_follow_it_to_other_threads()
    {
        var local = new HostLocal<int>(() => 5);
        _bench.Host.MakeCurrent();
        local.Value = 6;
        // Task.Run carries the execution context along, and with it the current host, so the
        // worker sees 6 and not the initial 5.
        Assert.Equal(6, await Task.Run(() => local.Value));

        using var other = new Bench();
        Assert.Equal(5, local.Value);
        Task<int> stray;
        using (ExecutionContext.SuppressFlow())
        {
            // Without the flow of the context this task has no host. It is awaited after the block
            // because the flow must be restored on the thread that suppressed it.
            stray = Task.Run(() => local.Value);
        }

        await Assert.ThrowsAsync<InvalidOperationException>(() => stray);
    }
}
