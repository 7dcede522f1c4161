namespace Tierwatch.Engine;

/// <summary>Takes raw input at any time and hands it out at the start of the next frame.</summary>
public sealed class InputRouter
{
    private readonly Host _host;
    private readonly Queue<RawEvent> _queue = new();
    private readonly List<Touch> _touches = [];
    private readonly HashSet<Key> _pressedKeys = [];
    private readonly HashSet<Key> _releasedKeys = [];
    private readonly Gesture _gesture;

    internal InputRouter(Host host)
    {
        _host = host;
        _gesture = new Gesture(host);
    }

    private enum Kind
    {
        Down,
        Move,
        Up,
        Wheel,
        KeyDown,
        KeyUp,
        Text,
        Composition,
    }

    /// <summary>The fingers that are down, and those lifted in this frame. Only the first reaches widgets.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>Where the pointer last was, in logical pixels from the bottom left.</summary>
    public Vector2 PointerPixel { get; private set; }

    /// <summary>Where the pointer last was, in design units.</summary>
    public Vector2 Pointer => _host.Screen.ToDesign(PointerPixel);

    /// <summary>The finger that made the latest press, the one that reaches widgets.</summary>
    public int PressingFinger => _gesture.Finger;

    /// <summary>The node that the latest press hit.</summary>
    public Node? LastHit => _gesture.LastHit.IfAlive();

    /// <summary>This frame's turn of the wheel, unless a list took it; positive is away from the user.</summary>
    public float Wheel { get; private set; }

    public ITextReceiver? Focus { get; set; }

    /// <summary>Whether a second finger is followed too; without, only the first finger down counts until it lifts.</summary>
    public bool MultiTouch { get; set; } = true;

    public bool WasPressed(Key key) => _pressedKeys.Contains(key);

    public bool WasReleased(Key key) => _releasedKeys.Contains(key);

    public void PointerDown(Vector2 pixel, int finger = 0) => _queue.Enqueue(new RawEvent(Kind.Down, finger, pixel));

    public void PointerMove(Vector2 pixel, int finger = 0) => _queue.Enqueue(new RawEvent(Kind.Move, finger, pixel));

    public void PointerUp(Vector2 pixel, int finger = 0) => _queue.Enqueue(new RawEvent(Kind.Up, finger, pixel));

    public void TurnWheel(float notches) => _queue.Enqueue(new RawEvent(Kind.Wheel, Point: new Vector2(0, notches)));

    public void KeyDown(Key key) => _queue.Enqueue(new RawEvent(Kind.KeyDown, (int)key));

    public void KeyUp(Key key) => _queue.Enqueue(new RawEvent(Kind.KeyUp, (int)key));

    public void Type(string text) => _queue.Enqueue(new RawEvent(Kind.Text, Text: text));

    public void Compose(string text) => _queue.Enqueue(new RawEvent(Kind.Composition, Text: text));

    internal void Dispatch()
    {
        ForgetLastFrame();
        while (_queue.TryPeek(out var raw) && !MustWait(raw))
        {
            Apply(_queue.Dequeue());
        }

        _gesture.Update();
    }

    private void ForgetLastFrame()
    {
        Wheel = 0;
        _pressedKeys.Clear();
        _releasedKeys.Clear();
        _touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (int i = 0; i < _touches.Count; i++)
        {
            _touches[i] = _touches[i] with { Phase = TouchPhase.Stationary, Delta = default };
        }
    }

    // A finger begins or ends at most once in a frame, so that code which polls sees both ends of the quickest tap.
    private bool MustWait(RawEvent raw) => raw.Kind is Kind.Down or Kind.Move or Kind.Up && IndexOf(raw.Id) is >= 0 and var index
        && _touches[index].Phase is TouchPhase.Began or TouchPhase.Ended;

    private int IndexOf(int finger)
    {
        int index = _touches.Count - 1;
        while (index >= 0 && _touches[index].Id != finger)
        {
            index--;
        }

        return index;
    }

    private void Apply(RawEvent raw)
    {
        switch (raw.Kind)
        {
            case Kind.Down or Kind.Move or Kind.Up:
                ApplyPointer(raw);
                break;
            case Kind.Wheel:
                Wheel += _gesture.TurnWheel(Pointer, raw.Point.Y) ? 0 : raw.Point.Y;
                break;
            case Kind.KeyDown:
                _pressedKeys.Add((Key)raw.Id);
                Focus?.Press((Key)raw.Id);
                break;
            case Kind.KeyUp:
                _releasedKeys.Add((Key)raw.Id);
                break;
            case Kind.Text:
                Focus?.Insert(raw.Text);
                break;
            case Kind.Composition:
                Focus?.Compose(raw.Text);
                break;
        }
    }

    private void ApplyPointer(RawEvent raw)
    {
        int index = IndexOf(raw.Id);
        bool isFirst = _touches.Count == 0 || (index >= 0 && raw.Id == _gesture.Finger);
        PointerPixel = isFirst ? raw.Point : PointerPixel;
        if (index < 0)
        {
            if (raw.Kind == Kind.Down && (isFirst || MultiTouch))
            {
                _touches.Add(new Touch(raw.Id, TouchPhase.Began, raw.Point, default));
                if (isFirst)
                {
                    _gesture.Press(raw.Id, Pointer);
                }
            }

            return;
        }

        var before = _touches[index];
        var phase = raw.Kind == Kind.Up ? TouchPhase.Ended : TouchPhase.Moved;
        _touches[index] = new Touch(raw.Id, phase, raw.Point, before.Delta + raw.Point - before.Position);
        if (isFirst)
        {
            _gesture.Move(Pointer);
            if (phase == TouchPhase.Ended)
            {
                _gesture.Release();
            }
        }
    }

    private readonly record struct RawEvent(Kind Kind, int Id = 0, Vector2 Point = default, string Text = "");
}
