/*
 * Lets a tester set an account's items, heroes, team experience, upgrades, tutorial marks and
 * mission progress directly. Each public method is served as a command and calls Allow first; a
 * new one must do the same, since being public with the right signature is enough to be served.
 * The methods change the account's sections in place within the command's transaction, so a
 * refusal halfway through a list undoes the earlier entries too. Several requests use 0, -1 or an
 * empty list to mean all or the highest. Replies are often left empty because Dispatcher.Execute
 * fills in the result, time and player.
 */
using static Tierwatch.Game.WWWData.STATE;
using Magic = Tierwatch.Game.GetCharacterMagicAck.CharacterMagic;

namespace Tierwatch.Server;

/// <summary>
/// The developers' cheats. A server answers them only when it was started for developers; any other refuses them
/// all with the permission code, whatever the client shows.
/// </summary>
public sealed class DeveloperFeature(Realm realm) : Feature(realm)
{
    private const long PlentyOfGold = 10_000_000;
    private const long PlentyOfCurrency = 100_000;
    private const long DefaultItemCount = 100;
    private const int LargestBag = 999;
    /// <summary>
    /// Client saves with a type number above this one are the tutorial marks; TestTutorial removes
    /// no others.
    /// </summary>
    private const int TutorialMarks = (int)ClientSave.eType.Tutorial;

    /// <summary>
    /// A reset sets every currency to zero, tickets and team experience included. A grant passes
    /// over those two kinds and gives the money item a larger sum than the rest.
    /// </summary>
    public TestGoldAck TestGold(CommandContext c, TestGoldReq req)
    {
        Allow(c);
        foreach (DesignItem.Data currency in c.Table<DesignItem>()._data.Where(item => item._type == DesignItem.Data.Type.Currency))
        {
            if (req._isReset)
            {
                c.SetCount(currency._id, 0);
            }
            else if (!IsTicket(currency) && currency._id != Realm.Feature<CollectionFeature>().Rules.TeamExpItem)
            {
                c.Grant(currency._id, currency._id == DesignItem._moneyId ? PlentyOfGold : PlentyOfCurrency);
            }
        }

        return new();
    }

    public TestInvenMaxAck TestInvenMax(CommandContext c, TestInvenMaxReq req)
    {
        Allow(c);
        c.User = c.User with { _itemInvenMax = LargestBag, _charInvenMax = LargestBag };
        return new();
    }

    public TestAddItemAck TestAddItem(CommandContext c, TestAddItemReq req)
    {
        Allow(c);
        // Zero or less means the default: 0 gives 100, 5 gives 5, and anything above MaxCount is
        // cut to MaxCount.
        long count = req._itemCount > 0 ? Math.Min(req._itemCount, CommandContext.MaxCount) : DefaultItemCount;
        // Id 0 picks all normal items except those that summon heroes. A named item may be of any
        // type, but must exist.
        IEnumerable<DesignItem.Data> items = req._itemId == 0
            ? c.Table<DesignItem>()._data.Where(item => item._type == DesignItem.Data.Type.Normal && !IsHero(item))
            : [c.Need(c.Table<DesignItem>().GetData(req._itemId))];
        foreach (DesignItem.Data item in items)
        {
            c.Grant(item._id, IsHero(item) ? 1 : count);
        }

        return new();
    }

    public TestResetItemAck TestResetItem(CommandContext c, TestResetItemReq req)
    {
        Allow(c);
        c.Get<Bag>().Items.Clear();
        c.Get<Bag>().Moneys.Clear();
        return new();
    }

    public TestStorageAck TestStorage(CommandContext c, TestStorageReq req)
    {
        Allow(c);
        // An item id of -1 empties the mailbox, and the mail id and count are then ignored.
        if (req._itemId == -1)
        {
            c.Get<Mailbox>().Mails.Clear();
        }
        else
        {
            c.Require(req._count is > 0 and <= CommandContext.MaxCount);
            c.Need(c.Table<DesignItem>().GetData(req._itemId));
            c.SendMail(req._mailId, req._itemId, req._count);
        }

        return new();
    }

    public TestAddCharAck TestAddChar(CommandContext c, TestAddCharReq req)
    {
        Allow(c);
        // Either no magics, or exactly one for each position.
        c.Require(req._magicList.Count is 0 or HeroGrowthFeature.Positions);
        IEnumerable<DesignCharacter.Data> designs = req._charId == 0
            ? c.Table<DesignCharacter>()._data
            : [c.Need(c.Table<DesignCharacter>().GetData(req._charId))];
        var reply = new TestAddCharAck();
        foreach (DesignCharacter.Data design in designs)
        {
            // A hero already owned is grown as it stands, so no duplicate is paid out. GrantHero
            // stores a copy and returns the record for the reply, so Owned looks up the stored
            // hero; growing the returned one would not reach the roster.
            Character hero = c.Get<Roster>().FindDesign(design._id) ?? Owned(c, c.GrantHero(design._id));
            Grow(c, hero, design, req);
            reply._chars.Add(hero.Copy());
        }

        // Only the first hero of the reply gets the magics, even when id 0 asked for every design.
        if (req._magicList.Count > 0 && reply._chars is [var first, ..])
        {
            reply._assignedCharacterMagics = SetMagics(c, first._designId, req._magicList);
        }

        return reply;
    }

    /// <summary>Removes a hero, or every hero but the one who leads the party, so that the account can still fight.</summary>
    public TestResetCharAck TestResetChar(CommandContext c, TestResetCharReq req)
    {
        Allow(c);
        Roster roster = c.Get<Roster>();
        // Read before anything is removed, because the leader is found through both the party and
        // the roster.
        long leader = c.BattleHero._idx;
        if (req._idx > 0)
        {
            c.Require(req._idx != leader);
            Character hero = c.Need(roster.Find(req._idx));
            roster.Heroes.Remove(hero);
            // Magics are tied to the design id, not to the hero's index.
            roster.Magics.RemoveAll(magic => magic.characterID == hero._designId);
            return new() { _idx = req._idx };
        }

        roster.Heroes.RemoveAll(hero => hero._idx != leader);
        // Must follow the removal of the heroes: it keeps the magics whose design is still in the
        // roster, so run earlier it would spare those of the heroes about to go.
        roster.Magics.RemoveAll(magic => roster.FindDesign(magic.characterID) is null);
        c.Get<Parties>().Of(PartyManager.SlotType.Character).RemoveAll(idx => idx != leader);

        return new() { _idx = 0 };
    }

    public TestSetCharMagicAck TestSetCharMagic(CommandContext c, TestSetCharMagicReq req)
    {
        Allow(c);
        c.Require(req._magicList.Count == HeroGrowthFeature.Positions);
        c.Need(c.Get<Roster>().FindDesign(req._charId));
        return new() { _assignedCharacterMagics = SetMagics(c, req._charId, req._magicList) };
    }

    public TestTeamLevelUpAck TestTeamLevelUp(CommandContext c, TestTeamLevelUpReq req)
    {
        Allow(c);
        // The experience is a step when _isAdd is set, else the new total. From 500, a value of
        // 300 leads to 800 as a step and to 300 as a total.
        long target = req._isAdd ? c.User._exp + req._exp : req._exp;
        c.Require(target is >= 0 and <= CommandContext.MaxCount);
        if (target >= c.User._exp)
        {
            // Going up passes through AddTeamExp, so the features hear of each level reached.
            c.AddTeamExp(target - c.User._exp);
        }
        else
        {
            // Going down writes the total directly and raises no event; TeamLevel follows by
            // itself, as it is worked out from the experience.
            c.User = c.User with { _exp = target };
        }

        return new();
    }

    public TestUpgradeAck TestUpgrade(CommandContext c, TestUpgradeReq req)
    {
        Allow(c);
        List<UpgradeData> owned = c.Get<Upgrades>().Owned;
        // An empty list removes all upgrades.
        if (req._data.Count == 0)
        {
            owned.Clear();
            return new();
        }

        foreach (UpgradeData entry in req._data)
        {
            c.Need(c.Table<DesignUpgrade>().GetData(entry._designId));
            // The old entry goes first, so a design is held at most once and the last entry for it
            // in the request wins. A level of zero or less only removes.
            owned.RemoveAll(upgrade => upgrade._designId == entry._designId);
            if (entry._level > 0)
            {
                owned.Add(new UpgradeData { _idx = entry._designId, _designId = entry._designId, _level = entry._level });
            }
        }

        return new() { _data = req._data };
    }

    public TestTutorialAck TestTutorial(CommandContext c, TestTutorialReq req)
    {
        Allow(c);
        foreach (int mark in req._tutorial)
        {
            // Keeps the other client saves, whose types are not above the tutorial type, from
            // being deleted.
            c.Require(mark > TutorialMarks);
            c.Get<ClientSaves>().ByType.Remove(mark);
        }

        return new();
    }

    public TestAchievementAck TestAchievement(CommandContext c, TestAchievementReq req)
    {
        Allow(c);
        // Mission progress lies in Rows, which stays; TestMissionReset clears that.
        c.Get<Goals>().Steps.Clear();
        c.Get<Goals>().Totals.Clear();
        return new();
    }

    public TestMissionResetAck TestMissionReset(CommandContext c, TestMissionResetReq req)
    {
        Allow(c);
        foreach (DesignMissionList.Data row in MissionRows(c, req._missionGroupId, req._missionListId))
        {
            c.Get<Goals>().Rows.Remove(row._id);
        }

        return new();
    }

    /// <summary>The rows reach their goal, and wait to be claimed.</summary>
    public TestMissionClearAck TestMissionClear(CommandContext c, TestMissionClearReq req)
    {
        Allow(c);
        var reply = new TestMissionClearAck();
        foreach (DesignMissionList.Data row in MissionRows(c, req._missionGroupId, req._missionListId))
        {
            // Claimed is set back to false, so a row whose reward was already taken can be claimed
            // again.
            GoalState state = c.Get<Goals>().Row(row._id);
            (state.Value, state.Claimed, state.Time) = (row._criteriaData._value, false, c.Now);
            // From is given only the table row, so the account's own value and time are copied in
            // afterwards.
            MissionProgressData data = MissionProgressData.From(row);
            (data._curValue, data._progressTime) = (state.Value, state.Time);
            reply._missionDataList.Add(data);
        }

        return reply;
    }

    private static List<DesignMissionList.Data> MissionRows(CommandContext c, int missionId, int rowId)
    {
        c.Need(c.Table<DesignMission>().GetData(missionId));
        List<DesignMissionList.Data> rows = c.Table<DesignMissionList>().GetMissionListWithMissionId(missionId);
        // Row 0 means the whole mission. Any other id is sought among this mission's rows only, so
        // a row of another mission is refused.
        return rowId == 0 ? rows : [c.Need(rows.Find(row => row._id == rowId))];
    }

    private static bool IsHero(DesignItem.Data item) => item._useFunctionType == DesignItem.Data.UseFunctionType.Character_Summon;

    private static bool IsTicket(DesignItem.Data item) => item._apChargeMax > 0;

    private static Character Owned(CommandContext c, Character granted) => c.Need(c.Get<Roster>().FindDesign(granted._designId));

    /// <summary>-1 gives the highest grade, level and enchant; other values are taken as they stand, within the tables.</summary>
    private static void Grow(CommandContext c, Character hero, DesignCharacter.Data design, TestAddCharReq req)
    {
        var upgrades = c.Table<DesignCharacterUpgrade>();
        var levels = c.Table<DesignCharacterLevel>();
        var enchants = c.Table<DesignCharacterEnchant>();
        // A negative grade becomes an unreachable limit, so the climb ends where NextGrade finds
        // nothing more. Grades only rise: a hero of grade 3 asked for grade 2 stays at 3.
        int grades = req._grade < 0 ? int.MaxValue : Math.Max(1, req._grade);
        // The hero stands at the top level of its grade before each NextGrade call; the level
        // asked for is set only after the climb.
        hero._level = upgrades.GetData(design._upgradeType, hero._grade)?._maxLevel ?? hero._level;
        while (hero._grade < grades && HeroPrice.NextGrade(hero, design, upgrades) is { } next)
        {
            hero._grade = next._grade;
            hero._level = upgrades.GetData(design._upgradeType, hero._grade)?._maxLevel ?? 1;
        }

        int level = req._level < 0 ? int.MaxValue : Math.Max(1, req._level);
        // Capped by the final grade. With a maximum of 40, both -1 and 50 give 40, and 0 gives 1.
        hero._level = Math.Min(level, upgrades.GetData(design._upgradeType, hero._grade)?._maxLevel ?? 1);
        c.Require(levels.GetData(design._levelUpType, hero._grade, hero._level) is not null || hero._level == 1);

        int enchant = req._enchantLevel < 0 ? int.MaxValue : req._enchantLevel;
        // Counted up from zero, so an enchant can also be lowered. The count stops at the first
        // level without a row: with rows 1 to 5, -1 gives 5 and 3 gives 3.
        hero._enchantLevel = 0;
        while (hero._enchantLevel < enchant && enchants.GetData(design._enchantType, hero._enchantLevel + 1) is not null)
        {
            hero._enchantLevel++;
        }
    }

    /// <summary>
    /// Replaces all magics of the design and returns the new set for the reply. Positions follow
    /// the order of the list and start at 1. An unknown magic id refuses the command, which also
    /// restores the magics removed here.
    /// </summary>
    private static List<AssignCharacterMagicAck.CharacterMagic> SetMagics(CommandContext c, int designId, List<int> magicIds)
    {
        Roster roster = c.Get<Roster>();
        roster.Magics.RemoveAll(magic => magic.characterID == designId);
        List<AssignCharacterMagicAck.CharacterMagic> set = [];
        for (int i = 0; i < magicIds.Count; i++)
        {
            c.Need(c.Table<DesignCharacterMagic>().GetData(magicIds[i]));
            byte position = (byte)(i + 1);
            roster.Magics.Add(new Magic(magicIds[i], designId, position, false));
            set.Add(new(magicIds[i], position));
        }

        return set;
    }

    /// <summary>
    /// Throws a Refusal with the permission code unless the server's Developer option is on, so it
    /// must come before any change or lookup.
    /// </summary>
    private void Allow(CommandContext c) =>
        c.Require(Realm.Options.Developer, STATE_NOT_HAVE_PERMISSION, "test commands need a server started for developers");
}
