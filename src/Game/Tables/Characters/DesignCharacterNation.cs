/*
 * Reads each homeland as a name with an icon and nothing more.
 */
namespace Tierwatch.Game;

/// <summary>The homelands of characters.</summary>
public sealed class DesignCharacterNation() : KeyedTable<DesignCharacterNation.Data>(row => new(row))
{
    public sealed class Data(RowReader row) : IconRow(row);
}
