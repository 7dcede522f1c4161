/*
 * Combines the function type and condition of a design row with the value for this record's level;
 * the caller supplies the matching row.
 */
namespace Tierwatch.Game;

/// <summary>An owned account upgrade.</summary>
public sealed class UpgradeData
{
    public long _idx;
    public int _designId;
    public int _level;

    public ContentsFunctionData Effect(DesignUpgrade.Data design) => new()
    {
        _designId = design._contentsFunctionType,
        _condition = design._contentsFunctionCondition,
        _value = design.GetFunctionValue(_level),
    };
}
