/*
 * Checks three configuration keys that hold comma-separated row ids. The generic Check runs once
 * per key with the table its ids must belong to, and reports a wrong number of ids separately from
 * ids that match no row.
 */
using System.Globalization;

namespace Tierwatch.Game;

/// <summary>The developer's stage fights with the hero, pets and towers that the configuration names, one to a floor.</summary>
public sealed class DeveloperStageRule : TableRule
{
    private const int Floors = 3;

    protected override IEnumerable<Fault> Check(TableSet tables) =>
    [
        .. Check<DesignCharacter>(tables, "DefaultCharacter", most: 1),
        .. Check<DesignPet>(tables, "DefaultPet", Floors),
        .. Check<DesignTower>(tables, "DefaultTower", Floors),
    ];

    private static IEnumerable<Fault> Check<TTable>(TableSet tables, string key, int most)
        where TTable : TableBase
    {
        var config = tables.Get<DesignGameConfig>();
        var place = config.GetData(key)?.Source ?? EndOf(config);
        // Empty entries are dropped, so "4,,7" counts as two ids.
        string[] ids = config.GetGameConfigString(key).Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (ids.Length is 0 || ids.Length > most)
        {
            yield return new(place, $"{key} needs 1 to {most} ids");
        }

        foreach (string id in ids)
        {
            // NumberStyles.None takes digits only, so in "4, 7" the second id fails for its
            // leading space.
            if (!int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out int row) || tables.Get<TTable>().FindRow(row) is null)
            {
                yield return new(place, $"{key}: {typeof(TTable).Name} has no row {id}");
            }
        }
    }
}
