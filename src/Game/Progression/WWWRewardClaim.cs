namespace Tierwatch.Game;

/// <summary>
/// A claim of mission, achievement or special-mission rewards. A claim of what the server has not counted (code 6)
/// says that things changed meanwhile and applies nothing; it is no error.
/// </summary>
public abstract class WWWRewardClaim<TReq, TAck> : WWWData<TReq, TAck>
    where TReq : ReqParam, new()
    where TAck : AckParam, new()
{
    public override bool GetAckState(AckParam ack)
    {
        if (ack._result != STATE.STATE_NOT_SYNC)
        {
            return base.GetAckState(ack);
        }

        MsgBox.Tell(TextId.ChangedMeanwhile);
        return Survive(ack);
    }
}
