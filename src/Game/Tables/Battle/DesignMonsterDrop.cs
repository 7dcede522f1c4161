/*
 * Groups the drop rows by _groupId as they are indexed, then draws one row of a group on request.
 * An unknown group gives 0, and a group with a single row gives that row's item without a roll, so
 * its _seed has no effect.
 */
namespace Tierwatch.Game;

/// <summary>What the monsters of each drop group may leave behind.</summary>
public sealed class DesignMonsterDrop() : KeyedTable<DesignMonsterDrop.Data>(row => new(row))
{
    public readonly Dictionary<int, List<Data>> _dicGroupData = [];

    /// <summary>Draws a battle item by weight; 0 is nothing.</summary>
    public int GetDropItem(int groupId) => _dicGroupData.GetValueOrDefault(groupId) switch
    {
        null => 0,
        [var only] => only._dropItem,
        var rows => rows[Util.getRandomSeedValue(rows.ConvertAll(drop => drop._seed), Tables.Dice)]._dropItem,
    };

    protected override void Index(Data record) => _dicGroupData.Group(record._groupId).Add(record);

    protected override void ClearIndexes() => _dicGroupData.Clear();

    public sealed class Data(RowReader row) : IdRow(row, "Id")
    {
        public readonly int _groupId = row.Int("GroupId");
        /// <summary>
        /// The weight against the other rows of the same group.
        /// </summary>
        public readonly int _seed = row.Int("Seed");
        public readonly int _dropItem = row.Ref<DesignBattleItem>("DropItem");
    }
}
