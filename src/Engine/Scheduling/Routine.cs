/*
 * Resume steps the enumerator to its next wait and notes when that was, and IsDue tells from those
 * notes whether the wait is over. A routine that waits for another is resumed directly when that
 * one finishes, or through IsDue once it was stopped or lost its owner.
 */
namespace Tierwatch.Engine;

/// <summary>Work that spans frames. It ends with its owner, and goes on while the owner is merely inactive.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> _steps;
    /// <summary>
    /// Holds one waiter; a later one takes its place, and the earlier goes on through IsDue.
    /// </summary>
    private Routine? _waiter;
    private bool _hasEnded;
    private long _yieldFrame;
    private double _resumeTime;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        _steps = steps;
    }

    public bool IsDone => _hasEnded || Owner.IsDestroyed;

    internal Component Owner { get; }
    internal Wait Waiting { get; private set; }

    /// <summary>The runner's pass in which the routine last yielded; no pass resumes a routine twice.</summary>
    internal long YieldPass { get; private set; }

    public void Stop() => _hasEnded = true;

    /// <summary>
    /// A wait of 0.5 yielded in frame 10 at 2.0 is due from frame 11 on, once Elapsed reaches 2.5.
    /// </summary>
    internal bool IsDue(bool endOfFrame) => Waiting.IsEndOfFrame == endOfFrame && (endOfFrame || Waiting.Operation switch
    {
        Routine other => other.IsDone,
        Task task => task.IsCompleted && Owner.Host.Clock.Frame > _yieldFrame,
        _ => Owner.Host.Clock.Frame > _yieldFrame && Owner.Host.Clock.Elapsed >= _resumeTime,
    });

    internal void Resume()
    {
        var host = Owner.Host;
        while (MoveNext())
        {
            Waiting = _steps.Current;
            if (Waiting.Operation is Routine other)
            {
                if (other.IsDone)
                {
                    continue;
                }

                other._waiter = this;
            }

            _yieldFrame = host.Clock.Frame;
            _resumeTime = host.Clock.Elapsed + Waiting.Duration;
            YieldPass = host.Routines.Pass;
            return;
        }

        _hasEnded = true;
        _waiter?.Resume();
    }

    private bool MoveNext()
    {
        try
        {
            return !IsDone && _steps.MoveNext();
        }
        catch (Exception error)
        {
            // An error ends the routine like a normal finish, so its waiter still goes on.
            Owner.Report(error);
            return false;
        }
    }
}
