namespace Tierwatch.Game;

/// <summary>
/// What a hero's growth costs. The client and the server both price with this and hand it their own rows, so that a
/// price on screen is the price paid to the unit.
/// </summary>
public static class HeroPrice
{
    /// <summary>The price of a level: the level row's first item at the grade's factor, less an event's bonus.</summary>
    public readonly record struct Level(int ItemId, long Base, long Bonus)
    {
        /// <summary>A bonus never makes a level free.</summary>
        public long Price => Math.Max(1, Base - Bonus);

        public ItemReward Cost => new(ItemId, Price);
    }

    /// <summary>
    /// The price of reaching the level row <paramref name="next"/> at a grade, or none when the row names no item.
    /// <paramref name="bonus"/> is the event's discount on a base price.
    /// </summary>
    public static Level? LevelUp(DesignCharacterLevel.Data next, DesignCharacterGrade.Data grade, Func<ItemReward, long>? bonus = null)
    {
        if (next._needItem.Count == 0)
        {
            return null;
        }

        var (itemId, count) = next._needItem.First();
        var full = new ItemReward(itemId, grade.GetLevelUpPrice(count));
        return new Level(itemId, full._count, bonus?.Invoke(full) ?? 0);
    }

    /// <summary>The price of entering the grade row <paramref name="next"/>: all of its items, as they stand.</summary>
    public static List<ItemReward> GradeUp(DesignCharacterUpgrade.Data next) => ItemReward.From(next._needItem);

    /// <summary>The level row that a hero reaches next, or none at the last level of its grade.</summary>
    public static DesignCharacterLevel.Data? NextLevel(
        Character hero, DesignCharacter.Data design, DesignCharacterUpgrade upgrades, DesignCharacterLevel levels) =>
        upgrades.GetData(design._upgradeType, hero._grade) is { } grade && hero._level < grade._maxLevel
            ? levels.GetData(design._levelUpType, hero._grade, hero._level + 1)
            : null;

    /// <summary>The grade row that a hero at the cap of its grade enters next, or none before the cap and at the last grade.</summary>
    public static DesignCharacterUpgrade.Data? NextGrade(Character hero, DesignCharacter.Data design, DesignCharacterUpgrade upgrades) =>
        upgrades.GetData(design._upgradeType, hero._grade) is { } grade && hero._level >= grade._maxLevel
            ? upgrades.GetData(design._upgradeType, hero._grade + 1)
            : null;
}
