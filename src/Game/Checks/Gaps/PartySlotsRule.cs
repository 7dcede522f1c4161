namespace Tierwatch.Game;

/// <summary>Each of the three pet and tower slots is opened by buying a product, and marked open by the item of that id.</summary>
public sealed class PartySlotsRule : TableRule
{
    private const int Slots = 3;

    protected override IEnumerable<Fault> Check(TableSet tables)
    {
        var config = tables.Get<DesignGameConfig>();
        return
        [
            .. Check(tables, DesignGameConfig.PetSlotKey, config._petSlotData),
            .. Check(tables, DesignGameConfig.TowerSlotKey, config._towerSlotData),
        ];
    }

    private static IEnumerable<Fault> Check(TableSet tables, string key, List<int> ids)
    {
        var config = tables.Get<DesignGameConfig>();
        var place = config.GetData(key)?.Source ?? EndOf(config);
        if (ids.Count != Slots)
        {
            yield return new(place, $"{key} needs {Slots} ids");
        }

        foreach (int id in ids.Where(id => tables.Get<DesignItem>().FindRow(id) == null || tables.Get<DesignShop>().FindRow(id) == null))
        {
            yield return new(place, $"slot {id} must be both an item and a product");
        }
    }
}
