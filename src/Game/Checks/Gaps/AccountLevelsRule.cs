/*
 * Checks that team levels and upgrade price series can be climbed step by step, joining three
 * lists of faults into one. Gaps is given an upper bound and a lookup, and the numbers it finds
 * missing become faults.
 */
namespace Tierwatch.Game;

/// <summary>Team levels and the levels of each account upgrade run from 1 without gaps, and each team level ends at more experience.</summary>
public sealed class AccountLevelsRule : TableRule
{
    protected override IEnumerable<Fault> Check(TableSet tables)
    {
        var team = tables.Get<DesignTeamLevel>();
        var prices = tables.Get<DesignUpgradeLevel>();
        // With team levels 1, 2 and 4 the bound is the row count 3, so level 3 is reported; an
        // empty table still needs level 1.
        return
        [
            .. Gaps(Math.Max(team._dicData.Count, 1), team._dicData.ContainsKey)
                .Select(level => new Fault(EndOf(team), $"no team level {level}")),
            .. from level in team._dicData.Values
               let before = team.GetData(level._teamLevel - 1)
               where before != null && level._teamExp <= before._teamExp
               select new Fault(level.Source,
                   $"team level {level._teamLevel} ends at {level._teamExp} experience, which does not rise above {before._teamExp} of level {before._teamLevel}"),
            .. from upgrade in tables.Get<DesignUpgrade>()._data
               from level in Gaps(Math.Max(upgrade.MaxLevel(), 1), level => prices.GetData(upgrade._levelupType, level) != null)
               select new Fault(upgrade.Source, $"price series {upgrade._levelupType} has no level {level}"),
        ];
    }
}
