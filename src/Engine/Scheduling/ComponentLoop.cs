/*
 * Keeps one list of components for each phase. Join adds a component to the lists of the callbacks
 * that its type overrides, Run calls a list, and RunFirstFrames serves the queue of those that
 * still await OnFirstFrame. Leave only raises a flag and Release does the removal, so that leaving
 * does not shift a list that Run is walking.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tierwatch.Engine;

/// <summary>Calls running components each frame, and only in the phases whose callback they override.</summary>
internal sealed class ComponentLoop(Host host)
{
    private const int FirstFrameBit = 1 << 4;

    /// <summary>
    /// A name's place is its bit: the first four follow Phase and index _phases, and OnFirstFrame
    /// at 4 matches FirstFrameBit.
    /// </summary>
    private static readonly string[] s_callbacks =
    [
        nameof(Component.OnUpdate), nameof(Component.OnAnimate), nameof(Component.OnLateUpdate),
        nameof(Component.OnDrawOverlay), nameof(Component.OnFirstFrame),
    ];

    private static readonly ConcurrentDictionary<Type, int> s_overrides = new();

    private readonly List<Component>[] _phases = [[], [], [], []];
    private readonly Queue<Component> _firstFrames = new();
    private bool _hasLeavers;

    public void Join(Component component)
    {
        int wanted = s_overrides.GetOrAdd(component.GetType(), OverridesOf);
        if ((wanted & FirstFrameBit) == 0)
        {
            component.HasStarted = true;
        }
        else if (!component.HasStarted)
        {
            // One that leaves and returns can be queued twice; HasStarted makes the second entry
            // do nothing.
            _firstFrames.Enqueue(component);
        }

        for (int phase = 0; phase < _phases.Length; phase++)
        {
            // With wanted 0b00101 and ListedPhases 0b00001, only phase 2 is added; a component
            // that comes back before Release is thus not listed twice.
            if ((wanted & ~component.ListedPhases & (1 << phase)) != 0)
            {
                component.ListedPhases |= 1 << phase;
                _phases[phase].Add(component);
            }
        }
    }

    public void Leave(Component component) => _hasLeavers |= component.ListedPhases != 0;

    public void RunFirstFrames()
    {
        while (_firstFrames.TryDequeue(out var component))
        {
            if (component.IsRunning && !component.HasStarted)
            {
                component.HasStarted = true;
                component.Guard(static c => c.OnFirstFrame());
            }
        }
    }

    public void Run(Phase phase)
    {
        Action<Component> callback = phase switch
        {
            Phase.Update => static c => c.OnUpdate(),
            Phase.Animate => static c => c.OnAnimate(),
            Phase.LateUpdate => static c => c.OnLateUpdate(),
            _ => static c => c.OnDrawOverlay(c.Host.Stage.Painter),
        };
        var components = _phases[(int)phase];
        // The count is taken once, so components that join during the pass wait for the next.
        for (int i = 0, count = components.Count; i < count && !host.Scenes.Root.IsDestroyed; i++)
        {
            if (components[i] is { IsRunning: true, HasStarted: true } component)
            {
                component.Guard(callback);
            }
        }
    }

    /// <summary>Lets go of the components that were destroyed or switched off in this frame.</summary>
    public void Release()
    {
        if (!_hasLeavers)
        {
            return;
        }

        _hasLeavers = false;
        foreach (var components in _phases)
        {
            components.RemoveAll(static component =>
            {
                // Cleared so that Join can list it again; the other lists still drop it, as they
                // test IsRunning.
                component.ListedPhases = component.IsRunning ? component.ListedPhases : 0;
                return !component.IsRunning;
            });
        }
    }

    private static int OverridesOf(Type type)
    {
        var overridden = type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic)
            .Where(method => method.DeclaringType != typeof(Component))
            .Select(method => method.Name)
            .ToHashSet();
        // Overriding OnUpdate and OnFirstFrame gives 1 + 16 = 17.
        return s_callbacks.Select((name, bit) => overridden.Contains(name) ? 1 << bit : 0).Sum();
    }
}
