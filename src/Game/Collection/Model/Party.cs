namespace Tierwatch.Game;

/// <summary>One line-up: of heroes by their index, or of pets or towers by their design id with 0 for an empty slot.</summary>
public sealed class Party
{
    public const int _useCharacterSlot = 3;
    public const int _maxCharacterSlot = 10;
    public const int _maxPartySlot = 3;

    public int _userId;

    /// <summary>The party's <see cref="PartyManager.SlotType"/>.</summary>
    public int _slot;
    public List<long> _charIdxList = [];
}
