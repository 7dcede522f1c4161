using static Tierwatch.Game.PartyManager;

namespace Tierwatch.Server;

/// <summary>An account's line-ups: heroes by index, pets and towers by design id with 0 for an empty slot.</summary>
public sealed class Parties
{
    public Dictionary<SlotType, List<long>> Members = new()
    {
        [SlotType.Character] = [],
        [SlotType.Pet] = [.. new long[Party._maxPartySlot]],
        [SlotType.Tower] = [.. new long[Party._maxPartySlot]],
    };

    public List<long> Of(SlotType slot) => Members[slot];

    /// <summary>All three, as a reply carries them.</summary>
    public List<Party> ToRecords(int userId) =>
        [.. Members.Select(party => new Party { _userId = userId, _slot = (int)party.Key, _charIdxList = party.Value })];
}
