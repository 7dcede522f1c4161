/*
 * Follows one finger from press to lift and calls the components of the node it first hit, which
 * stays the target wherever the finger goes. InputRouter drives it while applying queued events:
 * Press, then Move for each new position, then Release, with a last Move at the lifting point.
 * Update runs after the queue has been handled and raises the long press.
 */
namespace Tierwatch.Engine;

/// <summary>Turns the first finger's path into presses, clicks, long presses and drags.</summary>
internal sealed class Gesture(Host host)
{
    private const float DragDistance = 12;
    private const float LongPressTime = 0.6f;

    private Node? _pressed;
    private IScrollable? _scroller;
    private Vector2 _start;
    private Vector2 _last;
    private double _longPressDue;
    private bool _isDragging;

    public int Finger { get; private set; }
    public Node? LastHit { get; private set; }

    public void Press(int finger, Vector2 point)
    {
        Finger = finger;
        // Release clears the pressed node but leaves LastHit, which stands until the next press.
        LastHit = _pressed = host.Stage.HitTest(point)?.Node;
        _start = _last = point;
        _isDragging = false;
        _longPressDue = host.Clock.UnscaledElapsed + LongPressTime;
        Send(true, static (c, pressed) => c.OnPress(pressed));
    }

    public void Move(Vector2 point)
    {
        // Short movements leave _last alone, so the first delta spans the whole way from the
        // press. Moving 5 units and then to 13 sends nothing at first, then one delta of 13.
        if (_pressed == null || point == _last || (!_isDragging && Vector2.Distance(point, _start) < DragDistance))
        {
            return;
        }

        var delta = point - _last;
        _last = point;
        if (!_isDragging)
        {
            _isDragging = true;
            Send(0, static (c, _) => c.OnDragStart());
            // The scroller is chosen once, from the first delta, and keeps the drag until release.
            _scroller = _pressed.Get<IKeepsDrags>() == null ? Offer(_pressed, scroller => scroller.TakeDrag(delta)) : null;
        }

        _scroller?.Drag(delta);
        Send(delta, static (c, by) => c.OnDrag(by));
    }

    public void Release()
    {
        _scroller?.EndDrag();
        if (_isDragging)
        {
            Send(0, static (c, _) => c.OnDragEnd());
        }

        Send(false, static (c, pressed) => c.OnPress(pressed));
        if (!_isDragging)
        {
            Send(0, static (c, _) => c.OnClick());
        }

        (_pressed, _scroller) = (null, null);
    }

    public void Update()
    {
        if (_pressed != null && !_isDragging && host.Clock.UnscaledElapsed >= _longPressDue)
        {
            // Moves the due time out of reach so that one press gives one long press; the next
            // Press sets it again.
            _longPressDue = double.MaxValue;
            Send(0, static (c, _) => c.OnLongPress());
        }
    }

    /// <summary>Whether a list under the pointer took the turn.</summary>
    public bool TurnWheel(Vector2 point, float notches)
    {
        var hit = host.Stage.HitTest(point)?.Node;
        if (Offer(hit, scroller => scroller.TakeWheel(notches)) != null)
        {
            return true;
        }

        Send(hit, notches, static (c, turn) => c.OnWheel(turn));
        return false;
    }

    /// <summary>
    /// Climbs from the node towards the root and stops at the first scroller that accepts, so an
    /// inner list goes before an outer one.
    /// </summary>
    private static IScrollable? Offer(Node? node, Func<IScrollable, bool> takes) =>
        !node.IsAlive() ? null : node.Get<IScrollable>() is { } scroller && takes(scroller) ? scroller : Offer(node.Parent, takes);

    private static void Send<T>(Node? node, T argument, Action<Component, T> callback)
    {
        // Life and count are checked again each round, because a callback may destroy the node or
        // change its components.
        for (int i = 0; node.IsAlive() && i < node.Components.Count; i++)
        {
            if (node.Components[i] is { IsRunning: true } component)
            {
                component.Guard(argument, callback);
            }
        }
    }

    private void Send<T>(T argument, Action<Component, T> callback) => Send(_pressed, argument, callback);
}
