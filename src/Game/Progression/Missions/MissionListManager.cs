namespace Tierwatch.Game;

/// <summary>
/// The missions the player holds, the progress of their rows and of every achievement step: what the server sent,
/// advanced locally by the progress counter between replies.
/// </summary>
public sealed class MissionListManager
{
    public readonly List<MissionData> _missionDataList = [];
    public readonly Dictionary<int, List<MissionProgressData>> _missionProgressList = [];
    public readonly Dictionary<int, List<AchievementProgressData>> _achievementProgressList = [];

    /// <summary>The game day of the rows: that of the mission list that brought them. Reports and claims name it.</summary>
    public DateTime _day;

    public static MissionListManager Instance => Host.Current.Single<MissionListManager>();

    private static DesignMissionList Rows => TableManager.Get<DesignMissionList>();

    private static DesignAchievement Steps => TableManager.Get<DesignAchievement>();

    public void Clear()
    {
        _missionDataList.Clear();
        _missionProgressList.Clear();
        _achievementProgressList.Clear();
    }

    public void SetMissionList(List<MissionData> missionDataList, bool isClear)
    {
        if (isClear)
        {
            _missionDataList.Clear();
        }

        missionDataList.ForEach(SetMission);
    }

    /// <summary>Holds a mission; a later step of a chain replaces the earlier ones.</summary>
    public void SetMission(MissionData data)
    {
        if (_missionDataList.FindIndex(held => held._missionId == data._missionId) is >= 0 and var same)
        {
            _missionDataList.RemoveAt(same);
        }

        _missionDataList.RemoveAll(held => held._stepGroupId == data._stepGroupId && held._step < data._step);
        _missionDataList.Add(data);
    }

    public MissionData? GetMission(int missionId) => _missionDataList.Find(held => held._missionId == missionId);

    public void SetMissionProgress(MissionProgressData? data)
    {
        if (data is not { _missionId: > 0 } || Rows.GetData(data._missionListId) is null)
        {
            return;
        }

        var list = _missionProgressList.Group(data._missionId);
        if (list.Find(stored => stored._missionListId == data._missionListId) is { } stored)
        {
            stored.Update(data);
        }
        else
        {
            list.Add(data);
        }
    }

    public MissionProgressData GetMissionProgress(int missionId, int missionListId) =>
        _missionProgressList.GetValueOrDefault(missionId)?.Find(stored => stored._missionListId == missionListId)
        ?? MakeEmptyMissionProgress(missionListId);

    public MissionProgressData GetMissionProgress(int missionListId) =>
        _missionProgressList.Values.SelectMany(list => list).FirstOrDefault(stored => stored._missionListId == missionListId)
        ?? MakeEmptyMissionProgress(missionListId);

    public List<MissionProgressData> GetMissionProgressList(int missionId) => _missionProgressList.GetValueOrDefault(missionId) ?? [];

    /// <summary>Stores and returns an empty progress. Ids come from the tables only.</summary>
    public MissionProgressData MakeEmptyMissionProgress(int missionListId)
    {
        var progress = MissionProgressData.From(Rows.GetData(missionListId)!);
        SetMissionProgress(progress);
        return progress;
    }

    /// <summary>The rows of the held missions that a criterion counts for, held order then table order.</summary>
    public List<DesignMissionList.Data> GetMissionListFromCriteria(int criteriaType) =>
        [.. _missionDataList.SelectMany(held => Rows.GetMissionListFromCriteria(held._missionId, criteriaType))];

    public bool CheckMissionRewardOpen(int missionId) => GetMissionProgressList(missionId).Exists(stored => stored.CheckRewardOpen());

    /// <summary>Every row of the mission is done and claimed.</summary>
    public bool CheckMissionCompleted(int missionId)
    {
        var rows = Rows.GetMissionListWithMissionId(missionId);
        var stored = GetMissionProgressList(missionId);
        return rows.Count > 0
            && rows.TrueForAll(row => stored.Find(progress => progress._missionListId == row._id)?.CheckComplete() == true);
    }

    /// <summary>A repeating mission's first row was last counted before today: the server has a new day's list.</summary>
    public bool CheckDailyMissionList()
    {
        var today = Util.GetCurrentDay();
        return _missionDataList.Exists(held =>
            held._replay && GetMissionProgressList(held._missionId) is [var first, ..] && today > Util.GetCurrentDay(first._progressTime));
    }

    public void SetAchievement(AchievementProgressData? data)
    {
        if (data is null || Steps.GetData(data._id) is null)
        {
            return;
        }

        var list = _achievementProgressList.Group(data._stepGroup);
        if (list.Find(stored => stored._id == data._id) is { } stored)
        {
            stored.Update(data);
        }
        else
        {
            // A group's list stays in step order, so that its last entry is its highest step.
            int place = list.FindIndex(other => other._step > data._step);
            list.Insert(place < 0 ? list.Count : place, data);
        }
    }

    public AchievementProgressData GetAchievement(int achievementId) =>
        _achievementProgressList.Values.SelectMany(list => list).FirstOrDefault(stored => stored._id == achievementId)
        ?? MakeEmptyAchievement(achievementId);

    public AchievementProgressData MakeEmptyAchievement(int achievementId) => MakeEmptyAchievement(Steps.GetData(achievementId)!);

    public AchievementProgressData MakeEmptyAchievement(DesignAchievement.Data designAchievement)
    {
        var progress = AchievementProgressData.From(designAchievement);
        SetAchievement(progress);
        return progress;
    }

    public List<AchievementProgressData>? GetAchievementWithStepGroup(int stepGroup)
    {
        if (stepGroup < 1)
        {
            return null;
        }

        if (_achievementProgressList.TryGetValue(stepGroup, out var list))
        {
            return list;
        }

        if (Steps.GetStepGroup(stepGroup) is [var first, ..])
        {
            MakeEmptyAchievement(first);
        }

        return _achievementProgressList.GetValueOrDefault(stepGroup);
    }

    /// <summary>The open step of a chain: the first unclaimed one, else the next after the last, else the last.</summary>
    public AchievementProgressData? GetAchievementWithStepGroupLastStep(int stepGroup)
    {
        if (GetAchievementWithStepGroup(stepGroup) is not [_, ..] list)
        {
            return null;
        }

        if (list.Find(stored => !stored._isReward) is { } open)
        {
            return open;
        }

        var last = list[^1];
        return last.CheckComplete() && last.GetDesignAchievement()?.GetNextStep() is { } next ? MakeEmptyAchievement(next) : last;
    }

    /// <summary>The steps of a criterion that can still advance: not full, and not beyond their chain's open step.</summary>
    public List<DesignAchievement.Data> GetAchievementFromCriteria(int criteriaType) =>
        Steps.GetMissionListFromCriteria(criteriaType).FindAll(record =>
        {
            var progress = GetAchievement(record._id);
            if (progress.CheckComplete() || progress.CheckRewardOpen())
            {
                return false;
            }

            return record._stepGroup <= 0 || record._step <= (GetAchievementWithStepGroupLastStep(record._stepGroup)?._step ?? 0);
        });

    public List<AchievementProgressData> GetAchievementRewardOpenList(int category) =>
        [.. _achievementProgressList.Values.SelectMany(list => list)
            .Where(stored => stored.CheckRewardOpen() && stored.GetDesignAchievement()?._category == category)];

    public bool CheckAchievementRewardOpen(int category) => GetAchievementRewardOpenList(category).Count > 0;

    public bool IsNewAchievementReward() => _achievementProgressList.Values.Any(list => list.Exists(stored => stored.CheckRewardOpen()));
}
