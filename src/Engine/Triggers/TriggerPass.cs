using System.Runtime.InteropServices;

namespace Tierwatch.Engine;

/// <summary>
/// Finds each frame's overlaps by sweeping every two groups along x, and reports them as they happened. Each group
/// keeps its boxes in order from one pass to the next, so that the order only needs mending where boxes moved past
/// each other.
/// </summary>
internal sealed class TriggerPass
{
    private static readonly Comparison<SweptBox> s_byLeft = static (a, b) => a.Path.Min.X.CompareTo(b.Path.Min.X);

    /// <summary>Triggers switched on since the last pass, or that changed their group.</summary>
    private readonly List<Member> _joined = [];

    private readonly OrderedDictionary<string, List<SweptBox>> _groups = [];
    private readonly List<(float Time, Pair Pair)> _entered = [];
    private readonly List<Pair> _parted = [];
    private HashSet<Pair> _touching = [];
    private HashSet<Pair> _touched = [];
    private long _serials;

    public void Join(Trigger trigger)
    {
        trigger.Serial = ++_serials;
        _joined.Add(new Member(trigger));
    }

    public void Run()
    {
        (_touched, _touching) = (_touching, _touched);
        Gather();
        FindOverlaps();
        Report();

        // Noted after the listeners, so that a node that they put elsewhere does not sweep its way there. Those that
        // they switched on join the next pass, from where they stand now.
        foreach (var group in _groups.Values)
        {
            foreach (var box in CollectionsMarshal.AsSpan(group))
            {
                Note(box.Trigger);
            }
        }

        foreach (var member in _joined)
        {
            Note(member.Trigger);
        }
    }

    private static void Note(Trigger trigger) => trigger.LastPlace = trigger.IsRunning ? trigger.Node.GlobalPosition : null;

    private void Gather()
    {
        for (int i = 0; i < _groups.Count; i++)
        {
            var (name, group) = _groups.GetAt(i);
            var boxes = CollectionsMarshal.AsSpan(group);
            int kept = 0;
            foreach (var box in boxes)
            {
                if (!box.IsCurrent)
                {
                    continue;
                }

                if (box.Trigger.Group != name)
                {
                    _joined.Add(new Member(box.Trigger));
                    continue;
                }

                boxes[kept++] = new SweptBox(box.Trigger, box.Serial);
            }

            group.RemoveRange(kept, group.Count - kept);
        }

        foreach (var member in _joined)
        {
            if (member.IsCurrent)
            {
                if (!_groups.TryGetValue(member.Trigger.Group, out var group))
                {
                    _groups[member.Trigger.Group] = group = [];
                }

                group.Add(new SweptBox(member.Trigger, member.Serial));
            }
        }

        _joined.Clear();
        foreach (var group in _groups.Values)
        {
            Order(CollectionsMarshal.AsSpan(group));
        }
    }

    /// <summary>
    /// Sorts the boxes by their left edge. Boxes mostly keep their order from the last pass, which an insertion sort
    /// mends in a single walk; when that would take long, as after a crowd joined, a full sort is cheaper.
    /// </summary>
    private static void Order(Span<SweptBox> boxes)
    {
        int moves = 2 * boxes.Length;
        for (int i = 1; i < boxes.Length; i++)
        {
            var box = boxes[i];
            int place = i;
            for (; place > 0 && boxes[place - 1].Path.Min.X.CompareTo(box.Path.Min.X) > 0; place--)
            {
                if (--moves < 0)
                {
                    boxes[place] = box;
                    boxes.Sort(s_byLeft);
                    return;
                }

                boxes[place] = boxes[place - 1];
            }

            boxes[place] = box;
        }
    }

    private void FindOverlaps()
    {
        for (int i = 0; i < _groups.Count; i++)
        {
            var (name, group) = _groups.GetAt(i);
            var boxes = CollectionsMarshal.AsSpan(group);
            for (int box = 0; name == "" && box < boxes.Length; box++)
            {
                Scan(boxes[box], boxes[(box + 1)..]);
            }

            for (int other = 0; other < i; other++)
            {
                Sweep(boxes, CollectionsMarshal.AsSpan(_groups.GetAt(other).Value));
            }
        }
    }

    private void Sweep(ReadOnlySpan<SweptBox> these, ReadOnlySpan<SweptBox> those)
    {
        while (!these.IsEmpty && !those.IsEmpty)
        {
            if (these[0].Path.Min.X <= those[0].Path.Min.X)
            {
                Scan(these[0], those);
                these = these[1..];
            }
            else
            {
                Scan(those[0], these);
                those = those[1..];
            }
        }
    }

    /// <summary>Tests a box against those of the later boxes that begin before it ends.</summary>
    private void Scan(in SweptBox box, ReadOnlySpan<SweptBox> later)
    {
        for (int i = 0; i < later.Length && later[i].Path.Min.X < box.Path.Max.X; i++)
        {
            if (box.Path.Overlaps(later[i].Path))
            {
                Test(box, later[i]);
            }
        }
    }

    private void Test(in SweptBox a, in SweptBox b)
    {
        var pair = a.Trigger.Serial < b.Trigger.Serial ? new Pair(new(a.Trigger), new(b.Trigger)) : new Pair(new(b.Trigger), new(a.Trigger));
        if (_touched.Contains(pair))
        {
            if (a.Box.Overlaps(b.Box))
            {
                _touched.Remove(pair);
                _touching.Add(pair);
            }
        }
        else if (a.Meets(b) is { } time)
        {
            _touching.Add(pair);
            _entered.Add((time, pair));
        }
    }

    /// <summary>Tells of the pairs that parted, oldest first, and then of those that met, in the order that they met.</summary>
    private void Report()
    {
        foreach (var parted in _touched)
        {
            _parted.Add(parted);
        }

        _parted.Sort(static (a, b) => (a.Older.Serial, a.Newer.Serial).CompareTo((b.Older.Serial, b.Newer.Serial)));
        foreach (var parted in _parted)
        {
            parted.Tell(entered: false);
        }

        _entered.Sort(static (a, b) => (a.Time, a.Pair.Older.Serial, a.Pair.Newer.Serial).CompareTo((b.Time, b.Pair.Older.Serial, b.Pair.Newer.Serial)));
        foreach (var (_, pair) in _entered)
        {
            pair.Tell(entered: true);
        }

        _touched.Clear();
        _parted.Clear();
        _entered.Clear();
    }

    private readonly record struct Member(Trigger Trigger)
    {
        public long Serial { get; } = Trigger.Serial;
        public bool IsCurrent => Serial == Trigger.Serial;
    }

    private readonly record struct Pair(Member Older, Member Newer)
    {
        public void Tell(bool entered)
        {
            if (Older.IsCurrent && Newer.IsCurrent)
            {
                Older.Trigger.Tell(Newer.Trigger, entered);
                Newer.Trigger.Tell(Older.Trigger, entered);
            }
        }
    }
}
