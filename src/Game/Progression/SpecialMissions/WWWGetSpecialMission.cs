/*
 * Apply stores the mission records and the claims in Global first and raises the new-mark update
 * last, so that whatever answers it judges by the fetched data.
 */
namespace Tierwatch.Game;

/// <summary>Fetches the player's special missions and the rewards claimed in them.</summary>
public sealed class WWWGetSpecialMission : WWWData<GetSpecialMissionReq, GetSpecialMissionAck>
{
    protected override void Apply(GetSpecialMissionAck ack)
    {
        Global.Instance.AddSpecialMissionGroupDataList(ack._specialMissionGroupList);
        Global.Instance.AddSpecialMissionRewardDataList(ack._specialMissionRewardList);
        MainScene.InvokeUpdateNew();
    }
}

public sealed class GetSpecialMissionReq : ReqParam;

public sealed class GetSpecialMissionAck : AckParam
{
    public List<SpecialMissionGroupData> _specialMissionGroupList = [];
    /// <summary>
    /// Holds the claims of both tracks; each record's _isPremium tells them apart.
    /// </summary>
    public List<SpecialMissionRewardData> _specialMissionRewardList = [];
}
