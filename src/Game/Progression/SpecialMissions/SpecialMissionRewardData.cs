namespace Tierwatch.Game;

/// <summary>A step's reward that has been claimed, on the normal or the premium track.</summary>
public sealed class SpecialMissionRewardData
{
    public int _specialMissionId;
    public int _criteriaValue;
    public bool _isPremium;
    public int _rewardId;
    public DateTime _rewardTime;
}
