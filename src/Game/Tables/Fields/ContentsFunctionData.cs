namespace Tierwatch.Game;

/// <summary>One effect on a game value: a row of <see cref="DesignContentsFunction"/>, a target and an amount.</summary>
public sealed class ContentsFunctionData
{
    public int _designId;
    public int _condition;
    public float _value;
    public float _valuePlus;
}
