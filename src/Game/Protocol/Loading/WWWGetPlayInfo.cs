/*
 * Exchanges battle records in place of the plain ReqParam and AckParam, and hands the accepted
 * play record to PlayInfoManager whole.
 */
namespace Tierwatch.Game;

/// <summary>Loads the play record.</summary>
public sealed class WWWGetPlayInfo : WWWData<GetPlayInfoReq, GetPlayInfoAck>
{
    protected override void Apply(GetPlayInfoAck ack) => PlayInfoManager.Instance.SetPlayInfo(ack._playInfo);
}

public sealed class GetPlayInfoReq : BattleReqParam;

public sealed class GetPlayInfoAck : BattleAckParam
{
    public PlayInfo _playInfo = new();
}
