/*
 * Spends what the regular player has earned by tapping through the manage screen, and notes the
 * firsts in Record. Prices and levels are read from the tables and the client's managers, and each
 * purchase is then made by taps. GrowHero raises the hero until something is short; GrowCompanions
 * buys and levels pets or towers, may open a second slot, and calls Place to fill the slots.
 * Reserve ties the two together: it keeps back the gold for the hero's next step from most of the
 * companions' spending.
 */
namespace Tierwatch.Harness;

/// <summary>How the regular player grows the hero who fights, and buys, levels and places pets and towers.</summary>
public sealed partial class Regular
{
    private void GrowHero()
    {
        game.Tap("Menu/Manage").Tap("Tab/Character/Button").Settle();
        // Prices are read anew on each turn, as every tap changes them. The cap ends the loop even
        // if taps stop having an effect.
        for (int i = 0; i < MostTapsInALoop; i++)
        {
            if (NextLevelPrice() is { } price)
            {
                if (Count(price._itemId) < price._count || !game.CanTap("LevelUpBtn"))
                {
                    break;
                }

                game.Tap("LevelUpBtn").Settle();
            }
            else if (NextGradePrice() is { } prices)
            {
                // A grade can cost several items, and all of them must be covered. This branch is
                // reached only when no next level has a price.
                if (!prices.TrueForAll(cost => Count(cost._itemId) >= cost._count) || !game.CanTap("UpgradeBtn"))
                {
                    break;
                }

                int before = BattleHero._grade;
                game.Tap("UpgradeBtn").Settle();
                CloseRevealsAndRewards();
                // The tap alone does not prove a new grade, so the grades are compared before the
                // day is recorded; ??= keeps the first day.
                if (BattleHero._grade > before)
                {
                    Record.FirstGradeUpDay ??= Day;
                }
            }
            else
            {
                break;
            }
        }

        CloseAll();
    }

    private void GrowCompanions(bool pets)
    {
        string kind = pets ? "Pet" : "Tower";
        CompanionRow[] designs = pets ? [.. TableManager.Get<DesignPet>()._data] : [.. TableManager.Get<DesignTower>()._data];
        game.Tap("Menu/Manage").Tap($"Tab/{kind}/Button").Settle();
        foreach (var design in designs)
        {
            for (int i = 0; i < MostTapsInALoop; i++)
            {
                // Level 0 stands for a companion not yet owned. The level also indexes the cost
                // arrays, so entry 0 is the price of buying and entry 1 that of going from level 1
                // to 2.
                int level = Owned(pets, design._id)?._level ?? 0;
                // The maximum is tested first, so the arrays are not read at the top level. Buying
                // ignores the reserve, levelling does not: with 300 in reserve and a price of 200,
                // buying needs 200 gold and levelling 500.
                if (level >= design.GetMaxLevel() || Count(design._needUpgradeItem) < design._needUpgradeCount[level]
                    || Count(Gold) < design._needGold[level] + (level == 0 ? 0 : Reserve()))
                {
                    break;
                }

                game.Tap($"{kind}Root/{design._id}").WaitFor($"{kind}Info").Tap(level == 0 ? $"{kind}Info/Buy" : $"{kind}Info/LevelUp");
                // Without this wait the next turn could read the old level and pay on stale
                // figures.
                game.WaitUntil(() => (Owned(pets, design._id)?._level ?? 0) > level);
                game.Tap($"{kind}Info/Close").Settle();
            }
        }

        var config = TableManager.Get<DesignGameConfig>();
        int[] slotItems = [.. pets ? config._petSlotData : config._towerSlotData];
        int owned = pets ? Global.Instance._petManager.GetPetList().Count : Global.Instance._towerManager.GetTowerList().Count;
        // Only the second slot, index 1, is bought here: once two companions are owned to fill it,
        // while it is still closed, and if its price leaves the reserve whole.
        if (owned >= 2 && Count(slotItems[1]) == 0 && Count(Gold) >= SlotPrice(slotItems[1]) + Reserve())
        {
            game.Tap($"{kind}Slot/1").Tap("BuyConfirm/Buy").WaitUntil(() => Count(slotItems[1]) > 0).Settle();
        }

        Place(pets, kind, slotItems);
        CloseAll();
    }

    /// <summary>Puts the strongest pets or towers that stand nowhere into the open slots that are empty.</summary>
    private void Place(bool pets, string kind, int[] slotItems)
    {
        var placed = pets ? PartyManager.Instance.GetBattlePet().Cast<Companion>().ToList() : [.. PartyManager.Instance.GetBattleTower()];
        // Whoever already stands in a slot is left out, and the highest level comes first.
        var waiting = (pets ? Global.Instance._petManager.GetPetList().Cast<Companion>() : Global.Instance._towerManager.GetTowerList())
            .Where(one => !placed.Exists(standing => standing._id == one._id)).OrderByDescending(one => one._level).ToList();
        for (int slot = 0; slot < slotItems.Length && waiting.Count > 0; slot++)
        {
            // A slot whose item is not owned is closed. Slots count from 0 here and in the button
            // names, but _slot counts from 1, so index 0 is compared with _slot 1.
            if (Count(slotItems[slot]) == 0 || placed.Exists(standing => standing._slot == slot + 1))
            {
                continue;
            }

            // Taken only once an open, empty slot is found, so a skipped slot uses nobody up.
            var next = waiting[0];
            waiting.RemoveAt(0);
            game.Tap($"{kind}Root/{next._id}").WaitFor($"{kind}Info").Tap($"{kind}Info/Use").Tap($"{kind}Slot/{slot}").Settle();
            if (pets)
            {
                Record.FirstPetMinutes ??= Minutes;
            }
            else
            {
                Record.FirstTowerMinutes ??= Minutes;
            }
        }
    }

    private static long SlotPrice(int slotItem) => TableManager.Get<DesignShop>()[slotItem]._price;

    /// <summary>The gold that the hero's next level or grade costs, kept back from the pets, towers and treats.</summary>
    private static long Reserve() =>
        NextLevelPrice() is { } level ? level._count : NextGradePrice()?.Find(cost => cost._itemId == Gold)?._count ?? 0;

    private static Companion? Owned(bool pets, int id) =>
        pets ? Global.Instance._petManager.GetPet(id) : Global.Instance._towerManager.GetTower(id);

    /// <summary>
    /// Null when there is no next level or it has no price, which sends GrowHero and Reserve on to
    /// the grade.
    /// </summary>
    private static ItemReward? NextLevelPrice()
    {
        var hero = BattleHero;
        var next = HeroPrice.NextLevel(hero, hero.GetDesignCharacter(), TableManager.Get<DesignCharacterUpgrade>(), TableManager.Get<DesignCharacterLevel>());
        return next is null ? null : HeroPrice.LevelUp(next, hero.GetDesignCharacterGrade())?.Cost;
    }

    /// <summary>
    /// Null when the hero has no further grade; GrowHero then stops, and Reserve falls to 0.
    /// </summary>
    private static List<ItemReward>? NextGradePrice()
    {
        var hero = BattleHero;
        var next = HeroPrice.NextGrade(hero, hero.GetDesignCharacter(), TableManager.Get<DesignCharacterUpgrade>());
        return next is null ? null : HeroPrice.GradeUp(next);
    }
}
