namespace Tierwatch.Game;

/// <summary>What a buff's conditions are tested against: the hero, tower, upgrade or item that a price is for.</summary>
public sealed class EventBuffUserValue
{
    /// <summary>False: every buff of the type applies, whatever its conditions.</summary>
    public bool _isCondition = true;

    /// <summary>Not read: the test takes the logged-in player.</summary>
    public CUser? _User;

    /// <summary>0 or less is filled in with the player's team level at the first test.</summary>
    public int _teamLevel;
    public int _characterId;
    public int _characterLevel;
    public int _towerLevel;
    public int _upgradeLevel;
    public int _upgradeId;
    public int _itemId;
}
