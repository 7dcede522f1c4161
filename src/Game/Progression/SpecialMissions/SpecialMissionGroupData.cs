namespace Tierwatch.Game;

/// <summary>The player's record of one special mission: its login days and whether its premium track is open.</summary>
public sealed class SpecialMissionGroupData
{
    public int _specialMissionId;

    /// <summary>The days on which the player logged in while the mission ran.</summary>
    public int _lastUpdateDay;
    public bool _isPremium;
    public DateTime _lastUpdateDate;
    public DateTime _endDate;
}
