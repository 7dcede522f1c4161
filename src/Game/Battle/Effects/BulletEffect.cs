/*
 * Plays a two-stage burst: Play scatters the bullets around the node, EndAppear sends each one on
 * to the target once its scatter jump ends, and EndTarget counts the landings. The last landing
 * hides the effect and calls the callback. The jumps' end delegates chain the stages, while
 * OnUpdate only times the finish effect.
 */
namespace Tierwatch.Game;

/// <summary>A burst of objects that then fly to a target, with every value set by its template.</summary>
public sealed class BulletEffect : Component
{
    public List<Node> _bulletList = [];
    public Node? _showEffect;
    public Node? _target;
    public Vector2 _appearRangeStart;
    public Vector2 _appearRangeEnd;
    public float _appearHeight;
    public float _appearDurationRangeStart = 0.3f;
    public float _appearDurationRangeEnd = 0.5f;
    public float _appearAcceleration;
    public float _targetDelay = 0.5f;
    public float _targetHeight;
    public float _targetDurationRangeStart = 0.3f;
    public float _targetDurationRangeEnd = 0.5f;
    public float _targetAcceleration;
    public Node? _finishEffect;
    public float _finishEffectRepeatTime = 0.2f;

    private BulletEffectDelegate? _callback;
    private int _endBulletCount;
    private float _finishTime;

    public delegate void BulletEffectDelegate();

    public void Play(Node? target, BulletEffectDelegate? callback)
    {
        // A null target keeps the one already set. Without a living target the play ends here, and
        // the callback is neither stored nor called.
        _target = target ?? _target;
        if (!_target.IsAlive())
        {
            return;
        }

        _callback = callback;
        _endBulletCount = 0;
        Node.Active = true;
        foreach (var bullet in _bulletList)
        {
            Scatter(bullet);
        }

        _showEffect?.Active = true;
    }

    protected override void OnUpdate()
    {
        if (_finishEffect is { Active: true } && (_finishTime += Host.Clock.Delta) >= _finishEffectRepeatTime)
        {
            _finishEffect.Active = false;
        }
    }

    /// <summary>
    /// Gives the height the sign of x, so arcs to the left and right mirror each other: height 60
    /// stays 60 at x = 5 and becomes -60 at x = -5.
    /// </summary>
    private static float Mirrored(float height, float x) => x < 0 ? -height : height;

    private void Scatter(Node bullet)
    {
        var end = new Vector2(
            Host.Dice.Range(_appearRangeStart.X, _appearRangeEnd.X), Host.Dice.Range(_appearRangeStart.Y, _appearRangeEnd.Y));
        var seconds = Host.Dice.Range(_appearDurationRangeStart, _appearDurationRangeEnd);
        bullet.Active = true;
        var jump = TweenJump.Begin(bullet, seconds, Vector2.Zero, end, Mirrored(_appearHeight, end.X), 1, 0, 0, isWorldPos: false);
        jump.SetAcceleration(_appearAcceleration);
        jump.SetEndDelegate(EndAppear);
    }

    private void EndAppear(Node obj, int userData1, int userData2)
    {
        var seconds = Host.Dice.Range(_targetDurationRangeStart, _targetDurationRangeEnd);
        var height = Mirrored(_targetHeight, obj.X);
        // The target's position is read once, as this jump is set up, so a target that moves
        // during the delay or the flight is not followed.
        var jump = TweenJump.Begin(obj, seconds, obj.WorldPosition, _target!.WorldPosition, height, 1, _targetDelay, 0, isWorldPos: true);
        jump.SetAcceleration(_targetAcceleration);
        jump.SetEndDelegate(EndTarget);
    }

    private void EndTarget(Node obj, int userData1, int userData2)
    {
        obj.Active = false;
        // Landings while the finish effect shows do not restart it. With a repeat time of 0.2,
        // landings at 0, 0.1 and 0.3 seconds show it at the first and the third.
        if (_finishEffect is { Active: false })
        {
            _finishEffect.Active = true;
            _finishTime = 0;
        }

        if (++_endBulletCount == _bulletList.Count)
        {
            _showEffect?.Active = false;

            // A countdown would stop on a hidden node.
            Node.Active = Node.Get<TimeBomb>() is not null;
            // Called after the node is hidden, so that a Play started from the callback is not
            // switched off again.
            _callback?.Invoke();
        }
    }
}
