namespace Tierwatch.Game;

/// <summary>Claims mission rows. The rewards go to the mailbox; the reply shows them and marks the rows claimed.</summary>
public sealed class WWWMissionReward : WWWRewardClaim<MissionRewardReq, MissionRewardAck>
{
    public override void Req()
    {
        Request._gameDay = MissionListManager.Instance._day;
        base.Req();
    }

    protected override void Apply(MissionRewardAck ack)
    {
        var lists = MissionListManager.Instance;
        ack._missionDataList.ForEach(lists.SetMissionProgress);
        PopupEvent.Refresh();
        PopupManager.Instance.Show<PopupMailGetAll>()?.InitPopup(ack._rewardList, null, isShowDesc: true);

        var first = ack._missionDataList.Count > 0 ? ack._missionDataList[0].GetDesignMissionList() : null;
        if (first is not null && lists.CheckMissionCompleted(first._missionId))
        {
            WebConnector.Instance.Add<WWWGetMission>().Req();
        }

        Request._missionIdList.ForEach(AnalyticsIntegration.MissionReward);
        MainScene.InvokeUpdateInventory();
        WWWGetLastStorage.AddReq();
    }
}

public sealed class MissionRewardReq : ReqParam
{
    public List<int> _missionIdList = [];

    /// <summary>The game day of the rows it was made on, as the reply that brought them was made; the zero date names none.</summary>
    public DateTime _gameDay;
}

public sealed class MissionRewardAck : AckParam
{
    /// <summary>What went to the mailbox, for showing.</summary>
    public List<ItemReward> _rewardList = [];
    public List<MissionProgressData> _missionDataList = [];
}
