namespace Tierwatch.Game;

/// <summary>The dates on which items vanish from the bag.</summary>
public sealed class DesignDeleteItemSchedule() : KeyedTable<DesignDeleteItemSchedule.Data>(row => new(row))
{
    private const int FirstExpiringItem = 201;
    private const int LastExpiringItem = 400;

    private static readonly int[] s_namedCurrencies =
        [DesignItem._moneyId, DesignItem._cashId, DesignItem._eventCashId, DesignItem._redStoneId, DesignItem._rubyId, DesignItem._eventRubyId];

    /// <summary>The items whose deletion fell due after the last check.</summary>
    public List<int> GetDeleteItems(DateTime curTime, DateTime lastCheckTime) =>
    [
        .. _data.Where(record => record.DateAfter(lastCheckTime) is var date && date > lastCheckTime && date <= curTime)
            .SelectMany(record => record._deleteItem).Distinct().Where(CanExpire),
    ];

    /// <summary>The time until an item's next deletion; the largest span when there is none.</summary>
    public TimeSpan GetRemainTime(int itemId, DateTime curTime, DateTime lastCheckTime)
    {
        var next = _data.Where(record => record._deleteItem.Contains(itemId)).Select(record => record.DateAfter(lastCheckTime))
            .Where(date => date > lastCheckTime).DefaultIfEmpty(DateTime.MaxValue).Min();
        return next == DateTime.MaxValue ? TimeSpan.MaxValue : next - curTime;
    }

    /// <summary>Whether a date can take the item away. The named currencies never expire, and are passed over without a lookup.</summary>
    public bool CanExpire(int itemId) =>
        !s_namedCurrencies.Contains(itemId)
        && Tables.Get<DesignItem>().GetData(itemId) is { _type: DesignItem.Data.Type.Normal, _id: >= FirstExpiringItem and <= LastExpiringItem };

    public sealed class Data(RowReader row) : IdRow(row, "id")
    {
        public readonly string _strDate = row.DateText("date");
        public readonly List<int> _deleteItem = row.Refs<DesignItem>("deleteItem");

        private TableDate? _when;

        // A repeated id never enters the index, so its date stays unread and never counts.
        private bool _isConverted;

        /// <summary>The deletion date as seen from the game clock now; the latest date when none is written.</summary>
        public DateTime _date => DateAfter(Tables.Now);

        /// <summary>
        /// The deletion date as seen from the last check. A date counted from today counts from the day of that check
        /// ("today+1 00:00" is the midnight after it): counted from the clock's today, it would move on with the clock
        /// and never come.
        /// </summary>
        public DateTime DateAfter(DateTime lastCheckTime)
        {
            if (!_isConverted)
            {
                return default;
            }

            try
            {
                return _when?.On(() => lastCheckTime) ?? DateTime.MaxValue;
            }
            catch (ArgumentOutOfRangeException)
            {
                // Counted from a check at the very edge of the calendar, as when none has been made: no date at all.
                return DateTime.MaxValue;
            }
        }

        public override void CalcData() => (_when, _isConverted) = (TableDate.Parse(_strDate), true);
    }
}
