/*
 * Reads groups of monsters as two parallel lists: the delay at an index belongs to the monster at
 * that index, so both must keep the same order.
 */
namespace Tierwatch.Game;

/// <summary>Monsters that appear together, with the delay before each.</summary>
public sealed class DesignSpawnGroup() : KeyedTable<DesignSpawnGroup.Data>(row => new(row))
{
    public sealed class Data(RowReader row) : IdRow(row, "Id")
    {
        public readonly int _grade = row.Int("Grade");
        public readonly List<int> _spawnMonster = row.Refs<DesignMonster>("SpawnMonster");
        public readonly List<float> _spawnDelay = row.List<float>("SpawnDelay", alongside: "SpawnMonster");
    }
}
