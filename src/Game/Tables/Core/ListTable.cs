namespace Tierwatch.Game;

/// <summary>A table that keeps its records in file order.</summary>
public abstract class ListTable<TData>(Func<RowReader, TData> read) : TableBase
    where TData : Row
{
    public readonly List<TData> _data = [];

    public override IEnumerable<Row> Rows => _data;

    public override void ClearData() => _data.Clear();

    public override void LoadXml(IEnumerable<RowReader> nodeList)
    {
        foreach (var record in nodeList.Select(read).Where(Admit))
        {
            _data.Add(record);
        }
    }

    /// <summary>Whether a record just read joins the table. Throws to refuse the whole table.</summary>
    protected virtual bool Admit(TData record) => true;
}
