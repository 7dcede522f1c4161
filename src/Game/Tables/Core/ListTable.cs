namespace Tierwatch.Game;

/// <summary>A table that keeps its records in file order.</summary>
public abstract class ListTable<TData>(Func<RowReader, TData> read) : TableBase
    where TData : Row
{
    public readonly List<TData> _data = [];

    public override IEnumerable<Row> Rows => _data;

    public override void ClearData()
    {
        base.ClearData();
        _data.Clear();
    }

    public override void LoadXml(IEnumerable<RowReader> nodeList)
    {
        foreach (var record in nodeList.Select(read))
        {
            if (Refusal(record) is { } why)
            {
                PassOver(record, $"the row is dropped: {why}");
            }
            else
            {
                _data.Add(record);
            }
        }
    }

    /// <summary>Why a record just read stays out of the table, or null when it joins. Throws to refuse the whole table.</summary>
    protected virtual string? Refusal(TData record) => null;
}
