namespace Tierwatch.Game;

/// <summary>What a mission or achievement counts, and the amount that completes it.</summary>
public sealed class CriteriaData
{
    public int _type;
    public int _condition1;
    public int _condition2;
    public int _value;
}
