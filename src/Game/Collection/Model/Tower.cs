/*
 * A tower's id must have a row in the tower table, because its actor and its level cap are read
 * through it.
 */
namespace Tierwatch.Game;

/// <summary>An owned tower.</summary>
public sealed class Tower : Companion
{
    public DesignTower.Data GetDesignTower() => TableManager.Get<DesignTower>().GetData(_id)!;

    public override DesignActor.Data GetDesignActor() => TableManager.Get<DesignActor>().GetData(GetDesignTower()._actorId)!;

    public override bool IsMaxLevel() => _level >= GetDesignTower().GetMaxLevel();
}
