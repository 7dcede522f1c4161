/*
 * Reads the stats of each monster and the keys that lead to its body and its loot. The actor is a
 * required reference to one row, while the loot is a group number that
 * DesignMonsterDrop.GetDropItem turns into a battle item.
 */
namespace Tierwatch.Game;

/// <summary>The monsters.</summary>
public sealed class DesignMonster() : KeyedTable<DesignMonster.Data>(row => new(row))
{
    public sealed class Data(RowReader row) : IdRow(row, "Id")
    {
        public readonly int _name = row.TextRef("Name");
        public readonly int _type = row.Int("Type");
        public readonly int _typeValue = row.Int("TypeValue");
        /// <summary>
        /// A long, unlike the score, so health may pass the range of an int.
        /// </summary>
        public readonly long _hp = row.Long("Hp");
        public readonly int _score = row.Int("Score");
        public readonly float _moveSpeed = row.Float("MoveSpeed");
        public readonly bool _isBonusMonster = row.Flag("isBonusMonster");
        public readonly bool _isBossMonster = row.Flag("isBossMonster");
        public readonly float _attributeValue = row.Float("AttributeValue");
        public readonly int _actorId = row.Ref<DesignActor>("ActorId", required: true);

        /// <summary>A group of <see cref="DesignMonsterDrop"/>.</summary>
        public readonly int _dropItem = row.Int("DropItem");
    }
}
