namespace Tierwatch.Server;

/// <summary>An account's special missions: a record of each that it has seen, and every reward claimed.</summary>
public sealed class SpecialMissionRecord
{
    public Dictionary<int, SpecialMissionGroupData> Groups = [];
    public List<SpecialMissionRewardData> Claimed = [];

    public bool IsClaimed(int specialMissionId, int criteriaValue, bool isPremium) => Claimed.Exists(claim =>
        claim._specialMissionId == specialMissionId && claim._criteriaValue == criteriaValue && claim._isPremium == isPremium);

    /// <summary>Every step claimed on both tracks.</summary>
    public bool IsComplete(DesignSpecialMission missions, int specialMissionId) =>
        missions.GetRewardDataList(specialMissionId) is { } steps
        && steps.TrueForAll(step => IsClaimed(specialMissionId, step._criteriaValue, false) && IsClaimed(specialMissionId, step._criteriaValue, true));
}
