namespace Tierwatch.Game;

/// <summary>A status effect running on a monster.</summary>
public sealed class SkillActionData(DesignSkillFunction.Data designSkillFunction, int level)
{
    public readonly DesignSkillFunction.Data _designSkillFunction = designSkillFunction;
    public readonly float _duration = designSkillFunction._duration[level - 1];
    public readonly float _value = designSkillFunction._value[level - 1];
    public float _time;

    public bool IsActive() => _time < _duration;
}
