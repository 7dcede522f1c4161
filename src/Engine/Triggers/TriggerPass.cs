using System.Runtime.InteropServices;

namespace Tierwatch.Engine;

/// <summary>Finds each frame's overlaps by sweeping every two groups along x, and reports them as they happened.</summary>
internal sealed class TriggerPass
{
    private readonly List<Member> _members = [];
    private readonly OrderedDictionary<string, List<SweptBox>> _groups = [];
    private readonly List<(float Time, Pair Pair)> _entered = [];
    private HashSet<Pair> _touching = [];
    private HashSet<Pair> _touched = [];
    private long _serials;

    public void Join(Trigger trigger)
    {
        trigger.Serial = ++_serials;
        _members.Add(new Member(trigger));
    }

    public void Run()
    {
        (_touched, _touching) = (_touching, _touched);
        Gather();
        FindOverlaps();
        Report();

        // Noted after the listeners, so that a node that they put elsewhere does not sweep its way there.
        foreach (var member in _members)
        {
            member.Trigger.LastPlace = member.Trigger.IsRunning ? member.Trigger.Node.GlobalPosition : null;
        }
    }

    private void Gather()
    {
        _members.RemoveAll(static member => !member.IsCurrent);
        foreach (var group in _groups.Values)
        {
            group.Clear();
        }

        foreach (var member in _members)
        {
            if (!_groups.TryGetValue(member.Trigger.Group, out var group))
            {
                _groups[member.Trigger.Group] = group = [];
            }

            group.Add(new SweptBox(member.Trigger));
        }

        foreach (var group in _groups.Values)
        {
            group.Sort(static (a, b) => a.Path.Min.X.CompareTo(b.Path.Min.X));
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

    private void Report()
    {
        foreach (var parted in _touched)
        {
            parted.Tell(entered: false);
        }

        _entered.Sort(static (a, b) => (a.Time, a.Pair.Older.Serial, a.Pair.Newer.Serial).CompareTo((b.Time, b.Pair.Older.Serial, b.Pair.Newer.Serial)));
        foreach (var (_, pair) in _entered)
        {
            pair.Tell(entered: true);
        }

        _touched.Clear();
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
