using System.Xml.Linq;

namespace Tierwatch.Game;

/// <summary>A game data table: read from XML, indexed once, linked with its neighbours, and read-only afterwards.</summary>
public abstract partial class TableBase
{
    /// <summary>The set that owns this table: its way to other tables, the log, the clock and the dice.</summary>
    public TableSet Tables { get; internal set; } = null!;

    private readonly List<PassedOver> _passedOver = [];

    /// <summary>The rows in file order, whatever their type.</summary>
    public abstract IEnumerable<Row> Rows { get; }

    /// <summary>Rows that the table dropped or that lost a key to an earlier row: the game goes on without them in silence.</summary>
    public IReadOnlyList<PassedOver> PassedOverRows => _passedOver;

    public virtual void ClearData() => _passedOver.Clear();

    /// <summary>Appends one record for each row.</summary>
    public abstract void LoadXml(IEnumerable<RowReader> nodeList);

    /// <summary>Builds the indexes and derived values. Other tables may not be loaded yet.</summary>
    public virtual void CalcData()
    {
    }

    /// <summary>Links this table with others, once all are loaded.</summary>
    public virtual void GlobalCalcData()
    {
    }

    /// <summary>The row with that number as its key, whatever its type. A miss is never logged.</summary>
    public virtual Row? FindRow(int id) => null;

    /// <summary>Replaces the records by those of the given files, joined in order.</summary>
    public void LoadXml(IEnumerable<AssetFile> files)
    {
        ClearData();
        LoadXml(files.SelectMany(ReadRows));
    }

    /// <summary>Notes a row that the table cannot use as written, for the content check.</summary>
    protected void PassOver(Row row, string why) => _passedOver.Add(new(row, why));

    /// <summary>Files a record under a further key. A later record of a key taken keeps out, and is noted.</summary>
    protected void Claim<TKey, TRow>(IDictionary<TKey, TRow> index, TKey key, TRow record, string what)
        where TRow : Row
    {
        if (!index.TryAdd(key, record))
        {
            PassOver(record, $"{what} is already taken at {index[key].Source}");
        }
    }

    /// <summary>Files a record under a further key in place of an earlier record of that key, which is noted.</summary>
    protected void Supersede<TKey, TRow>(IDictionary<TKey, TRow> index, TKey key, TRow record, string what)
        where TRow : Row
    {
        if (index.TryGetValue(key, out var earlier))
        {
            PassOver(earlier, $"{what} is given again at {record.Source}, which stands in its place");
        }

        index[key] = record;
    }

    protected void LogMissing(string operation, object key) =>
        Tables.Log(Util.Format("No Data - {0}.{1} - {2}", GetType().Name, operation, key));

    private IEnumerable<RowReader> ReadRows(AssetFile file)
    {
        var root = file.ReadXml();
        if (root.Name != "Root")
        {
            throw new ContentException(root, "the document element must be Root");
        }

        foreach (var node in root.Nodes())
        {
            var element = node as XElement ?? throw new ContentException(node, "only rows may stand under Root, not even comments");
            var row = new RowReader(element, SourceLine.Of(file.Path, node), Tables);
            yield return row;
            Tables.OnRowRead(row);
        }
    }
}

/// <summary>A row that its table passed over, and why.</summary>
public sealed record PassedOver(Row Row, string Why);
