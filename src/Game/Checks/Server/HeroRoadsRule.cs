namespace Tierwatch.Game;

/// <summary>
/// Every hero can be had: the first comes with the team, and each other one from a summon's rates or from a summon item of
/// its own that a product or a reward gives. A hero that no road brings stays out of every list that counts them all.
/// </summary>
public sealed class HeroRoadsRule : ContentRule
{
    public override IEnumerable<Fault> Check(CheckedContent content)
    {
        if (content.LoadFaults.Count != 0)
        {
            return [];
        }

        var tables = content.Tables;
        HashSet<int> reached = [tables.Get<DesignGameConfig>().GetGameConfigInt("DefaultCharacter")];
        foreach (var pool in SummonPoolsRule.Read(content))
        {
            reached.UnionWith(pool.Rates.Keys.Concat(pool.LastRates.Keys).Concat((pool.Bonus?.Rates ?? []).SelectMany(step => step.Keys)));
        }

        var given = content.Mentions<Mention.Link>()
            .Where(pair => pair.Mention.Table == typeof(DesignItem) && ItemFlowRule.Gives(pair.Mention.Attribute))
            .Select(pair => pair.Mention.Id)
            .ToHashSet();
        reached.UnionWith(tables.Get<DesignItem>()._data
            .Where(item => item._useFunctionType == DesignItem.Data.UseFunctionType.Character_Summon && given.Contains(item._id))
            .Select(item => item._useFunctionValue));

        return
        [
            .. tables.Get<DesignCharacter>()._data.Where(hero => !reached.Contains(hero._id)).Select(hero => new Fault(hero.Source,
                $"no road brings hero {hero._id}: no summon's rates hold it, and nothing gives an item that summons it")),
        ];
    }
}
