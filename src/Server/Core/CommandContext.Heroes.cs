using static Tierwatch.Game.DesignContentsFunction.Data;

namespace Tierwatch.Server;

// The heroes, and the effects that they and the account upgrades have.
public sealed partial class CommandContext
{
    private const int MaxHeroesAtOnce = 100;
    private const int DuplicateLevel = -1;

    /// <summary>The hero who leads the party.</summary>
    public Character BattleHero => Need(Get<Roster>().Find(Get<Parties>().Of(PartyManager.SlotType.Character).FirstOrDefault()));

    /// <summary>Adds a hero, or pays out a duplicate by its rarity. Returns the record for the reply.</summary>
    public Character GrantHero(int designId)
    {
        DesignCharacter.Data design = Need(Table<DesignCharacter>().GetData(designId));
        Roster roster = Get<Roster>();
        Character hero = design.GetCharacter();
        if (roster.FindDesign(designId) is null)
        {
            hero._idx = ++roster.LastIdx;
            hero._count = 1;
            roster.Heroes.Add(hero.Copy());
            hero._isNew = true;
        }
        else
        {
            hero._level = DuplicateLevel;
            List<ItemReward> rewards = Realm.Feature<CollectionFeature>().Rules.DuplicateRewards(design._fame);
            DuplicateRewards.AddRange(rewards);
            Grant(rewards);
        }

        GrantedHeroes.Add(hero);
        return hero;
    }

    /// <summary>A value after the effects of the account upgrades and, when one is given, of a hero.</summary>
    public decimal Boosted(FunctionType type, decimal baseValue, Character? hero = null, int itemId = 0)
    {
        var effects =
            from upgrade in Get<Upgrades>().Owned
            let row = Table<DesignUpgrade>().GetData(upgrade._designId)
            where row is not null
            select upgrade.Effect(row);
        DesignCharacter.Data? design = hero is null ? null : Table<DesignCharacter>()[hero._designId];
        if (hero is not null)
        {
            var magics = Get<Roster>().MagicsOf(hero._designId)
                .Select(magic => Table<DesignCharacterMagic>().GetData(magic.designID))
                .OfType<DesignCharacterMagic.Data>();
            effects = hero.Effects(design!, Table<DesignCharacterEnchant>(), magics).Concat(effects);
        }

        return ContentFunction.Apply(Table<DesignContentsFunction>(), effects, type, baseValue, new(itemId, design));
    }
}
