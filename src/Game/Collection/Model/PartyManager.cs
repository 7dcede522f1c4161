/*
 * Stores one line-up per slot number and turns it into the hero, pets or towers that go to battle.
 * A line-up holds nothing but ids: the owned records are looked up in the inventory, pet manager
 * or tower manager at each call, so an unowned member stays in the list but is left out of battle.
 */
namespace Tierwatch.Game;

/// <summary>The player's three line-ups.</summary>
public sealed class PartyManager
{
    private readonly Dictionary<int, Party> _partyList = [];

    public enum SlotType
    {
        Character = 1,
        Pet,
        Tower,
        Max,
    }

    public static PartyManager Instance => Host.Current.Single<PartyManager>();

    private static CharInven Heroes => Global.Instance._inventory._char;

    public void SetParty(List<Party> partyList)
    {
        _partyList.Clear();
        partyList.ForEach(SetParty);
    }

    public void SetParty(Party party) => _partyList[party._slot] = party;

    public Party? GetParty(SlotType slot) => _partyList.GetValueOrDefault((int)slot);

    public int GetCurrentPartySlot() => Global.Instance._User._partySlot;

    public Party? GetCurrentParty() => GetParty((SlotType)GetCurrentPartySlot());

    public Party? GetCurrentParty(SlotType slotType) => GetParty(slotType);

    /// <summary>How many members of a party are heroes that the player owns.</summary>
    public int GetPartyPlayer(SlotType slot) => Members(slot).Count(idx => Heroes.Get(idx) is not null);

    public bool IsPartyList(SlotType slotType, long idx) => Members(slotType).Contains(idx);

    public Character? GetBattleCharacter() => Members(SlotType.Character) is [var first, ..] ? Heroes.Get(first) : null;

    public List<Pet> GetBattlePet() => LineUp(SlotType.Pet, Global.Instance._petManager.GetPet);

    public List<Tower> GetBattleTower() => LineUp(SlotType.Tower, Global.Instance._towerManager.GetTower);

    private List<long> Members(SlotType slot) => GetParty(slot)?._charIdxList ?? [];

    /// <summary>
    /// Makes new companions that carry just id, level and slot. The slot comes from the position
    /// before unowned ids are dropped, so gaps survive: ids 12, 0, 15, where 0 finds nothing, give
    /// slots 1 and 3.
    /// </summary>
    private List<T> LineUp<T>(SlotType slot, Func<int, T?> findOwned)
        where T : Companion, new() =>
    [
        .. Members(slot).Take(Party._maxPartySlot)
            .Select((id, index) => findOwned((int)id) is { } owned
                ? new T { _id = owned._id, _level = owned._level, _slot = index + 1 }
                : null)
            .OfType<T>(),
    ];
}
