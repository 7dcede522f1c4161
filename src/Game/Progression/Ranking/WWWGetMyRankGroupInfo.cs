/*
 * Requests the player's league and stores its id in RankingManager, where League looks up the
 * table row; no view is redrawn here, so a new league appears at the next UpdateView.
 */
namespace Tierwatch.Game;

/// <summary>Learns the league that the player plays in.</summary>
public sealed class WWWGetMyRankGroupInfo : WWWData<GetMyRankGroupInfoReq, GetMyRankGroupInfoAck>
{
    public static void Get() => WebConnector.Instance.Add<WWWGetMyRankGroupInfo>().Req();

    protected override void Apply(GetMyRankGroupInfoAck ack) => RankingManager.Instance._designRankGroupID = ack.designRankGroupID;
}

public sealed class GetMyRankGroupInfoReq : ReqParam;

public sealed class GetMyRankGroupInfoAck : AckParam
{
    public int designRankGroupID;
}
