namespace Tierwatch.Game;

/// <summary>A tower of the collection, or an empty tower slot.</summary>
public sealed class TowerCard : CompanionProgressCard
{
    public static TowerCard Add(Node parent, DesignTower.Data? designTower) => Create<TowerCard>(parent, "Prefab_TowerCard", designTower);

    public DesignTower.Data? GetDesignTower() => _design as DesignTower.Data;

    protected override Companion? Owned(int id) => OwnedTower(id);
}
