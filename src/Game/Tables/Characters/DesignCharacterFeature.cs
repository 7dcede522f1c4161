/*
 * Reads each trait as an icon row, adding nothing to it.
 */
namespace Tierwatch.Game;

/// <summary>The traits of characters.</summary>
public sealed class DesignCharacterFeature() : KeyedTable<DesignCharacterFeature.Data>(row => new(row))
{
    public sealed class Data(RowReader row) : IconRow(row);
}
