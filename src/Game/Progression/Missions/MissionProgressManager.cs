using Criteria = Tierwatch.Game.DesignCriteria.Data.TYPE;

namespace Tierwatch.Game;

/// <summary>
/// The one counter of mission and achievement progress. Reports advance the local lists and queue the changed totals,
/// which leave in one batch half a second after the last report from the same source, or on the next frame after a
/// report from a new source.
/// </summary>
public sealed partial class MissionProgressManager : Component
{
    private const float SendInterval = 0.5f;
    private const float SendNow = 100f;

    private readonly OrderedDictionary<int, MissionProgressData> _missionProgressReq = [];
    private readonly OrderedDictionary<int, AchievementProgressData> _achievementProgressReq = [];
    private object? _lastestUpdateCallClass;
    private float _time;

    public static MissionProgressManager Instance => Host.Current.Service<MissionProgressManager>();

    /// <summary>The lists that reports advance, bound when the counter is made.</summary>
    private MissionListManager _missionListManager = null!;

    /// <summary>True while a report waits to be sent.</summary>
    public static bool IsRemainProgressQueue() => Host.Current.Existing<MissionProgressManager>()?.HasQueue == true;

    private bool HasQueue => _missionProgressReq.Count > 0 || _achievementProgressReq.Count > 0;

    public void AddMissionProgress(int criteriaType, long addValue, int condition1, int condition2) =>
        AddMissionProgress((Criteria)criteriaType, addValue, condition1, condition2);

    /// <summary>Counts something that happened: every matching open target advances by the amount.</summary>
    public void AddMissionProgress(Criteria criteriaType, long addValue, int condition1, int condition2)
    {
        CheckReqTime();
        foreach (var step in _missionListManager.GetAchievementFromCriteria((int)criteriaType))
        {
            AddAchievementProgressSingle(step._id, addValue, condition1, condition2);
        }

        foreach (var row in _missionListManager.GetMissionListFromCriteria((int)criteriaType))
        {
            AddMissionProgressSingle(row._missionId, row._id, addValue, condition1, condition2);
        }
    }

    public void AddFixMissionProgress(int criteriaType, long curValue, int condition1, int condition2) =>
        AddFixMissionProgress((Criteria)criteriaType, curValue, condition1, condition2);

    /// <summary>States a quantity the client can see, such as a level: matching targets rise to it, never fall.</summary>
    public void AddFixMissionProgress(Criteria criteriaType, long curValue, int condition1, int condition2)
    {
        if (curValue <= 0)
        {
            return;
        }

        CheckReqTime();
        foreach (var step in _missionListManager.GetAchievementFromCriteria((int)criteriaType))
        {
            if (step.CheckCondition(condition1, condition2) && OpenStep(step) is { } progress && progress._curValue < curValue)
            {
                progress._curValue = curValue;
                QueueAchievement(progress);
            }
        }

        foreach (var row in _missionListManager.GetMissionListFromCriteria((int)criteriaType))
        {
            if (row.CheckCondition(condition1, condition2) && OpenRow(row) is { } progress && progress._curValue < curValue)
            {
                progress._curValue = curValue;
                QueueMission(progress);
            }
        }
    }

    public void AddMissionProgressSingle(int missionGroupId, int missionListId, long addValue, int condition1, int condition2)
    {
        var row = TableManager.Get<DesignMissionList>().GetData(missionListId);
        if (row is null || row._missionId != missionGroupId || !row.CheckCondition(condition1, condition2))
        {
            return;
        }

        if (OpenRow(row) is { } progress)
        {
            progress._curValue += addValue;
            progress._progressTime = Util.GetCurrentTime();
            QueueMission(progress);
        }
    }

    public void AddAchievementProgressSingle(int achievementId, long addValue, int condition1, int condition2)
    {
        var step = TableManager.Get<DesignAchievement>().GetData(achievementId);
        if (step is null || !step.CheckCondition(condition1, condition2))
        {
            return;
        }

        if (OpenStep(step) is { } progress)
        {
            progress._curValue += addValue;
            progress._lastProgressTime = Util.GetCurrentTime();
            QueueAchievement(progress);
        }
    }

    /// <summary>Sends both queues now and empties them.</summary>
    public void Req()
    {
        if (_missionProgressReq.Count > 0)
        {
            var command = WebConnector.GetInstance(WebConnector.eType.mission).Add<WWWMissionProgress>();
            command.Request.SplitMissionProgressData(_missionProgressReq.Values);
            command.Req();
            _missionProgressReq.Clear();
        }

        if (_achievementProgressReq.Count > 0)
        {
            var command = WebConnector.GetInstance(WebConnector.eType.achievement).Add<WWWAchievementProgress>();
            command.Request.SplitMissionProgressData(_achievementProgressReq.Values);
            command.Req();
            _achievementProgressReq.Clear();
        }
    }

    /// <summary>
    /// Notes who reports. A new source sends on the next frame; the same source again waits the whole interval anew, so
    /// that the several reports of one reply leave together.
    /// </summary>
    public void CheckReqTime()
    {
        object reporter = WWWData.Handling ?? (object)this;
        if (!ReferenceEquals(reporter, _lastestUpdateCallClass))
        {
            _time = SendNow;
            _lastestUpdateCallClass = reporter;
        }
        else
        {
            _time = 0;
        }
    }

    protected override void OnWake() => _missionListManager = MissionListManager.Instance;

    protected override void OnUpdate()
    {
        _time += Host.Clock.UnscaledDelta;
        if (_time < SendInterval)
        {
            return;
        }

        _time = 0;
        if (HasQueue)
        {
            Req();
        }
    }

    /// <summary>The stored progress of a row that counting may still change: its mission is open, and it is neither full nor claimed.</summary>
    private MissionProgressData? OpenRow(DesignMissionList.Data row)
    {
        if (row.GetDesignMission()?.IsOpenTime(Util.GetCurrentTime()) != true)
        {
            return null;
        }

        var progress = _missionListManager.GetMissionProgress(row._missionId, row._id);
        return progress._curValue >= progress._maxValue || progress._isReward ? null : progress;
    }

    /// <summary>The same for a step, which also waits until the step before it has been claimed.</summary>
    private AchievementProgressData? OpenStep(DesignAchievement.Data step)
    {
        var progress = _missionListManager.GetAchievement(step._id);
        bool isWaiting = progress._step > 1
            && (TableManager.Get<DesignAchievement>().GetPrevStep(step._id) is not { } prev || !_missionListManager.GetAchievement(prev._id)._isReward);
        if (isWaiting)
        {
            return null;
        }

        return progress._curValue >= progress._maxValue || progress._isReward ? null : progress;
    }

    private void QueueMission(MissionProgressData progress)
    {
        _missionProgressReq.Remove(progress._missionListId);
        _missionProgressReq.Add(progress._missionListId, progress.Copy());
    }

    private void QueueAchievement(AchievementProgressData progress)
    {
        _achievementProgressReq.Remove(progress._id);
        _achievementProgressReq.Add(progress._id, progress.Copy());
    }
}
