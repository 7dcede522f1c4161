namespace Tierwatch.Game;

/// <summary>A shot that passes through some monsters and ends at the next.</summary>
public sealed class ProjectilePierce : ProjectileBase
{
    public override void Action(BattleMonster battleMonster)
    {
        if (++_hitCount > _designProjectile._hitValue)
        {
            Remove();
        }
    }
}
