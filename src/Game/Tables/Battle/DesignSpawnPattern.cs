namespace Tierwatch.Game;

/// <summary>The waves. Each covers a range of the spawner's running count of groups.</summary>
public sealed class DesignSpawnPattern() : KeyedTable<DesignSpawnPattern.Data>(row => new(row))
{
    /// <summary>The wave that covers a count. The last wave never ends.</summary>
    public Data FindData(int spawnCount) =>
        _data.Find(wave => wave._spawnCountMin <= spawnCount && spawnCount <= wave._spawnCountMax) ?? _data[^1];

    /// <summary>The count at which a wave begins.</summary>
    public int GetMoveWaveSpawnPatternIndex(int id) => (GetData(id) ?? _data[^1])._spawnCountMin;

    public sealed class Data(RowReader row) : IdRow(row, "Id")
    {
        public readonly int _spawnCountMin = row.Int("SpawnCountMin");
        public readonly int _spawnCountMax = row.Int("SpawnCountMax");
        public readonly List<int> _spawnGroup = row.Refs<DesignSpawnGroup>("SpawnGroup");
    }
}
