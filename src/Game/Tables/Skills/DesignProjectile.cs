namespace Tierwatch.Game;

/// <summary>The shots that weapons fire.</summary>
public sealed class DesignProjectile() : KeyedTable<DesignProjectile.Data>(row => new(row))
{
    public sealed class Data(RowReader row) : IdRow(row, "Id")
    {
        public readonly int _description = row.TextRef("Description");
        public readonly PrefabData _prefab = row.Prefab("PrefabLocate", "Prefab");
        public readonly int _trailEffect = row.Int("TrailEffect");
        public readonly int _pushPower = row.Int("PushPower");

        /// <summary>The factor on the character's attack.</summary>
        public readonly float _attack = row.Float("Attack");
        public readonly float _moveSpeed = row.Float("MoveSpeed");
        public readonly HitType _hitType = row.Enum<HitType>("HitType");

        /// <summary>The projectile of a split's fragments, or the number of further hits of a pierce or a chain.</summary>
        public readonly int _hitValue =
            row.Enum<HitType>("HitType") == HitType.Split ? row.Ref<DesignProjectile>("HitTypeValue") : row.Int("HitTypeValue");

        public readonly int _attackEffect = row.Ref<DesignSkillEffect>("AttackEffect");
        public readonly int _hitEffect = row.Ref<DesignSkillEffect>("HitEffect");

        public enum HitType
        {
            Single,
            Split,
            Pierce,
            Chain,
            Max,
        }
    }
}
