/*
 * Reads each element as a name and an icon, with no further columns.
 */
namespace Tierwatch.Game;

/// <summary>The elements of characters.</summary>
public sealed class DesignCharacterAttribute() : KeyedTable<DesignCharacterAttribute.Data>(row => new(row))
{
    public sealed class Data(RowReader row) : IconRow(row);
}
