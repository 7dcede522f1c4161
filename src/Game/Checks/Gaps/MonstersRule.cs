namespace Tierwatch.Game;

/// <summary>
/// A monster's drop group has rows, and its body has a weight for a push to be divided by. A group of several rows is
/// drawn by weight, and when every weight is 0 the draw always lands on its first row.
/// </summary>
public sealed class MonstersRule : TableRule
{
    protected override IEnumerable<Fault> Check(TableSet tables)
    {
        foreach (var monster in tables.Get<DesignMonster>()._data)
        {
            if (monster._dropItem > 0 && !tables.Get<DesignMonsterDrop>()._dicGroupData.ContainsKey(monster._dropItem))
            {
                yield return new(monster.Source, $"no drop group {monster._dropItem}");
            }

            if (tables.Get<DesignActor>().GetData(monster._actorId) is { _weight: <= 0 } actor)
            {
                yield return new(actor.Source, "a monster's Weight must be above 0");
            }
        }

        foreach (var (group, rows) in tables.Get<DesignMonsterDrop>()._dicGroupData.Where(group => group.Value.Count > 1))
        {
            if (rows.Sum(row => Math.Max(row._seed, 0)) == 0)
            {
                yield return new(rows[0].Source, $"every weight of drop group {group} is 0, so its first row always drops");
            }
        }
    }
}
