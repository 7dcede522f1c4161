/*
 * Reads the classes, whose rows hold just a name and an icon.
 */
namespace Tierwatch.Game;

/// <summary>The classes of characters.</summary>
public sealed class DesignCharacterType() : KeyedTable<DesignCharacterType.Data>(row => new(row))
{
    public sealed class Data(RowReader row) : IconRow(row);
}
