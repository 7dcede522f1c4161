using System.Xml.Linq;

namespace Tierwatch.Game;

/// <summary>A game data table: read from XML, indexed once, linked with its neighbours, and read-only afterwards.</summary>
public abstract partial class TableBase
{
    /// <summary>The set that owns this table: its way to other tables, the log, the clock and the dice.</summary>
    public TableSet Tables { get; internal set; } = null!;

    /// <summary>The rows in file order, whatever their type.</summary>
    public abstract IEnumerable<Row> Rows { get; }

    public abstract void ClearData();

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
