using static Tierwatch.Game.WWWData.STATE;
using Magic = Tierwatch.Game.GetCharacterMagicAck.CharacterMagic;

namespace Tierwatch.Server;

/// <summary>Growing a hero: its level and grade, its enchant slots and steps, and its potentials.</summary>
public sealed class HeroGrowthFeature(Realm realm) : Feature(realm)
{
    /// <summary>The positions of a hero's potentials, counted from 1.</summary>
    public const int Positions = 6;

    public UpLevelCharacterAck UpLevelCharacter(CommandContext c, UpLevelCharacterReq req)
    {
        Character hero = Hero(c, req._char._idx);
        DesignCharacter.Data design = Design(c, hero);
        DesignCharacterLevel.Data next =
            c.Need(HeroPrice.NextLevel(hero, design, c.Table<DesignCharacterUpgrade>(), c.Table<DesignCharacterLevel>()));
        DesignCharacterGrade.Data grade = c.Need(c.Table<DesignCharacterGrade>().GetData(hero._grade));
        if (HeroPrice.LevelUp(next, grade, full => LevelUpBonus(c, req, full, hero, next)) is { } price)
        {
            c.Pay(price.ItemId, price.Price);
        }

        hero._level = next._level;
        return new() { _chars = [hero.Copy()] };
    }

    /// <summary>A grade begins again at level 1.</summary>
    public UpGradeCharacterAck UpGradeCharacter(CommandContext c, UpGradeCharacterReq req)
    {
        Character hero = Hero(c, req._char._idx);
        DesignCharacterUpgrade.Data next = c.Need(HeroPrice.NextGrade(hero, Design(c, hero), c.Table<DesignCharacterUpgrade>()));
        c.Pay(HeroPrice.GradeUp(next));
        hero._grade = next._grade;
        hero._level = 1;
        return new() { _chars = [hero.Copy()] };
    }

    /// <summary>Puts the material of one slot of the next enchant step in place; the slot's own item pays for it.</summary>
    public EquipItemCharacterAck EquipItemCharacter(CommandContext c, EquipItemCharacterReq req)
    {
        Character hero = Hero(c, req._char._idx);
        DesignCharacterEnchant.Data next = NextEnchant(c, hero);
        int slot = req._equipSlot;
        c.Require(slot >= 1 && slot <= SlotCount(next) && !hero.IsEquip(slot));
        c.Pay(next._needItemType[slot - 1], 1);
        Slots(hero)[slot - 1] = true;
        return new() { _chars = [hero.Copy()] };
    }

    /// <summary>Once every slot of the next step is filled, the step costs nothing more, and the slots are emptied for the one after.</summary>
    public UpEnchantCharacterAck UpEnchantCharacter(CommandContext c, UpEnchantCharacterReq req)
    {
        Character hero = Hero(c, req._char._idx);
        DesignCharacterEnchant.Data next = NextEnchant(c, hero);
        c.Require(Enumerable.Range(1, SlotCount(next)).All(hero.IsEquip));
        hero._enchantLevel = next._enchantLevel;
        hero._equip = [.. Enumerable.Repeat(false, DesignCharacterEnchant._equipSlot)];
        return new() { _chars = [hero.Copy()] };
    }

    /// <summary>Draws a potential, by the weights of the table, for every position that is not locked.</summary>
    public AssignCharacterMagicAck AssignCharacterMagic(CommandContext c, AssignCharacterMagicReq req)
    {
        Roster roster = c.Get<Roster>();
        Character hero = c.Need(roster.FindDesign(req.characterID));
        List<Magic> held = roster.MagicsOf(hero._designId);
        int locked = held.Count(magic => magic.isLocked);
        c.Require(locked < Positions, STATE_ALL_CHARACTER_MAGICS_LOCKED);
        DesignCharacterMagicPrice.Data price =
            c.Need(c.Table<DesignCharacterMagicPrice>().GetMagicTypeData(Design(c, hero)._magicType, locked));
        List<DesignCharacterMagic.Data> pool = c.Table<DesignCharacterMagic>()._data.FindAll(magic => magic._seed > 0);
        c.Require(pool.Count > 0, STATE_NO_CHARACTER_MAGICS);
        c.Pay(price._needItemType.Zip(price._needItemValue, (itemId, count) => new ItemReward(itemId, count)));

        List<int> weights = pool.ConvertAll(magic => magic._seed);
        List<AssignCharacterMagicAck.CharacterMagic> drawn = [];
        for (byte position = 1; position <= Positions; position++)
        {
            if (held.Exists(magic => magic.positionNo == position && magic.isLocked))
            {
                continue;
            }

            int designId = pool[Util.getRandomSeedValue(weights, c.Dice)]._id;
            roster.Magics.RemoveAll(magic => magic.characterID == hero._designId && magic.positionNo == position);
            roster.Magics.Add(new Magic(designId, hero._designId, position, false));
            drawn.Add(new(designId, position));
        }

        return new() { assignedCharacterMagics = drawn, remainingItems = c.ChangedItems, remainingItemMonies = c.ChangedMoneys };
    }

    /// <summary>Turns the lock of a position that holds a potential.</summary>
    public LockUnlockCharacterMagicAck LockUnlockCharacterMagic(CommandContext c, LockUnlockCharacterMagicReq req)
    {
        Roster roster = c.Get<Roster>();
        Character hero = c.Need(roster.FindDesign(req.characterID));
        int index = roster.Magics.FindIndex(magic => magic.characterID == hero._designId && magic.positionNo == req.positionNo);
        c.Require(index >= 0, STATE_WRONG_CHARACTER_MAGIC_POSITION_NO);
        Magic turned = roster.Magics[index] with { isLocked = !roster.Magics[index].isLocked };
        roster.Magics[index] = turned;
        return new() { isLocked = turned.isLocked };
    }

    private static Character Hero(CommandContext c, long idx) => c.Need(c.Get<Roster>().Find(idx));

    private static DesignCharacter.Data Design(CommandContext c, Character hero) =>
        c.Need(c.Table<DesignCharacter>().GetData(hero._designId));

    private static DesignCharacterEnchant.Data NextEnchant(CommandContext c, Character hero) =>
        c.Need(c.Table<DesignCharacterEnchant>().GetData(Design(c, hero)._enchantType, hero._enchantLevel + 1));

    private static int SlotCount(DesignCharacterEnchant.Data step) => Math.Min(step._needItemType.Count, DesignCharacterEnchant._equipSlot);

    /// <summary>A hero's slot flags, six of them even in a record that was stored with fewer.</summary>
    private static List<bool> Slots(Character hero)
    {
        while (hero._equip.Count < DesignCharacterEnchant._equipSlot)
        {
            hero._equip.Add(false);
        }

        return hero._equip;
    }

    /// <summary>A request without buff groups pays in full; one with any has the discount of the groups active here.</summary>
    private static long LevelUpBonus(
        CommandContext c, UpLevelCharacterReq req, ItemReward full, Character hero, DesignCharacterLevel.Data next) =>
        c.BuffBonus(req, EventBuff.type.character_levelUp_price_down, full._count,
            new EventBuffUserValue { _itemId = full._itemId, _characterId = hero._designId, _characterLevel = next._level });
}
