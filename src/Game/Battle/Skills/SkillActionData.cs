namespace Tierwatch.Game;

/// <summary>A status effect running on a monster.</summary>
public sealed class SkillActionData
{
    public DesignSkillFunction.Data _designSkillFunction;
    public float _duration;
    public float _value;
    public float _time;

    public SkillActionData(DesignSkillFunction.Data designSkillFunction, int level)
    {
        _designSkillFunction = designSkillFunction;
        Renew(designSkillFunction, level);
    }

    public bool IsActive() => _time < _duration;

    /// <summary>Starts the effect over with a function's values at a level, as a later effect of its type does.</summary>
    public void Renew(DesignSkillFunction.Data designSkillFunction, int level)
    {
        _designSkillFunction = designSkillFunction;
        _time = 0;
        _duration = designSkillFunction._duration[level - 1];
        _value = designSkillFunction._value[level - 1];
    }
}
