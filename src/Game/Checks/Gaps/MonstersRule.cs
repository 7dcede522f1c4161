namespace Tierwatch.Game;

/// <summary>A monster's drop group has rows, and its body has a weight for a push to be divided by.</summary>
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
    }
}
