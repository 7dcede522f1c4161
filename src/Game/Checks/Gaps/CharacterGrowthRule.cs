/*
 * Follows each hero's series ids into the grade, level, enchant and redraw tables and reports the
 * rows that are missing there. Check runs one helper per kind of series. Heroes that share a
 * series are checked once, so a fault placed on a hero points at the first one that uses it.
 */
namespace Tierwatch.Game;

/// <summary>Every grade, level, enchant step and lock count that a character can reach has its row.</summary>
public sealed class CharacterGrowthRule : TableRule
{
    private const int MostLocks = 5;

    protected override IEnumerable<Fault> Check(TableSet tables)
    {
        var characters = tables.Get<DesignCharacter>()._data;
        return
        [
            .. characters.DistinctBy(hero => (hero._upgradeType, hero._levelUpType)).SelectMany(hero => Levels(tables, hero)),
            .. characters.DistinctBy(hero => hero._enchantType)
                .SelectMany(hero => Enchants(tables.Get<DesignCharacterEnchant>(), hero)),
            .. characters.DistinctBy(hero => hero._magicType)
                .SelectMany(hero => Redraws(tables.Get<DesignCharacterMagicPrice>(), hero)),
        ];
    }

    private static IEnumerable<Fault> Levels(TableSet tables, DesignCharacter.Data hero)
    {
        var grades = tables.Get<DesignCharacterUpgrade>();
        var levels = tables.Get<DesignCharacterLevel>();
        for (int grade = 1; grade <= grades.GetMax(hero._upgradeType); grade++)
        {
            // The upgrade row of a grade sets how many levels to look for, so a missing grade gets
            // its own fault and its levels are not checked.
            if (grades.GetData(hero._upgradeType, grade) is not { } row)
            {
                yield return new(hero.Source, $"upgrade series {hero._upgradeType} has no grade {grade}");
            }
            else if (Gaps(row._maxLevel, level => levels.GetData(hero._levelUpType, grade, level) != null).ToList() is [_, ..] gaps)
            {
                // All missing levels of a grade share one fault: with 3 and 5 absent it reads
                // "level 3, 5".
                yield return new(row.Source,
                    $"level series {hero._levelUpType} has no level {string.Join(", ", gaps)} at grade {grade}");
            }
        }
    }

    private static IEnumerable<Fault> Enchants(DesignCharacterEnchant steps, DesignCharacter.Data hero) =>
        Gaps(steps.GetMax(hero._enchantType), step => steps.GetData(hero._enchantType, step) != null)
            .Select(step => new Fault(hero.Source, $"enchant series {hero._enchantType} has no step {step}"));

    /// <summary>
    /// Zero locks needs a price too, so the range holds six counts, 0 to 5.
    /// </summary>
    private static IEnumerable<Fault> Redraws(DesignCharacterMagicPrice prices, DesignCharacter.Data hero) =>
        Enumerable.Range(0, MostLocks + 1).Where(locks => prices.GetMagicTypeData(hero._magicType, locks) == null)
            .Select(locks => new Fault(hero.Source, $"redraw series {hero._magicType} has no price for {locks} locks"));
}
