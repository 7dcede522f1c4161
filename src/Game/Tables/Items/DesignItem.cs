/*
 * Loads the item table and sorts its records into side lookups. Index puts a record into up to
 * three collections: plain currencies, items with an in-game use, and event money ids.
 * ClearIndexes empties all three together. MakeItem and GetMoneyType go through GetData and answer
 * null or None for an unknown id.
 */
namespace Tierwatch.Game;

/// <summary>Every currency, ticket, material and consumable.</summary>
public sealed partial class DesignItem() : KeyedTable<DesignItem.Data>(row => new(row))
{
    public const int _moneyId = 1;
    public const int _cashId = 12;
    public const int _eventCashId = 2;
    public const int _redStoneId = 31;
    public const int _rubyId = 13;
    public const int _eventRubyId = 3;

    public readonly Dictionary<int, Data> _dicDataCurrency = [];
    public readonly Dictionary<int, Data> _dicDataInGameUse = [];
    public readonly List<int> _listEventMoneyIds = [];

    protected override bool LogsMisses => true;

    public Item? MakeItem(int id) => GetData(id)?.MakeItem();

    public Data.MoneyType GetMoneyType(int id) => GetData(id)?._moneyType ?? Data.MoneyType.None;

    public int[] GetEventMoneyIds() => [.. _listEventMoneyIds];

    protected override void Index(Data record)
    {
        // Tickets stay out, although their _type is Currency too.
        if (record._currencyType == Data.CurrencyType.Currency)
        {
            _dicDataCurrency.Add(record._id, record);
        }

        if (record._useFunctionType is >= Data.UseFunctionType.BattlePlay_Speed and <= Data.UseFunctionType.TopLevelMax)
        {
            _dicDataInGameUse.Add(record._id, record);
        }

        if (record._moneyType == Data.MoneyType.EventMoney)
        {
            _listEventMoneyIds.Add(record._id);
        }
    }

    /// <summary>
    /// Must run before the records are indexed again: Add throws on an id already in a dictionary,
    /// and the id list would gain duplicates.
    /// </summary>
    protected override void ClearIndexes()
    {
        _dicDataCurrency.Clear();
        _dicDataInGameUse.Clear();
        _listEventMoneyIds.Clear();
    }
}
