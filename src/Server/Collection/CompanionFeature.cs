using static Tierwatch.Game.PartyManager;

namespace Tierwatch.Server;

/// <summary>The line-ups, and the buying and levelling of pets and towers.</summary>
public sealed class CompanionFeature(Realm realm) : Feature(realm)
{
    /// <summary>
    /// Stores the line-ups of the request. Heroes must be owned and differ; pets and towers fill three slots, each
    /// empty (0) or holding one that is owned, in a slot that is open, and none twice. The reply holds all three.
    /// </summary>
    public SetPartyAck SetParty(CommandContext c, SetPartyReq req)
    {
        Parties parties = c.Get<Parties>();
        foreach (Party party in req._partyList)
        {
            c.Require(Enum.IsDefined((SlotType)party._slot) && (SlotType)party._slot != SlotType.Max);
            SlotType slot = (SlotType)party._slot;
            List<long> members = party._charIdxList ?? [];
            if (slot == SlotType.Character)
            {
                RequireHeroes(c, members);
            }
            else
            {
                RequireCompanions(c, slot, members);
            }

            parties.Members[slot] = [.. members];
        }

        return new() { _partyList = parties.ToRecords(c.AccountId) };
    }

    /// <summary>Buying a pet is its step from level 0 to 1; each step costs its pieces and its gold.</summary>
    public LevelUpPetAck LevelUpPet(CommandContext c, LevelUpPetReq req) =>
        new() { _pet = Raise(c, c.Get<Companions>().Pets, c.Need(c.Table<DesignPet>().GetData(req._id))) };

    public LevelUpTowerAck LevelUpTower(CommandContext c, LevelUpTowerReq req) =>
        new() { _tower = Raise(c, c.Get<Companions>().Towers, c.Need(c.Table<DesignTower>().GetData(req._id))) };

    private static T Raise<T>(CommandContext c, List<T> owned, CompanionRow design)
        where T : Companion, new()
    {
        T record = owned.Find(companion => companion._id == design._id) ?? new T { _id = design._id };
        int level = record._level;
        c.Require(level >= 0 && level < design.GetMaxLevel());
        c.Pay(design._needUpgradeItem, design._needUpgradeCount[level]);
        c.Pay(DesignItem._moneyId, design._needGold[level]);
        record._level = level + 1;
        if (!owned.Contains(record))
        {
            owned.Add(record);
        }

        return new T { _id = record._id, _level = record._level };
    }

    private static void RequireHeroes(CommandContext c, List<long> members)
    {
        c.Require(members.Count is >= 1 and <= Party._maxCharacterSlot);
        Roster roster = c.Get<Roster>();
        List<Character> heroes = [.. members.Select(idx => c.Need(roster.Find(idx)))];
        c.Require(heroes.Select(hero => hero._designId).Distinct().Count() == heroes.Count);
    }

    private static void RequireCompanions(CommandContext c, SlotType slot, List<long> members)
    {
        c.Require(members.Count == Party._maxPartySlot);
        Companions companions = c.Get<Companions>();
        DesignGameConfig config = c.Table<DesignGameConfig>();
        List<long> placed = members.FindAll(id => id != 0);
        c.Require(placed.Distinct().Count() == placed.Count);
        for (int index = 0; index < members.Count; index++)
        {
            long id = members[index];
            if (id == 0)
            {
                continue;
            }

            bool isOwned = slot == SlotType.Pet
                ? companions.Pets.Exists(pet => pet._id == id && pet._level > 0)
                : companions.Towers.Exists(tower => tower._id == id && tower._level > 0);
            int opener = slot == SlotType.Pet ? config.GetPetSlotItemId(index) : config.GetTowerSlotItemId(index);
            c.Require(isOwned && c.Count(opener) > 0);
        }
    }
}
