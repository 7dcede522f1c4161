namespace Tierwatch.Game;

/// <summary>
/// What the hero popup and the server assume of the hero tables: a level costs one item, potentials can be drawn, and
/// every element and nation has a filter button on the hero list.
/// </summary>
public sealed class HeroListsRule : TableRule
{
    protected override IEnumerable<Fault> Check(TableSet tables)
    {
        foreach (var level in tables.Get<DesignCharacterLevel>()._data.Where(level => level._needItemType.Count > 1))
        {
            yield return new(level.Source, "a level is priced in one item; only the first is shown and charged");
        }

        var magics = tables.Get<DesignCharacterMagic>()._data;
        foreach (var magic in magics.Where(magic => magic._seed < 0))
        {
            yield return new(magic.Source, "seed is a weight and cannot be below 0");
        }

        if (magics.Count > 0 && !magics.Exists(magic => magic._seed > 0))
        {
            yield return new(EndOf(tables.Get<DesignCharacterMagic>()), "no potential has a seed above 0, so none can be drawn");
        }

        foreach (var element in tables.Get<DesignCharacterAttribute>()._data.Where(row => !IsFilter<CharacterSort.FilterAttribute>(row._id)))
        {
            yield return new(element.Source, $"the hero list has no filter for element {element._id}");
        }

        foreach (var nation in tables.Get<DesignCharacterNation>()._data.Where(row => !IsFilter<CharacterSort.FilterNation>(row._id)))
        {
            yield return new(nation.Source, $"the hero list has no filter for nation {nation._id}");
        }
    }

    private static bool IsFilter<T>(int id)
        where T : struct, Enum => id > 0 && Enum.IsDefined(typeof(T), id) && Convert.ToInt32(Enum.Parse<T>("Max")) > id;
}
