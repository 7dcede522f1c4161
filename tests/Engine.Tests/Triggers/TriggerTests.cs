/*
 * Checks the pass that tells triggers whom they meet and whom they part from. Box puts a node with
 * a Trigger and a recording Listener on the scene, a test moves nodes between steps, and the
 * listeners' records are compared with what should have been heard. Small scenes pin down single
 * rules, and two crowds compare the pass with a plain search over pairs, one standing still and
 * one moving. In the moving crowd the listeners share one log, so the order of reports across
 * nodes is checked too.
 */
namespace Tierwatch.Engine.Tests;

public sealed class TriggerTests : IDisposable
{
    private readonly Bench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void An_overlap_is_reported_once_and_forgotten_when_a_node_is_switched_off()
    {
        // Boxes are 40 wide, so centres 10 apart overlap and centres 100 apart do not.
        var wall = Box("Wall", 0, 0);
        var ball = Box("Ball", 10, 0).Node;
        _bench.Step(3);
        // Switching off drops the pair without an exit, which is why "+Ball" is heard twice in a
        // row and "-Ball" just once, after the move.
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
        // At x = 60 this box is farther from the arrow's path than the 40 at which two boxes
        // touch, so it is passed unheard.
        Box("Aside", 60, 150, "Monster");
        var arrow = Box("Arrow", 0, 0);
        // Destroying the arrow at "Middle" must end its reports at once, although "Far" also lies
        // on the path of that frame.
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
            // Cleared first, so that meeting "Made" in the next pass does not move the walker and
            // make a box again.
            walker.Entered = null;
            walker.Node.Y = 400;
            Box("Made", 0, 400);
        };

        // The jump from 0 to 400 crosses "Between" at 200, but a move made by a listener counts as
        // a change of place and not as a path.
        _bench.Step();
        Assert.Equal(["+Portal"], walker.Heard);

        _bench.Step();
        Assert.Equal(["+Portal", "-Portal", "+Made"], walker.Heard);
    }

    [Fact]
    public void A_crowd_gives_the_overlaps_of_a_plain_search_and_allocates_nothing()
    {
        var dice = _bench.Host.Dice;
        // The rows lie 30 apart and the boxes are 40 high, so neighbouring rows overlap as well.
        var boxes = Enumerable.Range(0, 1100)
            .Select(i => Box($"{i}", dice.Range(-360, 360), dice.Range(-3, 3) * 30, i < 1000 ? "Monster" : i < 1050 ? "Arrow" : ""))
            .ToList();
        _bench.Step(3);

        var triggers = boxes.ConvertAll(box => box.Node.Need<Trigger>());
        // Nothing moves during the three steps, so a listener hears one enter per overlapping
        // partner and no exit; the count alone is enough to compare.
        Assert.All(triggers, (one, i) => Assert.Equal(
            triggers.Count(other => other != one && (one.Group == "" || one.Group != other.Group) && one.Box.Overlaps(other.Box)),
            boxes[i].Heard.Count));

        // A few passes first, so that only what a pass allocates in the steady state is counted.
        for (int pass = 0; pass < 3; pass++)
        {
            _bench.Host.Triggers.Run();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int pass = 0; pass < 10; pass++)
        {
            _bench.Host.Triggers.Run();
        }

        // The counter covers the current thread, and the two readings enclose nothing but the
        // passes, so a single allocated object makes them differ.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_moving_crowd_hears_what_a_plain_search_of_every_pair_finds_in_the_same_order()
    {
        // The fixed seed repeats the same moves on a given runtime, so that a failure can be
        // replayed.
        var random = new Random(7);
        string[] groups = ["Monster", "Monster", "Monster", "Stage", ""];
        var log = new List<string>();
        var boxes = Enumerable.Range(0, 400).Select(i =>
        {
            var box = Box($"{i}", random.Next(-360, 360), (random.Next(3) * 200) + random.Next(-20, 20), groups[random.Next(groups.Length)], log);
            box.Node.Need<Trigger>().Size = new Vector2(random.Next(10, 90), random.Next(10, 90));
            return box;
        }).ToList();
        var triggers = boxes.ConvertAll(box => box.Node.Need<Trigger>());
        // Pairs in contact as of the last frame, with the lower serial first. Expected both reads
        // and updates the set, so it must be called exactly once per frame.
        var touching = new HashSet<(long Older, long Newer)>();
        int heard = 0;
        for (int frame = 0; frame < 40; frame++)
        {
            foreach (var trigger in triggers.Where(trigger => !trigger.IsDestroyed))
            {
                var node = trigger.Node;
                switch (random.Next(100))
                {
                    case < 3:
                        node.Active = !node.Active;
                        break;
                    case < 4:
                        trigger.Group = groups[random.Next(groups.Length)];
                        break;
                    // In the first frame the guard fails and a roll of 4 falls through to the jump
                    // below, so no node is destroyed before the first step.
                    case < 5 when frame > 0:
                        node.Destroy();
                        break;
                    case < 10:
                        // Across the whole field in one frame, meeting what lies between on the way.
                        node.Position = new Vector2(random.Next(-360, 360), random.Next(-100, 500));
                        break;
                    default:
                        node.Position += trigger.Group == "Monster" ? new Vector2(random.Next(-4, 5), 0) : new Vector2(random.Next(-8, 9), random.Next(20, 120));
                        break;
                }
            }

            // Computed before the step, from the same moves that the pass is about to handle.
            var expected = Expected(triggers.Where(trigger => trigger.IsRunning).ToList(), touching);
            log.Clear();
            _bench.Step();
            Assert.Equal(expected, log);
            heard += log.Count;
        }

        // Two empty logs would also be equal, so the run must prove that enough contacts took
        // place.
        Assert.True(heard > 1000, $"The crowd met too seldom ({heard} heard) to tell anything.");
    }

    /// <summary>What the pass must report this frame, from every pair of running triggers, tested one by one.</summary>
    private static List<string> Expected(List<Trigger> running, HashSet<(long Older, long Newer)> touching)
    {
        var boxes = running.ToDictionary(trigger => trigger.Serial, trigger => new SweptBox(trigger, trigger.Serial));
        // A pair with a trigger that no longer runs is dropped without a report; if both run again
        // later, their contact counts as new.
        touching.RemoveWhere(pair => !boxes.ContainsKey(pair.Older) || !boxes.ContainsKey(pair.Newer));
        // An empty group meets all others, itself included, while triggers that share a named
        // group ignore each other.
        static bool MayMeet(SweptBox a, SweptBox b) => a.Trigger.Group == "" || b.Trigger.Group == "" || a.Trigger.Group != b.Trigger.Group;

        // A pair parts when its boxes no longer overlap, and when one of them joined the other's group.
        var parted = touching
            .Where(pair => !MayMeet(boxes[pair.Older], boxes[pair.Newer]) || !boxes[pair.Older].Box.Overlaps(boxes[pair.Newer].Box))
            .Order().ToList();
        var met = new List<(float Time, long Older, long Newer)>();
        foreach (var older in boxes.Values)
        {
            foreach (var newer in boxes.Values.Where(newer => newer.Serial > older.Serial))
            {
                // Meets looks along the paths of this frame and gives the time of contact, or
                // null. A pair that is parting is still in the set here, so it cannot part and
                // meet in one frame.
                if (MayMeet(older, newer) && !touching.Contains((older.Serial, newer.Serial)) && older.Meets(newer) is { } time)
                {
                    met.Add((time, older.Serial, newer.Serial));
                }
            }
        }

        // Pairs that met join even if they have already passed each other; the overlap test of the
        // next frame then reports them as parted.
        touching.ExceptWith(parted);
        touching.UnionWith(met.Select(pair => (pair.Older, pair.Newer)));
        // The expected order is exits first, by serials, then enters by time of contact with
        // serials breaking ties. Both sides of a pair are told, the older one first.
        string Name(long serial) => boxes[serial].Trigger.Node.Name;
        return
        [
            .. parted.SelectMany(pair => new[] { $"{Name(pair.Older)}-{Name(pair.Newer)}", $"{Name(pair.Newer)}-{Name(pair.Older)}" }),
            .. met.Order().SelectMany(pair => new[] { $"{Name(pair.Older)}+{Name(pair.Newer)}", $"{Name(pair.Newer)}+{Name(pair.Older)}" }),
        ];
    }

    /// <summary>
    /// Adds a square box of 40 with its listener. Two such boxes overlap when their centres are
    /// less than 40 apart in both x and y.
    /// </summary>
    private Listener Box(string name, float x, float y, string group = "", List<string>? log = null)
    {
        var node = _bench.Scene.AddChild(name);
        node.Position = new Vector2(x, y);
        node.Add(new Trigger { Size = new Vector2(40), Group = group });
        var listener = node.Add<Listener>();
        listener.Log = log;
        return listener;
    }

    /// <summary>
    /// Records the contact before it calls Entered, so a handler that destroys or moves the node
    /// does not lose the entry that set it off.
    /// </summary>
    private sealed class Listener : Component, ITriggerListener
    {
        public List<string> Heard { get; } = [];
        public Action<Trigger>? Entered { get; set; }

        /// <summary>Where the listeners of a crowd write, each in the form "self+other" or "self-other".</summary>
        public List<string>? Log { get; set; }

        public void OnTriggerEnter(Trigger other)
        {
            Heard.Add($"+{other.Node.Name}");
            Log?.Add($"{Node.Name}+{other.Node.Name}");
            Entered?.Invoke(other);
        }

        public void OnTriggerExit(Trigger other)
        {
            Heard.Add($"-{other.Node.Name}");
            Log?.Add($"{Node.Name}-{other.Node.Name}");
        }
    }
}
