/*
 * Carries queued achievement totals to the server and refreshes the screens on reply.
 * MissionProgressManager.Req fills the request and sends it; Apply then reads the returned steps
 * only for banners, and takes the badge from MissionListManager.
 */
namespace Tierwatch.Game;

/// <summary>Reports the totals of achievement steps. The reply raises the banners and the badge.</summary>
public sealed class WWWAchievementProgress : WWWData<AchievementProgressReq, AchievementProgressAck>
{
    public override WebConnector.eType Channel => WebConnector.eType.achievement;

    public override bool IsGuarded => false;

    protected override void Apply(AchievementProgressAck ack)
    {
        // Only steps whose returned total has reached its maximum raise a banner; 9 of 10 stays
        // silent, 10 of 10 does not.
        foreach (var step in ack._achievementDataList.Where(step => step._curValue >= step._maxValue))
        {
            QuickNotice.Instance?.Add(QuickNoticeInfo.NoticeType.Achievement, step._id);
        }

        PopupManager.Instance.GetPopupScript<PopupAchievement>()?.UpdateViewList();
        Global.Instance.SetAchievementNew(MissionListManager.Instance.IsNewAchievementReward());
        if (SceneDirector.GetCurScene() is MainScene)
        {
            MainScene.InvokeUpdateNew();
        }
    }
}

/// <summary>
/// The two lists run in parallel: position i in both belongs to the same step.
/// </summary>
public sealed class AchievementProgressReq : ReqParam
{
    public List<int> _idList = [];
    public List<long> _curValueList = [];

    /// <summary>
    /// Starts from fresh lists and copies ids and totals at once, so the caller can clear its queue
    /// afterwards.
    /// </summary>
    public void SplitMissionProgressData(IEnumerable<AchievementProgressData> progress)
    {
        (_idList, _curValueList) = ([], []);
        foreach (var entry in progress)
        {
            AddMissionProgressData(entry);
        }
    }

    public void AddMissionProgressData(AchievementProgressData entry)
    {
        _idList.Add(entry._id);
        _curValueList.Add(entry._curValue);
    }
}

public sealed class AchievementProgressAck : AckParam
{
    public List<AchievementProgressData> _achievementDataList = [];
}
