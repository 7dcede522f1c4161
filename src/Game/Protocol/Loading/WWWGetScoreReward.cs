/*
 * Replaces the shared list of claimed score rewards with the replied ids; clearing it first keeps
 * a repeated load from duplicating ids or keeping old ones.
 */
namespace Tierwatch.Game;

/// <summary>Loads the ids of the score rewards already claimed.</summary>
public sealed class WWWGetScoreReward : WWWData<GetScoreRewardReq, GetScoreRewardAck>
{
    protected override void Apply(GetScoreRewardAck ack)
    {
        Global.Instance._scoreReward.Clear();
        Global.Instance._scoreReward.AddRange(ack._scoreReward);
    }
}

public sealed class GetScoreRewardReq : ReqParam;

public sealed class GetScoreRewardAck : AckParam
{
    public List<int> _scoreReward = [];
}
