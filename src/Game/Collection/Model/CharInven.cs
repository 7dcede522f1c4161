/*
 * Keeps heroes under their server index and, beside that, one hero per design for quick lookup.
 * Add and Remove update both collections together, so a change to _list has to go through them.
 */
namespace Tierwatch.Game;

/// <summary>The player's heroes, by server index and by design.</summary>
public sealed class CharInven : Inven<Character>
{
    private readonly Dictionary<int, Character> _listForDesignId = [];

    public enum ConditionType
    {
        Attribute,
        Nation,
        Fame,
        Max,
    }

    public override void Clear()
    {
        base.Clear();
        _listForDesignId.Clear();
    }

    public override void Add(long idx, Character data)
    {
        // When the key held another design, Remove first clears that design's lookup entry, which
        // would otherwise still point at the replaced hero.
        if (Get(idx)?._designId != data._designId)
        {
            Remove(idx);
        }

        _list[idx] = data;
        _listForDesignId[data._designId] = data;
    }

    public override void Remove(long idx)
    {
        if (!_list.Remove(idx, out Character? removed) || FindCharacter(removed._designId) != removed)
        {
            return;
        }

        _listForDesignId.Remove(removed._designId);
        // Falls back to the last remaining hero of the design: with keys 1 and 2 of one design,
        // removing 2 makes FindCharacter return 1.
        if (GetList(removed._designId) is [.., var other])
        {
            _listForDesignId[other._designId] = other;
        }
    }

    public Character? FindCharacter(int designId) => _listForDesignId.GetValueOrDefault(designId);

    public int GetCount(ConditionType type, int val) => _list.Values.Count(character => type switch
    {
        ConditionType.Attribute => character.GetAttribute() == val,
        ConditionType.Nation => character.GetNation() == val,
        ConditionType.Fame => character.GetFame() == val,
        _ => false,
    });
}
