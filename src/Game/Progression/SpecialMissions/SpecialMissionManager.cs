/*
 * Holds the player's special-mission records and claims by mission id, with the claims split by
 * track and then keyed by step threshold. The Add methods fill these dictionaries, and a later
 * record for the same key replaces the earlier one. CheckComplete compares the steps of the listed
 * missions with the normal claims and with the last step stored in Option, and sets the new mark
 * there. IsNew reads that mark and DoneNew takes it away. Clear empties the dictionaries but does
 * not touch the marks in Option.
 */
namespace Tierwatch.Game;

/// <summary>The player's special missions: their records, the rewards claimed, and the new marks kept on the device.</summary>
public sealed class SpecialMissionManager
{
    public readonly Dictionary<int, SpecialMissionGroupData> _specialMissionGroupList = [];
    public readonly Dictionary<int, Dictionary<int, SpecialMissionRewardData>> _specialMissionNormalRewardList = [];
    public readonly Dictionary<int, Dictionary<int, SpecialMissionRewardData>> _specialMissionPremiumRewardList = [];

    public void Clear()
    {
        _specialMissionGroupList.Clear();
        _specialMissionNormalRewardList.Clear();
        _specialMissionPremiumRewardList.Clear();
    }

    public void AddSpecialMissionGroup(List<SpecialMissionGroupData> list) => list.ForEach(AddSpecialMissionGroup);

    public void AddSpecialMissionGroup(SpecialMissionGroupData? record)
    {
        if (record is not null)
        {
            _specialMissionGroupList[record._specialMissionId] = record;
        }
    }

    public SpecialMissionGroupData? GetSpecialMissionGroup(int specialMissionId) => _specialMissionGroupList.GetValueOrDefault(specialMissionId);

    public void AddSpecialMissionReward(List<SpecialMissionRewardData> list)
    {
        foreach (SpecialMissionRewardData record in list)
        {
            var claimed = record._isPremium ? _specialMissionPremiumRewardList : _specialMissionNormalRewardList;
            claimed.Group(record._specialMissionId)[record._criteriaValue] = record;
        }
    }

    /// <summary>
    /// Null when the mission has no claim on that track, so callers must allow for a missing
    /// dictionary.
    /// </summary>
    public Dictionary<int, SpecialMissionRewardData>? GetSpecialMissionRewardData(int specialMissionId, bool isPremium) =>
        (isPremium ? _specialMissionPremiumRewardList : _specialMissionNormalRewardList).GetValueOrDefault(specialMissionId);

    /// <summary>The claim of a step on a track; none while it is unclaimed.</summary>
    public SpecialMissionRewardData? GetSpecialMissionRewardData(int specialMissionId, int criteriaValue, bool isPremium) =>
        GetSpecialMissionRewardData(specialMissionId, isPremium)?.GetValueOrDefault(criteriaValue);

    public bool IsNew(int specialMissionId)
    {
        bool isNew = false;
        Option.GetNewSpecialMission(specialMissionId, ref isNew);
        return isNew;
    }

    /// <summary>
    /// Asking is not a pure read: CheckComplete runs first and may write new marks to Option, so
    /// that the answer covers steps reached since the last check.
    /// </summary>
    public bool IsNew()
    {
        CheckComplete();
        return MissionList().Any(mission => IsNew(mission._id));
    }

    public void DoneNew(int specialMissionId)
    {
        bool isNew = false;
        int step = Option.GetNewSpecialMission(specialMissionId, ref isNew);
        if (isNew && step > 0)
        {
            // The step is written back unchanged and only the mark goes. CheckComplete takes it as
            // the last step marked, so after a step of 30 was seen, only a reached step above 30
            // marks the mission again.
            Option.SetSpecialMissionNew(specialMissionId, step, isNew: false);
            MainScene.InvokeUpdateNew();
        }
    }

    /// <summary>Marks a mission new when a step above the last one marked has been reached and not claimed.</summary>
    public void CheckComplete()
    {
        var table = TableManager.Get<DesignSpecialMission>();
        foreach (DesignSpecialMission.Data mission in MissionList())
        {
            bool isNew = false;
            int last = Option.GetNewSpecialMission(mission._id, ref isNew);
            foreach (DesignSpecialMission.RewardData step in table.GetRewardDataList(mission._id) ?? [])
            {
                // Only the normal track counts here, so a step with its normal reward claimed sets
                // no mark even if its premium reward is still open.
                if (GetSpecialMissionRewardData(mission._id, step._criteriaValue, isPremium: false) is not null)
                {
                    continue;
                }

                // Stopping here relies on the steps coming in rising order of threshold: after one
                // that is not reached, the later ones are not looked at.
                if (!mission.CheckCriteria(step._criteriaValue, mission._criteriaCondition))
                {
                    break;
                }

                // With last at 10 and steps 10, 20 and 30 reached and unclaimed, 10 is passed
                // over, then 20 and 30 are stored in turn, and Option ends with 30.
                if (step._criteriaValue > last)
                {
                    Option.SetSpecialMissionNew(mission._id, step._criteriaValue, isNew: true);
                    last = step._criteriaValue;
                }
            }
        }
    }

    /// <summary>A mission is complete once every step has been claimed on both tracks.</summary>
    public bool IsCompleteGroup(int specialMissionId)
    {
        // A mission without a reward list counts as 0 steps, yet it is not complete while either
        // track has no claims, because a null dictionary fails the pattern.
        int steps = TableManager.Get<DesignSpecialMission>().GetRewardDataList(specialMissionId)?.Count ?? 0;
        return GetSpecialMissionRewardData(specialMissionId, isPremium: false) is { } normal && normal.Count >= steps
            && GetSpecialMissionRewardData(specialMissionId, isPremium: true) is { } premium && premium.Count >= steps;
    }

    private static List<DesignSpecialMission.Data> MissionList() =>
        TableManager.Get<DesignSpecialMission>().GetMissionList(Util.GetCurrentTime());
}
