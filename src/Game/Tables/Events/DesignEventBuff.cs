namespace Tierwatch.Game;

/// <summary>Value buffs, in the shape in which the server sends them.</summary>
public sealed class DesignEventBuff() : KeyedTable<long, DesignEventBuff.Data>(row => new(row), record => record._idx)
{
    public const int ConditionCount = 15;

    public List<Data> GetDataList(long groupId) => [.. _dicData.Values.Where(record => record._groupId == groupId)];

    public sealed class Data(RowReader row) : Row(row)
    {
        public readonly long _idx = row.Long("idx");
        public readonly long _groupId = row.Long("groupId");
        public readonly int _orderNumber = row.Int("orderNumber");
        public readonly string _strNameList = row.Text("strNameList");
        public readonly int _type = row.Int("type");
        public readonly string _strValueList = row.Text("strValueList");

        /// <summary>The numbered conditions, the first at index 0.</summary>
        public readonly List<(int _conditionType, string _strConditionValueList)> _conditions =
            [.. Enumerable.Range(1, ConditionCount)
                .Select(n => (row.Int($"conditionType{n}"), row.Text($"strConditionValueList{n}")))];
    }
}
