/*
 * Turns touches, or a developer's wheel and keys, into a left or right callback. OnUpdate looks at
 * one source per frame, with a running tutorial first, then developer input, then the first touch.
 * Follow keeps the start of the touch and calls Move once the finger has travelled far enough, and
 * Move raises the flag that silences the rest of that touch.
 */
namespace Tierwatch.Game;

/// <summary>Reports a sideways swipe once for each touch; for a developer, the wheel and the keys W and E count too.</summary>
public sealed class SlideTouchInput : Component
{
    private const float ScreenShare = 0.2f;

    private SlideTouchInputDelegate? _callback;
    private bool _isTouch;
    private Vector2? _touchBegan;
    private Vector2 _touchMove;
    private float _rotateDeltaSensibilityWidth;

    public delegate void SlideTouchInputDelegate(Node obj, Direction direction);

    public enum Direction
    {
        Left,
        Right,
    }

    public static SlideTouchInput Add(Node target) => target.GetOrAdd<SlideTouchInput>();

    public void SetDelegate(SlideTouchInputDelegate? del) => _callback = del;

    public void Move(bool isLeft)
    {
        _isTouch = true;
        _callback?.Invoke(Node, isLeft ? Direction.Left : Direction.Right);
    }

    protected override void OnWake() => _rotateDeltaSensibilityWidth = Host.Screen.Width * ScreenShare;

    protected override void OnUpdate()
    {
        var input = Host.Input;
        if (Host.Existing<Tutorial>()?.IsTutorial() == true)
        {
            // Forgetting the start means a finger still down when the tutorial ends can't complete
            // a swipe; it has to begin again.
            _touchBegan = null;
        }
        else if (Host.IsDeveloper && (input.Wheel != 0 || input.WasPressed(Key.W) || input.WasPressed(Key.E)))
        {
            Move(input.Wheel > 0 || input.WasPressed(Key.W));
        }
        else if (input.Touches is [var touch, ..])
        {
            Follow(touch);
        }
    }

    private void Follow(Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began or TouchPhase.Ended:
                _touchBegan = touch.Phase == TouchPhase.Began ? touch.Position : null;
                _touchMove = Vector2.Zero;
                _isTouch = false;
                break;
            case TouchPhase.Moved when !_isTouch && _touchBegan is { } start:
                _touchMove = touch.Position;
                float travelled = _touchMove.X - start.X;
                // On a screen 1000 wide the limit is 200, so moving from x 600 to 390 gives -210
                // and reports Left, while exactly 200 reports nothing.
                if (Math.Abs(travelled) > _rotateDeltaSensibilityWidth)
                {
                    Move(travelled < 0);
                }

                break;
        }
    }
}
