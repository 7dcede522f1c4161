/*
 * Checks each account upgrade against the team levels, the function table and the tables that a
 * function's target can refer to, then checks the price rows of the upgrade levels. The tests on
 * an upgrade are independent, so one row can yield several faults. HasTarget decides which table
 * the upgrade's condition is an id of.
 */
namespace Tierwatch.Game;

/// <summary>
/// Account upgrades that no tab lists, that no player can reach or raise, whose levels cost nothing, whose effect never
/// grows, or whose effect names a target that does not exist.
/// </summary>
public sealed class AccountUpgradesRule : TableRule
{
    protected override IEnumerable<Fault> Check(TableSet tables)
    {
        // An empty team level table gives 0, so that any upgrade with a higher needed or maximum
        // level is reported instead of Max throwing.
        int topTeamLevel = tables.Get<DesignTeamLevel>()._dicData.Keys.DefaultIfEmpty(0).Max();
        var functions = tables.Get<DesignContentsFunction>();
        foreach (var upgrade in tables.Get<DesignUpgrade>()._data)
        {
            string name = $"upgrade {upgrade._id}";
            // Max is an exclusive bound: the kinds from Production up to just below it pass.
            if (upgrade._type is < DesignUpgrade.Data.Type.Production or >= DesignUpgrade.Data.Type.Max)
            {
                yield return new(upgrade.Source, $"{name} is of kind {(int)upgrade._type}, which no tab lists: use 1, 2 or 3");
            }

            if (upgrade._needTeamLevel > topTeamLevel)
            {
                yield return new(upgrade.Source, $"{name} is listed from team level {upgrade._needTeamLevel}, but team levels stop at {topTeamLevel}");
            }

            // Raising to a level needs the team at that level as well.
            if (upgrade.MaxLevel() > topTeamLevel)
            {
                yield return new(upgrade.Source, $"{name} rises to level {upgrade.MaxLevel()}, but team levels stop at {topTeamLevel}");
            }

            // Both parts must be 0 to be reported: a base of 0 with a step of 5 passes, and so
            // does a base of 5 with a step of 0.
            if (upgrade._contentsFunctionValue == 0 && upgrade._contentsFunctionPlusValue == 0)
            {
                yield return new(upgrade.Source, $"{name} has an effect of 0 at every level");
            }

            // An upgrade whose function has no row is passed over here, since without the row its
            // target type is unknown.
            if (functions.GetData(upgrade._contentsFunctionType) is { } function && !HasTarget(tables, function, upgrade._contentsFunctionCondition))
            {
                yield return new(upgrade.Source,
                    $"{name}: contentsFunctionCondition {upgrade._contentsFunctionCondition} is no {function._functionTargetType} target");
            }
        }

        // An empty price is caught by the count, because Any is false on an empty set. One item at
        // 0 is enough for a fault, even beside others with a real price.
        foreach (var level in tables.Get<DesignUpgradeLevel>()._data.Where(level => level._needItem.Count == 0 || level._needItem.Values.Any(count => count <= 0)))
        {
            yield return new(level.Source, $"level {level._level} of price series {level._levelupType} needs a price above 0 in each item");
        }
    }

    /// <summary>
    /// The condition is read as an id in the table that the target type selects, the same one for
    /// the Enemy and User variants. With None it is ignored, so any value passes. A target type
    /// without a case here counts as having no target, so a new one needs its own case or every
    /// upgrade that uses it is reported.
    /// </summary>
    private static bool HasTarget(TableSet tables, DesignContentsFunction.Data function, int condition) =>
        function._functionTargetType switch
        {
            DesignContentsFunction.Data.FunctionTargetType.None => true,
            DesignContentsFunction.Data.FunctionTargetType.ItemId => tables.Get<DesignItem>().FindRow(condition) is not null,
            DesignContentsFunction.Data.FunctionTargetType.Enemy_CharacterFame or DesignContentsFunction.Data.FunctionTargetType.User_CharacterFame =>
                tables.Get<DesignCharacterFame>().FindRow(condition) is not null,
            DesignContentsFunction.Data.FunctionTargetType.Enemy_CharacterAttribute
                or DesignContentsFunction.Data.FunctionTargetType.User_CharacterAttribute =>
                tables.Get<DesignCharacterAttribute>().FindRow(condition) is not null,
            DesignContentsFunction.Data.FunctionTargetType.Enemy_CharacterType or DesignContentsFunction.Data.FunctionTargetType.User_CharacterType =>
                tables.Get<DesignCharacterType>().FindRow(condition) is not null,
            DesignContentsFunction.Data.FunctionTargetType.Enemy_CharacterNation
                or DesignContentsFunction.Data.FunctionTargetType.User_CharacterNation =>
                tables.Get<DesignCharacterNation>().FindRow(condition) is not null,
            _ => false,
        };
}
