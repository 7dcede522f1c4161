/*
 * Keeps heroes and magics in separate lists, joined by a magic's characterID equalling a hero's
 * _designId, not its _idx.
 */
namespace Tierwatch.Server;

/// <summary>An account's heroes, one of each design, and their magics.</summary>
public sealed class Roster
{
    public long LastIdx;
    public List<Character> Heroes = [];
    public List<GetCharacterMagicAck.CharacterMagic> Magics = [];

    public Character? Find(long idx) => Heroes.Find(hero => hero._idx == idx);

    public Character? FindDesign(int designId) => Heroes.Find(hero => hero._designId == designId);

    /// <summary>
    /// FindAll builds a new list, so adding or removing there leaves Magics unchanged.
    /// </summary>
    public List<GetCharacterMagicAck.CharacterMagic> MagicsOf(int designId) => Magics.FindAll(magic => magic.characterID == designId);
}
