namespace Tierwatch.Game;

/// <summary>A skill function has a value and a duration for every level at which it can be used.</summary>
public sealed class SkillLevelsRule : TableRule
{
    protected override IEnumerable<Fault> Check(TableSet tables)
    {
        var towerSkills = tables.Get<DesignTower>()._data.Select(tower => (Skill: tower._skillId, Levels: tower.GetMaxLevel()));
        var specialSkills = tables.Get<DesignCharacter>()._data.Select(hero => (Skill: hero._specialSkillId, Levels: 1));
        return from use in towerSkills.Concat(specialSkills)
               from function in tables.Get<DesignSkill>().GetData(use.Skill)?.GetSkillFunction() ?? []
               where Math.Min(function._value.Count, function._duration.Count) < use.Levels
               select new Fault(function.Source, $"Value and Duration need {use.Levels} entries for skill {use.Skill}");
    }
}
