namespace Tierwatch.Game;

/// <summary>Asks whether logging in has put a reward into the mailbox.</summary>
public sealed class WWWGetConnectReward : WWWData<GetConnectRewardReq, GetConnectRewardAck>
{
    public override bool IsGuarded => false;

    protected override void Apply(GetConnectRewardAck ack)
    {
        if (ack._isReward)
        {
            WWWGetLastStorage.AddReq();
        }
    }
}

public sealed class GetConnectRewardReq : ReqParam;

public sealed class GetConnectRewardAck : AckParam
{
    public bool _isReward;
}
