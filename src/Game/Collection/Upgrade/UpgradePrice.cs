namespace Tierwatch.Game;

/// <summary>
/// What raising an account upgrade costs. The popup and the server both price with this and hand it their own rows and
/// bonus, so that the cost on screen is the cost paid to the unit.
/// </summary>
public static class UpgradePrice
{
    /// <summary>The level row that an upgrade at <paramref name="level"/> reaches next, or none.</summary>
    public static DesignUpgradeLevel.Data? Next(DesignUpgrade.Data design, int level, DesignUpgradeLevel levels) =>
        levels.GetData(design._levelupType, level + 1);

    /// <summary>Every item of the next level, each lowered by its event bonus but never below 1.</summary>
    public static List<ItemReward> Cost(DesignUpgrade.Data design, DesignUpgradeLevel.Data next, Func<ItemReward, EventBuffUserValue, long>? bonus) =>
        [.. next._needItem.Select(need =>
        {
            long off = bonus?.Invoke(new ItemReward(need.Key, need.Value), Subject(design, next, need.Key)) ?? 0;
            return new ItemReward(need.Key, Math.Max(1, need.Value - off));
        })];

    /// <summary>What an event's conditions are tested against for one item of a level's cost.</summary>
    public static EventBuffUserValue Subject(DesignUpgrade.Data design, DesignUpgradeLevel.Data next, int itemId) =>
        new() { _itemId = itemId, _upgradeLevel = next._level, _upgradeId = design._id };
}
