/*
 * Stores the magics drawn for each hero and passes their ids on to the hero in the player's bag.
 * Both list-taking methods store a magic first and refresh the hero after it, so the hero rebuilds
 * its effects from the new ids. A hero also reads its ids from here when it builds its effects.
 */
using Magic = Tierwatch.Game.GetCharacterMagicAck.CharacterMagic;

namespace Tierwatch.Game;

/// <summary>The magics of each hero, by the hero's design id; a position holds one magic.</summary>
public sealed class CharacterMagicManager
{
    private readonly Dictionary<int, List<Magic>> _dicMagicData = [];

    public void Clear() => _dicMagicData.Clear();

    /// <summary>Merges a list into what is stored.</summary>
    public void SetMagicList(List<Magic>? characterMagics)
    {
        foreach (Magic magic in characterMagics ?? [])
        {
            SetMagic(magic.characterID, magic);
            RefreshHero(magic.characterID);
        }
    }

    /// <summary>Stores newly drawn magics. A position keeps its lock unless it is emptied.</summary>
    public void SetMagic(int characterID, List<AssignCharacterMagicAck.CharacterMagic>? characterMagics)
    {
        foreach (var (designID, positionNo) in characterMagics ?? [])
        {
            // Read before SetMagic replaces the old record. A locked position that receives design
            // 30 stays locked; one that receives 0 is unlocked.
            bool isLocked = designID > 0 && GetMagicData(characterID, positionNo, out Magic replaced) && replaced.isLocked;
            SetMagic(characterID, new Magic(designID, characterID, positionNo, isLocked));
            RefreshHero(characterID);
        }
    }

    /// <summary>
    /// Replaces whatever held the position, and the new magic goes to the end, so list order is not
    /// position order. Callers refresh the hero themselves.
    /// </summary>
    public void SetMagic(int characterID, Magic characterMagic)
    {
        List<Magic> magics = GetMagicList(characterID) ?? (_dicMagicData[characterID] = []);
        magics.RemoveAll(magic => magic.positionNo == characterMagic.positionNo);
        magics.Add(characterMagic);
    }

    public void SetLockMagic(int characterId, int positionNo, bool isLock)
    {
        if (GetMagicData(characterId, positionNo, out Magic magic))
        {
            // The changed copy has to be stored back. The hero needs no refresh, as it holds ids
            // and not locks.
            SetMagic(characterId, magic with { isLocked = isLock });
        }
    }

    public bool GetMagicData(int characterId, int idx, out Magic magicData)
    {
        List<Magic> magics = GetMagicList(characterId) ?? [];
        int index = magics.FindIndex(magic => magic.positionNo == idx);
        magicData = index < 0 ? default : magics[index];
        return index >= 0;
    }

    /// <summary>
    /// Hands out the stored list itself, so do not call SetMagic for that hero while looping over
    /// it.
    /// </summary>
    public List<Magic>? GetMagicList(int characterId) => _dicMagicData.GetValueOrDefault(characterId);

    public List<int> GetMagicIdList(int characterId) => GetMagicList(characterId)?.ConvertAll(magic => magic.designID) ?? [];

    public int GetLockCount(int characterId) => GetMagicList(characterId)?.Count(magic => magic.isLocked) ?? 0;

    private void RefreshHero(int characterId) =>
        Global.Instance._inventory._char.FindCharacter(characterId)?.SetMagicList(GetMagicIdList(characterId));
}
