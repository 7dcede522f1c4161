/*
 * Steps each started routine that is due, once per call to Resume at most for those that yield.
 * Start lists a routine and runs its first step before returning. Stop leaves routines in the
 * list; the sweep that ends Resume drops the done ones.
 */
namespace Tierwatch.Engine;

/// <summary>Resumes routines in the order in which they were started.</summary>
internal sealed class RoutineRunner(Host host)
{
    private static readonly TimeSpan s_longestOperation = TimeSpan.FromMinutes(1);

    private readonly List<Routine> _routines = [];

    public long Pass { get; private set; }

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        _routines.Add(routine);
        routine.Resume();
        return routine;
    }

    public void Stop(Component owner) => _routines.FindAll(routine => routine.Owner == owner).ForEach(routine => routine.Stop());

    public void Resume(bool endOfFrame)
    {
        Pass++;
        // A resumed routine may call Start, which appends to the list and would make a foreach
        // throw. The newcomer is reached in this same pass, where the YieldPass test holds it
        // back.
        for (int i = 0; i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (!routine.IsDone && routine.YieldPass != Pass && routine.IsDue(endOfFrame))
            {
                routine.Resume();
            }
        }

        _routines.RemoveAll(static routine => routine.IsDone);
    }

    /// <summary>Whether a routine waits on work handed to another thread that has not ended.</summary>
    public bool IsWaitingOnOperation => _routines.Exists(routine => PendingOperation(routine) != null);

    public void BlockOnOperations()
    {
        foreach (var routine in _routines)
        {
            // WaitAny gives -1 on timeout and, unlike Wait, does not rethrow a failed task's
            // exception.
            if (PendingOperation(routine) is { } task && Task.WaitAny([task], s_longestOperation) < 0)
            {
                host.Fault($"{routine.Owner} waits for a task that does not end");
            }
        }
    }

    private static Task? PendingOperation(Routine routine) =>
        !routine.IsDone && routine.Waiting.Operation is Task { IsCompleted: false } task ? task : null;
}
