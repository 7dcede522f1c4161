/*
 * Gives the rest of the game one entry to the special missions by passing calls on to a single
 * manager, which holds the groups and rewards. The work done here is small: choosing between
 * overloads, supplying a default for a missing group, and walking a mission's chain to find the
 * step the player is on.
 */
namespace Tierwatch.Game;

// The special missions, through the manager that Global owns.
public sealed partial class Global
{
    /// <summary>
    /// The same manager lives as long as Global; Init empties it for the next player instead of
    /// replacing it.
    /// </summary>
    public readonly SpecialMissionManager _specialMissionManager = new();

    /// <summary>
    /// A mission that has no group record counts as not premium.
    /// </summary>
    public bool IsSpecialMissionPremium(int specialMissionId) => GetSpecialMissionGroup(specialMissionId)?._isPremium ?? false;

    public void AddSpecialMissionGroupDataList(List<SpecialMissionGroupData> list) => _specialMissionManager.AddSpecialMissionGroup(list);

    public void AddSpecialMissionGroupData(SpecialMissionGroupData? record) => _specialMissionManager.AddSpecialMissionGroup(record);

    public SpecialMissionGroupData? GetSpecialMissionGroup(int specialMissionId) =>
        _specialMissionManager.GetSpecialMissionGroup(specialMissionId);

    public void AddSpecialMissionRewardDataList(List<SpecialMissionRewardData> list) => _specialMissionManager.AddSpecialMissionReward(list);

    public Dictionary<int, SpecialMissionRewardData>? GetSpecialMissionRewardData(int specialMissionId, bool isPremium) =>
        _specialMissionManager.GetSpecialMissionRewardData(specialMissionId, isPremium);

    public SpecialMissionRewardData? GetSpecialMissionRewardData(int specialMissionId, int criteriaValue, bool isPremium) =>
        _specialMissionManager.GetSpecialMissionRewardData(specialMissionId, criteriaValue, isPremium);

    /// <summary>With 0, whether any mission is new.</summary>
    public bool IsNewSpecialMissionReward(int specialMissionId) =>
        specialMissionId == 0 ? _specialMissionManager.IsNew() : _specialMissionManager.IsNew(specialMissionId);

    public void DoneNewSpecialMission(int specialMissionId) => _specialMissionManager.DoneNew(specialMissionId);

    public bool IsSpecialMissionComplete(int groupId) => _specialMissionManager.IsCompleteGroup(groupId);

    /// <summary>
    /// Only the group id decides; the step group and the step do not affect the result.
    /// </summary>
    public bool IsSpecialMissionComplete(int groupId, int stepGroup, int step) => IsSpecialMissionComplete(groupId);

    /// <summary>The first member of the mission's chain that is not complete; false for a mission without a chain, or a chain done.</summary>
    public bool GetLastSpecialMissionGroup(int groupId, out DesignSpecialMission.Data? lastDesignSpecialMission)
    {
        lastDesignSpecialMission = null;
        var table = TableManager.Get<DesignSpecialMission>();
        // Turns away both an unknown id and a mission whose step group is 0 or less, leaving the
        // out value null.
        if (table.GetData(groupId) is not { _stepGroup: > 0 } mission)
        {
            return false;
        }

        // The search starts at the head of the chain, not at the mission asked for: in a chain of
        // 11, 12 and 13 with only 11 complete, asking with 13 gives 12. Once all are complete,
        // Find gives null and the method returns false.
        lastDesignSpecialMission = table.GetDataGroup(mission._stepGroup).Find(member => !IsSpecialMissionComplete(member._id));
        return lastDesignSpecialMission is not null;
    }
}
