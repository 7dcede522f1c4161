namespace Tierwatch.Game;

/// <summary>One weighted hero of a summon slot.</summary>
public sealed class GachaData
{
    public int _idx;
    public int _groupId;
    public int _characterId;

    /// <summary>The weight: a hero's chance is its weight over the slot's sum.</summary>
    public int _characterSeed;
    public bool _pickUp;
    public List<int> _bonusRewardGivePoint = [];
    public List<int> _bonusRewardSeed = [];
}
