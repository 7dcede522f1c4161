namespace Tierwatch.Game;

/// <summary>Claims steps of a special mission on either track. The rewards come by mail.</summary>
public sealed class WWWSpecialMissionReward : WWWRewardClaim<SpecialMissionRewardReq, SpecialMissionRewardAck>
{
    protected override void Apply(SpecialMissionRewardAck ack)
    {
        Global.Instance.AddSpecialMissionRewardDataList(ack._specialMissionList);
        PopupManager.Instance.Show<PopupMailGetAll>(PopupManager.PopupAnimation.Open)?.InitPopup(ack._rewardList, null, isShowDesc: true);
        MainScene.InvokeUpdateInventory();
        MainScene.InvokeUpdateNew();
        WWWGetLastStorage.AddReq();
    }
}

public sealed class SpecialMissionRewardReq : ReqParam
{
    public int _specialMissionId;
    public List<int> _criteriaValueNormalList = [];
    public List<int> _criteriaValuePremiumList = [];
}

public sealed class SpecialMissionRewardAck : AckParam
{
    /// <summary>Travels with the reply; the claim changes nothing of it that the game shows.</summary>
    public SpecialMissionGroupData _specialMissionGroup = new();
    public List<SpecialMissionRewardData> _specialMissionList = [];
    public List<ItemReward> _rewardList = [];
}
