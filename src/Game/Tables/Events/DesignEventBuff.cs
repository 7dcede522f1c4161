/*
 * Reads buff rows that are keyed by their long _idx and tied to a DesignEventBuffGroup row through
 * _groupId. GetDataList gathers the buffs of one group, while the start and end times are held by
 * the group table. Each row carries fifteen pairs of condition type and value list in separate
 * numbered columns, which _conditions presents as one array for code that loops over them. The
 * name, value and condition lists stay raw text here, so whoever uses a record has to split them.
 */
namespace Tierwatch.Game;

/// <summary>Value buffs, in the shape in which the server sends them.</summary>
public sealed class DesignEventBuff() : KeyedTable<long, DesignEventBuff.Data>(row => new(row), record => record._idx)
{
    /// <summary>
    /// Must equal the number of condition pairs in Data and of entries in _conditions. A sixteenth
    /// condition needs two new fields, a new entry there and this raised to 16, since nothing ties
    /// the three together.
    /// </summary>
    public const int ConditionCount = 15;

    /// <summary>
    /// Scans the whole table on each call and returns a new list, empty when no buff has the group
    /// id, so a caller may reorder it without touching the table. The result follows the
    /// dictionary's order; _orderNumber is not applied.
    /// </summary>
    public List<Data> GetDataList(long groupId) => [.. _dicData.Values.Where(record => record._groupId == groupId)];

    public sealed class Data(RowReader row) : Row(row)
    {
        public readonly long _idx = row.Long("idx");
        public readonly long _groupId = row.Long("groupId");
        public readonly int _orderNumber = row.Int("orderNumber");
        public readonly string _strNameList = row.Text("strNameList");
        public readonly int _type = row.Int("type");
        public readonly string _strValueList = row.Text("strValueList");

        /// <summary>
        /// From here to the fifteenth pair, a type and its list belong together by the number in
        /// their names. Pair n sits at index n - 1 of _conditions, so _conditionType3 is found at
        /// index 2. That array is built anew at each read, so a loop should fetch it once.
        /// </summary>
        public readonly int _conditionType1 = row.Int("conditionType1");
        public readonly string _strConditionValueList1 = row.Text("strConditionValueList1");
        public readonly int _conditionType2 = row.Int("conditionType2");
        public readonly string _strConditionValueList2 = row.Text("strConditionValueList2");
        public readonly int _conditionType3 = row.Int("conditionType3");
        public readonly string _strConditionValueList3 = row.Text("strConditionValueList3");
        public readonly int _conditionType4 = row.Int("conditionType4");
        public readonly string _strConditionValueList4 = row.Text("strConditionValueList4");
        public readonly int _conditionType5 = row.Int("conditionType5");
        public readonly string _strConditionValueList5 = row.Text("strConditionValueList5");
        public readonly int _conditionType6 = row.Int("conditionType6");
        public readonly string _strConditionValueList6 = row.Text("strConditionValueList6");
        public readonly int _conditionType7 = row.Int("conditionType7");
        public readonly string _strConditionValueList7 = row.Text("strConditionValueList7");
        public readonly int _conditionType8 = row.Int("conditionType8");
        public readonly string _strConditionValueList8 = row.Text("strConditionValueList8");
        public readonly int _conditionType9 = row.Int("conditionType9");
        public readonly string _strConditionValueList9 = row.Text("strConditionValueList9");
        public readonly int _conditionType10 = row.Int("conditionType10");
        public readonly string _strConditionValueList10 = row.Text("strConditionValueList10");
        public readonly int _conditionType11 = row.Int("conditionType11");
        public readonly string _strConditionValueList11 = row.Text("strConditionValueList11");
        public readonly int _conditionType12 = row.Int("conditionType12");
        public readonly string _strConditionValueList12 = row.Text("strConditionValueList12");
        public readonly int _conditionType13 = row.Int("conditionType13");
        public readonly string _strConditionValueList13 = row.Text("strConditionValueList13");
        public readonly int _conditionType14 = row.Int("conditionType14");
        public readonly string _strConditionValueList14 = row.Text("strConditionValueList14");
        public readonly int _conditionType15 = row.Int("conditionType15");
        public readonly string _strConditionValueList15 = row.Text("strConditionValueList15");

        /// <summary>The numbered conditions, the first at index 0.</summary>
        public (int _conditionType, string _strConditionValueList)[] _conditions =>
        [
            (_conditionType1, _strConditionValueList1),
            (_conditionType2, _strConditionValueList2),
            (_conditionType3, _strConditionValueList3),
            (_conditionType4, _strConditionValueList4),
            (_conditionType5, _strConditionValueList5),
            (_conditionType6, _strConditionValueList6),
            (_conditionType7, _strConditionValueList7),
            (_conditionType8, _strConditionValueList8),
            (_conditionType9, _strConditionValueList9),
            (_conditionType10, _strConditionValueList10),
            (_conditionType11, _strConditionValueList11),
            (_conditionType12, _strConditionValueList12),
            (_conditionType13, _strConditionValueList13),
            (_conditionType14, _strConditionValueList14),
            (_conditionType15, _strConditionValueList15),
        ];
    }
}
