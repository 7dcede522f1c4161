/*
 * Serves the stored play record and pays score rewards, using ClaimedScoreRewards in that record
 * to pay each reward once.
 */
namespace Tierwatch.Server;

/// <summary>The play record, and the rewards for reaching a score.</summary>
public sealed class ScoreFeature(Realm realm) : Feature(realm)
{
    public GetPlayInfoAck GetPlayInfo(CommandContext c, GetPlayInfoReq req) => new() { _playInfo = c.Get<PlayRecord>().Info };

    public GetScoreRewardAck GetScoreReward(CommandContext c, GetScoreRewardReq req) =>
        new() { _scoreReward = c.Get<PlayRecord>().ClaimedScoreRewards };

    public ScoreRewardAck ScoreReward(CommandContext c, ScoreRewardReq req)
    {
        DesignScoreReward.Data reward = c.Need(c.Table<DesignScoreReward>().GetData(req._designId));
        PlayRecord record = c.Get<PlayRecord>();
        // Reaching the target exactly is enough: with a target of 500, a best score of 500 passes
        // and 499 is refused.
        c.Require(record.Info._score >= reward._targetScore && !record.ClaimedScoreRewards.Contains(reward._id));
        record.ClaimedScoreRewards.Add(reward._id);
        c.Grant(reward.GetReward());
        return new() { _designId = reward._id };
    }
}
