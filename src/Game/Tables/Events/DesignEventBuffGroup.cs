/*
 * Holds when each buff group runs, keyed by _groupId, the id that the buffs carry too. CalcData
 * parses the two date texts once, and _startTime and _endTime resolve the results against
 * Tables.Now at every read. The flags and the day of week are only stored here and do not affect
 * those two times.
 */
namespace Tierwatch.Game;

/// <summary>The timed groups of <see cref="DesignEventBuff"/>.</summary>
public sealed class DesignEventBuffGroup() : KeyedTable<long, DesignEventBuffGroup.Data>(row => new(row), record => record._groupId)
{
    public sealed class Data(RowReader row) : Row(row)
    {
        public readonly long _groupId = row.Long("groupId");
        public readonly bool _isActive = row.Flag("isActive");
        public readonly bool _isInvisible = row.Flag("isInvisible");
        public readonly int _orderNumber = row.Int("orderNumber");
        public readonly string _strStartTime = row.DateText("startTime");
        public readonly string _strEndTime = row.DateText("endTime");
        public readonly string _strNameList = row.Text("strNameList");
        public readonly byte _dayOfWeek = (byte)row.Int("dayOfWeek");

        /// <summary>
        /// Null before CalcData has run or when the text is no date; the range is then open on that
        /// side.
        /// </summary>
        private TableDate? _start;
        private TableDate? _end;

        /// <summary>A date counted from today moves with the game clock, so it is read anew each time.</summary>
        public DateTime _startTime => _start?.On(Now) ?? DateTime.MinValue;

        public DateTime _endTime => _end?.On(Now) ?? DateTime.MaxValue;

        public override void CalcData() => (_start, _end) = (TableDate.Parse(_strStartTime), TableDate.Parse(_strEndTime));

        private DateTime Now() => Tables.Now;
    }
}
