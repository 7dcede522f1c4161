/*
 * Add queues a call under its due time, and RunDue takes due calls one by one and runs them. The
 * lock covers the queue but not the action, which may therefore add or cancel calls. Cancel only
 * marks a call; it leaves the queue when its time comes.
 */
namespace Tierwatch.Engine;

/// <summary>Delayed calls of all components, on scaled time: earliest first, and first in, first out at equal times.</summary>
internal sealed class DelayQueue(Host host)
{
    // Frame times are summed from floats; without slack a call due on a frame's edge would slip to the next.
    private const double Slack = 1e-6;

    private readonly PriorityQueue<Call, (double Time, long Order)> _queue = new();
    private long _nextOrder;

    public void Add(Component owner, Action action, float seconds, float interval)
    {
        lock (_queue)
        {
            _queue.Enqueue(new Call(owner, action, interval), (host.Clock.Elapsed + Math.Max(0, seconds), _nextOrder++));
        }
    }

    public bool Holds(Component owner, Action action) => Find(owner, action).Count > 0;

    public void Cancel(Component owner, Action? action) => Find(owner, action).ForEach(call => call.IsCancelled = true);

    public void RunDue()
    {
        // Calls numbered from here on wait for the next pass; a zero-delay call that adds itself
        // again would otherwise never let the loop end.
        long firstOfThisPass = Interlocked.Read(ref _nextOrder);
        while (TakeDue(firstOfThisPass) is { } call)
        {
            if (call.IsPending)
            {
                call.Owner.Guard(call.Action, static (_, action) => action());
            }
        }
    }

    private Call? TakeDue(long firstOfThisPass)
    {
        double now = host.Clock.Elapsed;
        lock (_queue)
        {
            if (!_queue.TryPeek(out var call, out var due) || due.Time > now + Slack || due.Order >= firstOfThisPass)
            {
                return null;
            }

            _queue.Dequeue();
            if (call.Interval > 0 && call.IsPending)
            {
                // Queued again before it runs, so its action can cancel it. Due at 1.0 with
                // interval 0.5 and now 1.02, it comes next at 1.5; with interval 0.01 it is set
                // just after 1.02, so missed turns are not made up.
                _queue.Enqueue(call, (Math.Max(due.Time + call.Interval, now + Slack), _nextOrder++));
            }

            return call;
        }
    }

    private List<Call> Find(Component owner, Action? action)
    {
        var found = new List<Call>();
        lock (_queue)
        {
            foreach (var (call, _) in _queue.UnorderedItems)
            {
                // Delegates are equal when target and method are, so a newly made one matches too.
                if (call.Owner == owner && call.IsPending && (action == null || call.Action == action))
                {
                    found.Add(call);
                }
            }
        }

        return found;
    }

    private sealed record Call(Component Owner, Action Action, float Interval)
    {
        public bool IsCancelled { get; set; }
        public bool IsPending => !IsCancelled && !Owner.IsDestroyed;
    }
}
