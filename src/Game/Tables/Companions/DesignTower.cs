namespace Tierwatch.Game;

/// <summary>The towers, which stand on a floor and cast a skill at their own level.</summary>
public sealed class DesignTower() : KeyedTable<DesignTower.Data>(row => new(row))
{
    public sealed class Data(RowReader row) : CompanionRow(row)
    {
        public readonly int _skillId = row.Ref<DesignSkill>("SkillId", required: true);
    }
}
