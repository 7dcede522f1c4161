using System.Collections.Immutable;
using Criteria = Tierwatch.Game.DesignCriteria.Data.TYPE;

namespace Tierwatch.Game;

/// <summary>The player's heroes, items and currencies, as the server last reported them.</summary>
public sealed class Inventory
{
    public readonly CharInven _char = new();
    public readonly ItemInven _item = new();
    public readonly ItemInven _itemMoney = new();

    /// <summary>The recharge rules of the tickets, by their charge type: none, by the second, by the hour, by the day.</summary>
    public static readonly ImmutableArray<TicketCharge.Rule> _updateItemTimeDelegate =
        [TicketCharge.Unchanged, TicketCharge.BySecond, TicketCharge.ByHour, TicketCharge.ByDay];

    /// <summary>Where gains and losses of the main currencies are reported, bound at each login.</summary>
    private MissionProgressManager? _missionProgressManager;

    /// <summary>The currencies whose gains and losses count for missions, in the order they are reported.</summary>
    private static readonly (int ItemId, Criteria Gain, Criteria Loss)[] s_counted =
    [
        (DesignItem._moneyId, Criteria.Total_Reward_Gold, Criteria.Use_Gold_Count),
        (DesignItem._redStoneId, Criteria.Get_Ap_Count, Criteria.Use_Ap_Count),
        (DesignItem._cashId, Criteria.Get_Cash_Count, Criteria.Use_Cash_Count),
        (DesignItem._rubyId, Criteria.Get_Ruby, Criteria.Use_Ruby),
    ];

    public static bool IsApType(int itemId) => Design(itemId) is { } design && TicketCharge.Recharges(design);

    public static long ApMax(int itemId) => IsApType(itemId)
        ? (long)ContentFunction.GetValue(
            DesignContentsFunction.Data.FunctionType.ap_max_add, Design(itemId)!._apChargeMax, null, itemId, null)
        : 0;

    /// <summary>The state of a recharging ticket now. One that the player has no record of counts as full.</summary>
    public static void GetAp(int itemId, out long ap, out DateTime apTime, out TimeSpan apTimeSpan, out long apMax, out long apPeriod)
    {
        ap = apMax = ApMax(itemId);
        (apTime, apTimeSpan, apPeriod) = (default, default, 0);
        if (IsApType(itemId) && Global.Instance._inventory._itemMoney.Get(itemId) is ItemMoney stored)
        {
            DesignItem.Data design = Design(itemId)!;
            (ap, apTime, apTimeSpan) = TicketCharge.Of(stored, design, apMax, Util.GetCurrentTime());
            apPeriod = design._apChargePeriod;
        }
    }

    public static long GetApCur(int itemId)
    {
        GetAp(itemId, out long ap, out _, out _, out _, out _);
        return ap;
    }

    public static TimeSpan GetApRemainTime(int itemId)
    {
        GetAp(itemId, out _, out _, out TimeSpan remaining, out _, out _);
        return remaining;
    }

    public void Init()
    {
        _char.Init();
        _item.Init();
        _itemMoney.Init();
        _itemMoney._itemInvenType = ItemInven.ItemInvenType.Money;
        _missionProgressManager = MissionProgressManager.Instance;
    }

    /// <summary>Takes over the new totals of a reply.</summary>
    public void Add(InventoryAckParam ack)
    {
        Add(ack._items);
        Add(ack._itemMoneys);
    }

    public void Add(List<Character> characters) => characters.ForEach(Add);

    /// <summary>Stores a hero; a level below 0 marks a duplicate that the server has paid out instead.</summary>
    public void Add(Character character)
    {
        if (character._level >= 0 && _char.IsLoaded)
        {
            _char.Add(character._idx, character);
        }
    }

    public void Add(List<Item> items) => items.ForEach(Add);

    public void Add(Item? item)
    {
        if (item is ItemMoney)
        {
            _itemMoney.Add(item._designId, item);
        }
        else if (item is not null && _item.IsLoaded)
        {
            _item.Add(item._designId, item);
        }
    }

    /// <summary>Stores currencies and reports what was gained and spent to the missions.</summary>
    public void Add(List<ItemMoney> itemMoneys)
    {
        var before = Array.ConvertAll(s_counted, currency => (currency.ItemId, Count: GetCount(currency.ItemId)));
        itemMoneys.ForEach(Add);
        foreach (var (itemId, count) in before)
        {
            CheckMissionCount(itemId, count, GetCount(itemId));
        }
    }

    public void CheckMissionCount(int designId, long prevCount, long curCount)
    {
        foreach (var (itemId, gain, loss) in s_counted)
        {
            if (itemId == designId && curCount != prevCount)
            {
                _missionProgressManager?.AddMissionProgress(curCount > prevCount ? gain : loss, Math.Abs(curCount - prevCount), 0, 0);
            }
        }
    }

    /// <summary>The amount owned. Cash and event cash read as one sum; an item reads -1 until the bag is loaded.</summary>
    public long GetCount(int itemId) => Design(itemId) switch
    {
        { } design when TicketCharge.Recharges(design) => GetApCur(itemId),
        { _type: DesignItem.Data.Type.Normal } => _item.IsLoaded ? _item.Get(itemId)?._count ?? 0 : -1,
        { _type: DesignItem.Data.Type.Currency } => itemId is DesignItem._cashId or DesignItem._eventCashId
            ? Money(DesignItem._cashId) + Money(DesignItem._eventCashId)
            : Money(itemId),
        _ => 0,
    };

    private static DesignItem.Data? Design(int itemId) => TableManager.Find<DesignItem>()?.GetData(itemId);

    private long Money(int itemId) => _itemMoney.Get(itemId)?._count ?? 0;
}
