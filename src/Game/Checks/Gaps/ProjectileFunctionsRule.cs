namespace Tierwatch.Game;

/// <summary>A projectile function hands the weapon the projectile of its Value at each level; one that names no row leaves the weapon as it was.</summary>
public sealed class ProjectileFunctionsRule : TableRule
{
    protected override IEnumerable<Fault> Check(TableSet tables)
    {
        var projectiles = tables.Get<DesignProjectile>();
        foreach (var function in tables.Get<DesignSkillFunction>()._data.Where(function => function._type == DesignSkillFunction.Data.Type.Projectile))
        {
            if (function._value.Count == 0)
            {
                yield return new(function.Source, "the projectile function names no projectile in its Value");
            }

            foreach (var (level, id) in function.ConvertValuesToInt().Index().Where(value => projectiles.GetData(value.Item) == null))
            {
                yield return new(function.Source, $"the projectile function has no projectile {id} at level {level + 1}");
            }
        }
    }
}
