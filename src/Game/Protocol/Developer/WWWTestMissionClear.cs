namespace Tierwatch.Game;

/// <summary>A developer's cheat: a mission, or one of its rows, is done and waits for its reward.</summary>
public sealed class WWWTestMissionClear : WWWData<TestMissionClearReq, TestMissionClearAck>
{
    protected override void Apply(TestMissionClearAck ack)
    {
        DeveloperReplies.ClosePanels();
        foreach (MissionProgressData row in ack._missionDataList)
        {
            MissionListManager.Instance.SetMissionProgress(row);
            if (row._curValue >= row._maxValue)
            {
                QuickNotice.Instance?.Add(QuickNoticeInfo.NoticeType.Mission, row._missionListId);
            }
        }

        PopupEvent.Refresh();
    }
}

public sealed class TestMissionClearReq : ReqParam
{
    public int _missionGroupId;

    /// <summary>One row of the mission; 0 means all of them.</summary>
    public int _missionListId;
}

public sealed class TestMissionClearAck : AckParam
{
    public List<MissionProgressData> _missionDataList = [];
}
