/*
 * Reads the design of each character and makes unowned characters from it. Tier, element,
 * homeland, class, actor and projectile are required references; the special skill is not marked
 * so. Growth is reached through series numbers that other tables index. GetCharacter passes on
 * only the id and a new list of six false flags, one for each enchant slot, so no two characters
 * share their flags.
 */
namespace Tierwatch.Game;

/// <summary>The playable characters.</summary>
public sealed class DesignCharacter() : KeyedTable<DesignCharacter.Data>(row => new(row))
{
    public sealed class Data(RowReader row) : NamedRow(row)
    {
        public readonly int _fame = row.Ref<DesignCharacterFame>("fame", required: true);
        public readonly int _attribute = row.Ref<DesignCharacterAttribute>("attribute", required: true);
        public readonly int _nation = row.Ref<DesignCharacterNation>("nation", required: true);
        public readonly List<int> _feature = row.Refs<DesignCharacterFeature>("feature");
        public readonly int _type = row.Ref<DesignCharacterType>("type", required: true);
        /// <summary>
        /// A series that many rows share, not the id of one row. DesignCharacterLevel finds its row
        /// by series, grade and level together.
        /// </summary>
        public readonly int _levelUpType = row.Int("levelupType");
        /// <summary>
        /// The series of DesignCharacterUpgrade, where each grade has its level cap and shot
        /// interval.
        /// </summary>
        public readonly int _upgradeType = row.Int("upgradeType");
        /// <summary>
        /// The series of DesignCharacterEnchant, where each step has its own row.
        /// </summary>
        public readonly int _enchantType = row.Int("enchantType");
        public readonly int _description = row.TextRef("description");
        public readonly int _actorId = row.Ref<DesignActor>("ActorId", required: true);
        public readonly int _projectileId = row.Ref<DesignProjectile>("ProjectileId", required: true);
        public readonly int _specialSkillId = row.Ref<DesignSkill>("SpecialSkillId");
        public readonly long _hp = row.Long("hp");
        public readonly int _attack = row.Int("attack");
        public readonly long _defence = row.Long("defence");
        public readonly float _attackSpeed = row.Float("attackSpeed");
        public readonly float _growHp = row.Float("growHp");
        public readonly float _growAttack = row.Float("growAttack");
        public readonly float _growDefence = row.Float("growDefence");
        public readonly float _growAttackSpeed = row.Float("growAttackSpeed");

        /// <summary>The skeleton of the weapon. The character's own is its actor's.</summary>
        public readonly SpineData _spineData = row.Spine("spineFolder", "spineData", "spineScale", "uiSpineScale");
        public readonly float _effectScale = row.Float("effectScale");
        public readonly List<int> _skill = row.Refs<DesignSkill>("skill");

        public readonly List<ContentsFunctionData> _contentsFunctionData =
            row.ContentsFunctions("contentsFunctionType", "contentsFunctionCondition", "contentsFunctionValue");

        /// <summary>
        /// The series under which DesignCharacterMagicPrice groups its prices.
        /// </summary>
        public readonly int _magicType = row.Int("magicType");

        /// <summary>A fresh character of this design that nobody owns.</summary>
        public Character GetCharacter() => new() { _designId = _id, _equip = [.. new bool[DesignCharacterEnchant._equipSlot]] };
    }
}
