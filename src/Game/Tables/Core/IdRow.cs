namespace Tierwatch.Game;

/// <summary>A record with a number for its key.</summary>
public abstract class IdRow(RowReader row, string idAttribute) : Row(row)
{
    public int _id { get; internal set; } = row.Int(idAttribute);
}
