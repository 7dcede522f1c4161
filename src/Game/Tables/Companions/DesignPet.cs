/*
 * Reads the pets and answers for their stats at a level. Each stat list is read alongside
 * NeedUpgradeCount, whose length is the top level.
 */
namespace Tierwatch.Game;

/// <summary>The pets, which walk a floor and attack.</summary>
public sealed class DesignPet() : KeyedTable<DesignPet.Data>(row => new(row))
{
    public sealed class Data(RowReader row) : CompanionRow(row)
    {
        public readonly TargetType _targetType = row.Enum<TargetType>("TargetType");

        /// <summary>The pet chooses a new target after every attack.</summary>
        public readonly bool _targetReset = row.Flag("TargetReset");
        public readonly List<int> _attack = PerLevel<int>(row, "Attack");
        public readonly List<float> _attackDelay = PerLevel<float>(row, "AttackDelay");
        public readonly List<float> _moveSpeed = PerLevel<float>(row, "MoveSpeed");
        public readonly int _attackEffect = row.Ref<DesignSkillEffect>("AttackEffect");
        public readonly int _hitEffect = row.Ref<DesignSkillEffect>("HitEffect");

        public enum TargetType
        {
            Nearby,
            MoveSpeed,
            HP_High,
            HP_Low,
        }

        /// <summary>
        /// Levels start at 1 and the list at 0, so level 1 reads entry 0. Level 0, or one past the
        /// end of the list, throws.
        /// </summary>
        public int GetAttack(int level) => _attack[level - 1];

        public float GetAttackDelay(int level) => _attackDelay[level - 1];

        public float GetMoveSpeed(int level) => _moveSpeed[level - 1];

        /// <summary>
        /// An attack of 1,500 is shown as 1.50k.
        /// </summary>
        public string GetAttackDisplay(int level) => CompactNumber.Format(GetAttack(level));
    }
}
