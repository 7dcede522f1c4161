namespace Tierwatch.Game;

/// <summary>Chains of products that are bought one step after the other.</summary>
public sealed class ShopStepUp
{
    /// <summary>The step to buy now: the first whose limit is not used up, or the last of a finished chain.</summary>
    public static DesignShop.Data? GetCurrentStepData(int shopId) => GetStepData(shopId, 0);

    public static DesignShop.Data? GetStepData(int shopId, int step) =>
        GetStepData(shopId, step, ShopManager.Instance.GetShopRecordList());

    public static DesignShop.Data? GetStepData(int shopId, int step, List<ShopRecord> recordList) =>
        GetStepData(TableManager.Get<DesignShop>(), shopId, step, recordList);

    public static DesignShop.Data? GetStepData(DesignShop table, int shopId, int step, List<ShopRecord> recordList) =>
        table.GetData(shopId) is { _stepGroup: > 0 } product ? GetStepGroupData(table, product._stepGroup, step, recordList) : null;

    public static DesignShop.Data? GetStepGroupData(int stepGroupId, int step, List<ShopRecord> recordList) =>
        GetStepGroupData(TableManager.Get<DesignShop>(), stepGroupId, step, recordList);

    /// <summary>A step by its place in the chain (1 first; beyond the end the last), or the current one for 0.</summary>
    public static DesignShop.Data? GetStepGroupData(DesignShop table, int stepGroupId, int step, List<ShopRecord> recordList)
    {
        if (table._dicStepUpData.GetValueOrDefault(stepGroupId) is not { Count: > 0 } chain)
        {
            return null;
        }

        List<DesignShop.Data> steps = [.. chain.Values];
        if (step != 0)
        {
            return steps[Math.Clamp(step, 1, steps.Count) - 1];
        }

        Dictionary<int, ShopRecord> records = [];
        recordList.ForEach(record => records[record._shopId] = record);
        return steps.Find(product => records.GetValueOrDefault(product._id) is not { } record
            || record.CountWith(product) < product._limitedCount) ?? steps[^1];
    }
}
