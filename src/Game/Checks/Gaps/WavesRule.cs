namespace Tierwatch.Game;

/// <summary>
/// Waves are numbered from 1, each begins at the count after the one before, and each has something to spawn:
/// an empty group would let the spawner run through the counts of a wave within a few frames.
/// </summary>
public sealed class WavesRule : TableRule
{
    protected override IEnumerable<Fault> Check(TableSet tables)
    {
        var waves = tables.Get<DesignSpawnPattern>();
        if (waves._data.Count == 0)
        {
            yield return new(EndOf(waves), "there is no wave");
        }

        foreach (var (index, wave) in waves._data.Index())
        {
            var before = waves._data.ElementAtOrDefault(index - 1);
            if (wave._id != (before?._id ?? 0) + 1)
            {
                yield return new(wave.Source, $"wave {(before?._id ?? 0) + 1} must come next");
            }

            if (before != null && wave._spawnCountMin != before._spawnCountMax + 1)
            {
                yield return new(wave.Source, $"SpawnCountMin must be {before._spawnCountMax + 1}");
            }

            if (wave._spawnCountMax < wave._spawnCountMin || wave._spawnGroup.Count == 0)
            {
                yield return new(wave.Source, "the wave spawns nothing");
            }
        }

        foreach (var group in tables.Get<DesignSpawnGroup>()._data.Where(group => group._spawnMonster.Count == 0))
        {
            yield return new(group.Source, "the group spawns no monster");
        }
    }
}
