namespace Tierwatch.Game;

/// <summary>A product offered for some minutes after a trigger, such as a new team level.</summary>
public sealed class InstantShop
{
    public int _designShopId;

    /// <summary>The start on the game clock.</summary>
    public DateTime _startTime;
    public int _remainMinute;

    public DateTime _endTime => _startTime.AddMinutes(_remainMinute);

    /// <summary>The purchase is made from the offers' popup, and no popup shop is open over it.</summary>
    public static bool IsInstatntShop() =>
        PopupManager.Instance.IsOpenPopup<PopupShopNowOnly>() && !PopupManager.Instance.IsOpenPopup<PopupShopPopup>();

    /// <summary>The offers that a trigger opens, one for each product, each with the duration of the first rule that names it.</summary>
    public static List<InstantShop> CreateInstantShop(TableSet tables, DesignInstantShopCategory.eCondition condition, List<int> values)
    {
        DateTime now = tables.Now;
        List<InstantShop> offers = [];
        foreach (var rule in tables.Get<DesignInstantShopCategory>().CreateShop(condition, values))
        {
            foreach (int shopId in rule._productList)
            {
                if (tables.Get<DesignShop>().GetData(shopId) is not null && !offers.Exists(offer => offer._designShopId == shopId))
                {
                    offers.Add(new InstantShop { _designShopId = shopId, _startTime = now, _remainMinute = rule._remainTimeMinutes });
                }
            }
        }

        return offers;
    }

    public static List<InstantShop> CreateInstantShop(DesignInstantShopCategory.eCondition condition, List<int> values) =>
        CreateInstantShop(TableManager.Instance._data, condition, values);

    /// <summary>The offers of every team level passed between two amounts of experience.</summary>
    public static List<InstantShop> CreateInstantShop_LevelUp(TableSet tables, long after, long before)
    {
        var levels = tables.Get<DesignTeamLevel>();
        int from = levels.GetLevel(before)?._teamLevel ?? 1;
        int to = levels.GetLevel(after)?._teamLevel ?? 1;
        return [.. Enumerable.Range(from + 1, Math.Max(0, to - from))
            .SelectMany(level => CreateInstantShop(tables, DesignInstantShopCategory.eCondition.LevelUp, [level]))];
    }

    public static List<InstantShop> CreateInstantShop_LevelUp(long after, long before) =>
        CreateInstantShop_LevelUp(TableManager.Instance._data, after, before);

    public static List<InstantShop> CreateInstantShop_FirstClear(int worldId, int stage) =>
        CreateInstantShop(DesignInstantShopCategory.eCondition.StageFirstClear, [worldId, stage]);

    /// <summary>Strictly after its start and before its end.</summary>
    public bool IsActive(DateTime now) => _startTime < now && now < _endTime;

    public DesignShop.Data? GetDesignShop() => TableManager.Get<DesignShop>().GetData(_designShopId);
}
