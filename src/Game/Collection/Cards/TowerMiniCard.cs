namespace Tierwatch.Game;

/// <summary>A tower slot of the line-up with the tower's level only.</summary>
public sealed class TowerMiniCard : CompanionCard
{
    public static TowerMiniCard Add(Node parent, DesignTower.Data? designTower) =>
        Create<TowerMiniCard>(parent, "Prefab_TowerMiniCard", designTower);

    public DesignTower.Data? GetDesignTower() => _design as DesignTower.Data;

    protected override bool IsMini => true;

    protected override Companion? Owned(int id) => OwnedTower(id);
}
