namespace Tierwatch.Game;

/// <summary>
/// The cast shows every kind that play can reach: a hero of each fame, element and nation and with each kind of shot,
/// each with a name, a weapon and a special skill; a pet for each way of choosing a target; and a tower for each kind
/// of skill function.
/// </summary>
public sealed class CastRule : TableRule
{
    protected override IEnumerable<Fault> Check(TableSet tables)
    {
        var heroes = tables.Get<DesignCharacter>();
        var projectiles = tables.Get<DesignProjectile>();
        var place = EndOf(heroes);
        foreach (var fame in tables.Get<DesignCharacterFame>()._data.Where(fame => !heroes._data.Exists(hero => hero._fame == fame._id)))
        {
            yield return new(place, $"no hero is of fame {fame._id}");
        }

        foreach (var element in tables.Get<DesignCharacterAttribute>()._data.Where(row => !heroes._data.Exists(hero => hero._attribute == row._id)))
        {
            yield return new(place, $"no hero is of element {element._id}");
        }

        foreach (var nation in tables.Get<DesignCharacterNation>()._data.Where(row => !heroes._data.Exists(hero => hero._nation == row._id)))
        {
            yield return new(place, $"no hero is of nation {nation._id}");
        }

        var shots = heroes._data.Select(hero => projectiles.GetData(hero._projectileId)?._hitType).ToHashSet();
        foreach (var kind in Enum.GetValues<DesignProjectile.Data.HitType>().Where(kind => kind != DesignProjectile.Data.HitType.Max && !shots.Contains(kind)))
        {
            yield return new(place, $"no hero shoots {kind}");
        }

        foreach (var hero in heroes._data)
        {
            if (hero._name <= 0 || hero._specialSkillId <= 0 || hero._spineData._data == "")
            {
                yield return new(hero.Source, "a hero needs a name, a special skill and a weapon");
            }
        }

        var pets = tables.Get<DesignPet>();
        foreach (var rule in Enum.GetValues<DesignPet.Data.TargetType>().Where(rule => !pets._data.Exists(pet => pet._targetType == rule)))
        {
            yield return new(EndOf(pets), $"no pet chooses its target by {rule}");
        }

        var towers = tables.Get<DesignTower>();
        var functions = tables.Get<DesignSkillFunction>();
        var cast = towers._data.SelectMany(tower => tables.Get<DesignSkill>().GetData(tower._skillId)?._skillFunctionId ?? [])
            .SelectMany(id => functions.GetData(id) ?? []).Select(function => function._type).ToHashSet();
        foreach (var kind in Enum.GetValues<DesignSkillFunction.Data.Type>().Where(kind => !cast.Contains(kind)))
        {
            yield return new(EndOf(towers), $"no tower casts {kind}");
        }
    }
}
