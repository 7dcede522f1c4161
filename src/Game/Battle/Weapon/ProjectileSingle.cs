namespace Tierwatch.Game;

/// <summary>A shot that ends at the first monster.</summary>
public sealed class ProjectileSingle : ProjectileBase
{
    public override void Action(BattleMonster battleMonster)
    {
        _hitCount++;
        Remove();
    }
}
