namespace Tierwatch.Game;

/// <summary>The pick-ups that monsters drop.</summary>
public sealed class DesignBattleItem() : KeyedTable<DesignBattleItem.Data>(row => new(row))
{
    public sealed class Data(RowReader row) : IdRow(row, "Id")
    {
        public readonly PrefabData _prefab = row.Prefab("PrefabLocate", "Prefab");
        public readonly Function _function = row.Enum<Function>("Function");

        /// <summary>The multiplier of a timed item, or the number of waves to skip.</summary>
        public readonly float _functionValue = row.Float("FunctionValue");
        public readonly float _duration = row.Float("Duration");
        public readonly int _effectId = row.Ref<DesignSkillEffect>("EffectId");

        public enum Function
        {
            None,
            Attack,
            AttackSpeed,
            Wave,
            Bomb,
        }
    }
}
