namespace Tierwatch.Game;

/// <summary>A shot that leaps from each monster it hits to the nearest other one.</summary>
public sealed class ProjectileChain : ProjectileBase
{
    private const float LongestLegSeconds = 5;

    private bool _isChain;
    private BattleMonster? _target;
    private int _chainCount;
    private float _lifeTime;

    protected override void Restart() => (_isChain, _target, _chainCount, _lifeTime) = (false, null, 0, 0);

    public override bool IsTarget(BattleMonster target) => !_isChain || target == _target;

    public override void Action(BattleMonster battleMonster)
    {
        _lifeTime = 0;
        var isSpent = _isChain && ++_chainCount >= _designProjectile._hitValue;
        _isChain = true;
        _target = isSpent ? null : _battleData.FindNearMonster(battleMonster);
        if (_target is null)
        {
            Remove();
            return;
        }

        // Forget the current overlaps, or a target that the shot already touches would never be entered.
        Node.Active = false;
        Node.Active = true;
    }

    protected override void UpdateProjectile()
    {
        if (!_target.IsAlive())
        {
            base.UpdateProjectile();
            return;
        }

        UpdatePosOffset();
        var way = _target.Node.Position - Node.Position;
        Face(float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)) - 90);
        Advance(1);
        _lifeTime += Host.Clock.Delta;
        if (_lifeTime >= LongestLegSeconds)
        {
            Remove();
        }
    }
}
