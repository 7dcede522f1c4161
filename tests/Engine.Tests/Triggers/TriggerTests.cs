namespace Tierwatch.Engine.Tests;

public sealed class TriggerTests : IDisposable
{
    private readonly Bench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void An_overlap_is_reported_once_and_forgotten_when_a_node_is_switched_off()
    {
        var wall = Box("Wall", 0, 0);
        var ball = Box("Ball", 10, 0).Node;
        _bench.Step(3);
        ball.Active = false;
        ball.Active = true;
        _bench.Step(3);
        ball.X = 100;
        _bench.Step(3);

        Assert.Equal(["+Ball", "+Ball", "-Ball"], wall.Heard);
    }

    [Fact]
    public void A_fast_box_meets_what_it_passed_nearest_first_until_it_is_destroyed()
    {
        Box("Far", 0, 300, "Monster");
        Box("Near", 0, 100, "Monster");
        Box("Middle", 0, 200, "Monster");
        Box("Aside", 60, 150, "Monster");
        var arrow = Box("Arrow", 0, 0);
        arrow.Entered = other => (other.Node.Name == "Middle" ? arrow.Node : null)?.Destroy();
        _bench.Step();
        arrow.Node.Y = 400;
        _bench.Step();

        Assert.Equal(["+Near", "+Middle"], arrow.Heard);
    }

    [Fact]
    public void A_node_that_a_listener_moves_meets_nothing_on_the_way_and_one_that_it_makes_joins_the_next_pass()
    {
        Box("Portal", 0, 0);
        Box("Between", 0, 200);
        var walker = Box("Walker", 0, 0);
        walker.Entered = _ =>
        {
            walker.Entered = null;
            walker.Node.Y = 400;
            Box("Made", 0, 400);
        };

        _bench.Step();
        Assert.Equal(["+Portal"], walker.Heard);

        _bench.Step();
        Assert.Equal(["+Portal", "-Portal", "+Made"], walker.Heard);
    }

    [Fact]
    public void A_crowd_gives_the_overlaps_of_a_plain_search_and_allocates_nothing()
    {
        var dice = _bench.Host.Dice;
        var boxes = Enumerable.Range(0, 1100)
            .Select(i => Box($"{i}", dice.Range(-360, 360), dice.Range(-3, 3) * 30, i < 1000 ? "Monster" : i < 1050 ? "Arrow" : ""))
            .ToList();
        _bench.Step(3);

        var triggers = boxes.ConvertAll(box => box.Node.Need<Trigger>());
        Assert.All(triggers, (one, i) => Assert.Equal(
            triggers.Count(other => other != one && (one.Group == "" || one.Group != other.Group) && one.Box.Overlaps(other.Box)),
            boxes[i].Heard.Count));

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int pass = 0; pass < 10; pass++)
        {
            _bench.Host.Triggers.Run();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private Listener Box(string name, float x, float y, string group = "")
    {
        var node = _bench.Scene.AddChild(name);
        node.Position = new Vector2(x, y);
        node.Add(new Trigger { Size = new Vector2(40), Group = group });
        return node.Add<Listener>();
    }

    private sealed class Listener : Component, ITriggerListener
    {
        public List<string> Heard { get; } = [];
        public Action<Trigger>? Entered { get; set; }

        public void OnTriggerEnter(Trigger other)
        {
            Heard.Add($"+{other.Node.Name}");
            Entered?.Invoke(other);
        }

        public void OnTriggerExit(Trigger other) => Heard.Add($"-{other.Node.Name}");
    }
}
