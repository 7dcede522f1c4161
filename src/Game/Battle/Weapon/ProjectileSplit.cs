namespace Tierwatch.Game;

/// <summary>A shot that bursts into a fan of fragments, which fly on to the floors above.</summary>
public sealed class ProjectileSplit : ProjectileBase
{
    private static readonly float[] Fan = [-20, -10, 0, 10, 20];

    public override void Action(BattleMonster battleMonster)
    {
        _hitCount++;
        var design = TableManager.Get<DesignProjectile>().GetData(_designProjectile._hitValue);
        foreach (var (index, turn) in Fan.Index())
        {
            var angle = Node.Rotation + turn;
            if (AddProjectile(_battleData, _characterAttack, design, Node.Parent!, Node.WorldPosition, angle) is { } fragment)
            {
                fragment.Node.Name = FormattableString.Invariant($"Split_{index + 1}");
                fragment._ignoreFloor = battleMonster.GetFloor();
            }
        }

        Remove();
    }
}
