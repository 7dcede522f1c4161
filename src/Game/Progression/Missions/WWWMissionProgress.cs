namespace Tierwatch.Game;

/// <summary>Reports the totals of mission rows. The store already holds them; the reply only raises the banners.</summary>
public sealed class WWWMissionProgress : WWWData<MissionProgressReq, MissionProgressAck>
{
    public override WebConnector.eType Channel => WebConnector.eType.mission;

    public override bool IsGuarded => false;

    public override void Req()
    {
        Request._gameDay = MissionListManager.Instance._day;
        base.Req();
    }

    protected override void Apply(MissionProgressAck ack)
    {
        foreach (var row in ack._missionDataList.Where(row => row._curValue >= row._maxValue))
        {
            QuickNotice.Instance?.Add(QuickNoticeInfo.NoticeType.Mission, row._missionListId);
        }

        PopupEvent.Refresh();
    }
}

public sealed class MissionProgressReq : ReqParam
{
    public List<int> _missionIdList = [];
    public List<long> _missionCurValueList = [];

    /// <summary>The game day of the rows it was made on, as the reply that brought them was made; the zero date names none.</summary>
    public DateTime _gameDay;

    /// <summary>Fills both lists afresh, position by position, from queued or listed progress.</summary>
    public void SplitMissionProgressData(IEnumerable<MissionProgressData> progress)
    {
        (_missionIdList, _missionCurValueList) = ([], []);
        foreach (var entry in progress)
        {
            AddMissionProgressData(entry);
        }
    }

    public void AddMissionProgressData(MissionProgressData entry)
    {
        _missionIdList.Add(entry._missionListId);
        _missionCurValueList.Add(entry._curValue);
    }
}

public sealed class MissionProgressAck : AckParam
{
    public List<MissionProgressData> _missionDataList = [];
}
