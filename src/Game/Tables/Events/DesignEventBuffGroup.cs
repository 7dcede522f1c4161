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

        public DateTime _startTime { get; private set; }

        public DateTime _endTime { get; private set; }

        public override void CalcData()
        {
            _startTime = UtilXml.GetAttrVal_DateTime(_strStartTime, DateTime.MinValue);
            _endTime = UtilXml.GetAttrVal_DateTime(_strEndTime, DateTime.MaxValue);
        }
    }
}
