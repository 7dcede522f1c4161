namespace Tierwatch.Game;

/// <summary>Fetches every held mission with its rows, and every achievement step, replacing what the store held.</summary>
public sealed class WWWGetMission : WWWData<GetMissionReq, GetMissionAck>
{
    protected override void Apply(GetMissionAck ack)
    {
        var lists = MissionListManager.Instance;

        // What was counted on the rows of a day that has ended leaves as that day's before they go.
        if (lists._day != ack._time.Date && MissionProgressManager.IsRemainProgressQueue())
        {
            MissionProgressManager.Instance.Req();
        }

        lists._day = ack._time.Date;
        lists.Clear();
        lists.SetMissionList(ack._listData, true);
        ack._listProgressData.ForEach(lists.SetMissionProgress);
        ack._achievementList.ForEach(lists.SetAchievement);
        MissionProgressManager.Instance.UpdateMissionFixProgressList(TableManager.Get<DesignCriteria>().GetTypeList(), isQuickUpdate: false);
    }
}

public sealed class GetMissionReq : ReqParam;

public sealed class GetMissionAck : AckParam
{
    public List<MissionData> _listData = [];
    public List<MissionProgressData> _listProgressData = [];
    public List<AchievementProgressData> _achievementList = [];
}
