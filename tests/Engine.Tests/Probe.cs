/*
 * Writes a word to Calls in each callback that it overrides, so that a test can compare the whole
 * sequence. OnWake adds the number and the parent's name, which shows whether both were set before
 * it ran.
 */
namespace Tierwatch.Engine.Tests;

/// <summary>Notes the callbacks that it gets.</summary>
public sealed class Probe : Component
{
    /// <summary>
    /// Settable, so that a probe can write into a test's own list among other entries.
    /// </summary>
    public List<string> Calls { get; set; } = [];
    public Node? Friend { get; set; }
    public int _number;

    public void Hook() => Calls.Add("hook");

    protected internal override void OnWake() => Calls.Add($"wake {_number} under {Node.Parent?.Name}");

    protected internal override void OnFirstFrame() => Calls.Add("first");

    protected internal override void OnUpdate() => Calls.Add("update");

    protected internal override void OnAnimate() => Calls.Add("animate");

    protected internal override void OnLateUpdate() => Calls.Add("late");

    protected internal override void OnDestroy() => Calls.Add("destroy");

    protected internal override void OnLongPress() => Calls.Add("long press");
}
