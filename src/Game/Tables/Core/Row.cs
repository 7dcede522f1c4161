namespace Tierwatch.Game;

/// <summary>One record of a table.</summary>
public abstract class Row(RowReader row)
{
    public SourceLine Source { get; } = row.Source;

    /// <summary>An earlier record has the same key, so no lookup finds this one.</summary>
    public bool IsDuplicate { get; internal set; }

    protected TableSet Tables { get; } = row.Tables;

    /// <summary>Computes the derived fields, when the record enters its table's index.</summary>
    public virtual void CalcData()
    {
    }
}
