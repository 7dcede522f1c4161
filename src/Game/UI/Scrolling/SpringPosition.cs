/*
 * Begin reuses a spring already on the node, so a new goal replaces the old one, and OnAnimate
 * takes one step per frame on unscaled time.
 */
namespace Tierwatch.Game;

/// <summary>Eases its node to a position, then switches itself off.</summary>
public sealed class SpringPosition : Component
{
    private const float Arrival = 0.5f;

    private Vector2 _goal;
    private float _strength;

    public static SpringPosition Begin(Node node, Vector2 goal, float strength)
    {
        var spring = node.GetOrAdd<SpringPosition>();
        (spring._goal, spring._strength, spring.Enabled) = (goal, strength, true);
        return spring;
    }

    protected override void OnAnimate()
    {
        var next = Spring.Towards(Node.Position, _goal, _strength, Host.Clock.UnscaledDelta);
        // Closer than half a unit, the node snaps to the exact goal and the spring stays off until
        // Begin enables it.
        Enabled = Vector2.Distance(next, _goal) >= Arrival;
        Node.Position = Enabled ? next : _goal;
    }
}
