/*
 * Moves a target along a straight line with parabolic hops on top, then repeats the motion in
 * smaller form for each bounce. SetJump stores the path and starts it; OnUpdate waits out the
 * delay, advances the time and places the target; Land either begins the next bounce through
 * SetJump or stops and calls the end delegate. Positions are local or world throughout, as
 * _isWorldPos says, and all of them go through Place.
 */
namespace Tierwatch.Game;

/// <summary>Throws a node along an arc, in hops, with ever smaller bounces at the end.</summary>
public sealed class TweenJump : Component
{
    private const float BounceHeight = 0.2f;
    private const float BounceDuration = 0.65f;
    private const float BounceDistance = 0.07f;

    public TweenJumpBounceDelegate? _bounceDelegate;
    public TweenJumpEndDelegate? _endDelegate;
    public Node? _target;
    public bool _isWidth;
    public float _delay;
    public float _duration = 1;
    public float _height;
    public int _jumps = 1;
    public int _bounce;
    public int _userData1;
    public int _userData2;

    /// <summary>
    /// The position last written through Place. Any difference from the present one is movement
    /// that came from elsewhere.
    /// </summary>
    private Vector2 _previousPos;
    private Vector2 _startPosition;

    /// <summary>Counted from <see cref="_startPosition"/>.</summary>
    private Vector2 _endPos;

    private bool _isWorldPos;
    private float _elapsed;
    private bool _isAcceleration;
    private float _acceleration;
    private float _accelerationValue;
    private bool _isJump;

    public delegate void TweenJumpBounceDelegate(Node obj, int bounce, int userData1, int userData2);

    public delegate void TweenJumpEndDelegate(Node obj, int userData1, int userData2);

    private Vector2 Place
    {
        get => _isWorldPos ? _target!.WorldPosition : _target!.Position;
        set
        {
            if (_isWorldPos)
            {
                _target!.WorldPosition = value;
            }
            else
            {
                _target!.Position = value;
            }

            _previousPos = value;
        }
    }

    public static TweenJump Get(Node target) => target.GetOrAdd<TweenJump>();

    public static TweenJump Begin(
        Node target, float duration, Vector2 startPos, Vector2 endPos, float height, int jumps, float delay, int bounce, bool isWorldPos)
    {
        var jump = Get(target);
        jump.SetJump(target, duration, startPos, endPos, height, jumps, delay, bounce, isWorldPos);
        return jump;
    }

    /// <summary>
    /// Ends the jump where it is, without calling the end delegate.
    /// </summary>
    public static void Remove(Node target)
    {
        if (target.Get<TweenJump>() is { } jump)
        {
            jump.StopJump();
            jump.Remove();
        }
    }

    /// <summary>
    /// Leaves the delegates, user data, sideways flag and acceleration as they are, which is how
    /// they carry over into the bounces.
    /// </summary>
    public void SetJump(
        Node target, float duration, Vector2 startPos, Vector2 endPos, float height, int jumps, float delay, int bounce, bool isWorldPos)
    {
        (_target, _duration, _height, _jumps, _delay, _bounce, _isWorldPos) = (target, duration, height, jumps, delay, bounce, isWorldPos);
        // The start has to be set before SetEndPos, which stores the end relative to it. Writing
        // through Place also resets _previousPos, so the move to the start is not taken for
        // outside movement.
        Place = _startPosition = startPos;
        SetEndPos(endPos);
        _elapsed = 0;
        _isJump = true;
    }

    public void SetEndPos(Vector2 endPos) => _endPos = endPos - _startPosition;

    public Vector2 GetEndPos() => _startPosition + _endPos;

    /// <summary>Draws the arc sideways.</summary>
    public void SetWidth() => _isWidth = true;

    public void SetAcceleration(float accelerationValue) => (_acceleration, _isAcceleration, _accelerationValue) = (0, true, accelerationValue);

    public void SetBounceDelegate(TweenJumpBounceDelegate? calldelegate) => _bounceDelegate = calldelegate;

    public void SetEndDelegate(TweenJumpEndDelegate? calldelegate) => _endDelegate = calldelegate;

    public void StopJump() => _isJump = false;

    public bool IsDone() => !_isJump;

    protected override void OnUpdate()
    {
        // If the target is destroyed the jump just halts, and neither delegate is called.
        if (!_isJump || !_target.IsAlive())
        {
            return;
        }

        if (_delay > 0)
        {
            _delay = Math.Max(0, _delay - Host.Clock.Delta);
            return;
        }

        Advance(Host.Clock.Delta);
        // Capped at 1 so that the last step lands exactly on the end. A duration of 0 also gives 1
        // and is never divided by.
        float t = _elapsed < _duration ? _elapsed / _duration : 1;
        float hop = t * _jumps % 1;
        // A parabola that is 0 at both ends of a hop and _height in the middle. With two jumps, t
        // = 0.25 gives hop 0.5 and 0.5 * 0.5 * 4 = 1 times the height; t = 0.5 gives hop 0, back
        // on the line.
        float arc = (1 - hop) * hop * 4 * _height;

        // Whatever else moved the node since the last frame carries the whole jump along.
        _startPosition += Place - _previousPos;
        Place = _startPosition + (t * _endPos) + (arc * (_isWidth ? Vector2.UnitX : Vector2.UnitY));
        if (t >= 1)
        {
            Land();
        }
    }

    private void Advance(float delta)
    {
        _elapsed += delta;
        if (_isAcceleration && _elapsed < _duration)
        {
            // The extra speed grows with the time run so far and is capped at _accelerationValue.
            // With a value of 2 and a duration of 1, after 0.5 s each delta counts twice.
            _elapsed += _accelerationValue * Math.Min(_acceleration / _duration, 1) * delta;
            _acceleration += delta;
        }
    }

    private void Land()
    {
        if (_bounce <= 0)
        {
            // Stopped before the delegate is called, so that the delegate can start a new jump.
            StopJump();
            _endDelegate?.Invoke(Node, _userData1, _userData2);
            return;
        }

        // The number passed includes the bounce about to start: with _bounce 2 the calls get 2,
        // then 1.
        _bounceDelegate?.Invoke(Node, _bounce, _userData1, _userData2);
        // Normalizing a zero vector would give NaN, so a jump on the spot bounces on the spot.
        var onward = _endPos == default ? default : Vector2.Normalize(_endPos) * BounceDistance;
        // Each bounce is a single hop without delay, scaled from the one before: a duration of 1
        // and height of 100 become 0.65 and 20, then 0.4225 and 4.
        SetJump(_target!, _duration * BounceDuration, Place, Place + onward, _height * BounceHeight, 1, 0, _bounce - 1, _isWorldPos);
    }
}
