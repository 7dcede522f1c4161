namespace Tierwatch.Game;

/// <summary>A record that descriptions can call by its name.</summary>
public abstract class NamedRow(RowReader row) : IdRow(row, "id")
{
    public readonly int _name = row.TextRef("name");
}
