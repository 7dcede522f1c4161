using static Tierwatch.Game.DesignContentsFunction.Data;

namespace Tierwatch.Server;

/// <summary>Books a finished battle: the record, the gold within the day's cap, and the team's experience.</summary>
public sealed class BattleFeature(Realm realm) : Feature(realm)
{
    private const int ScorePerExp = 100;
    private const int ExpPerWave = 5;

    public BattleStageAck BattleStage(CommandContext c, BattleStageReq req)
    {
        c.Require(req._score is >= 0 and <= CommandContext.MaxCount);
        int wave = c.Need(c.Table<DesignSpawnPattern>().GetData(req._lastSpawnPattern))._id;

        // A day of the league that is over decides the league that this battle pays in.
        Realm.Feature<RankingFeature>().Settle(c);
        PlayRecord record = c.Get<PlayRecord>();

        // The next battle starts from the last wave, not the highest, so a player who is stuck can fall back.
        record.Info._lastSpawnPattern = wave;
        if (req._score > record.Info._score)
        {
            record.Info._score = req._score;
            record.Info._scoreTime = c.Now;
        }

        // A battle played on after its result sends its whole score again; what the first result paid is not paid twice.
        (long paidScore, int paidWave) = req._isReplayed ? (Math.Min(record.BookedScore, req._score), record.BookedWave) : (0, 0);
        (record.BookedScore, record.BookedWave) = (req._score, wave);
        int gold = PayGold(c, record, req._score, paidScore);
        long exp = Math.Max(0, Exp(c, req._score, wave) - (req._isReplayed ? Exp(c, paidScore, paidWave) : 0));
        c.AddTeamExp(exp);
        c.Raise(feature => feature.OnBattleFinished(c, new BattleOutcome(req._score, wave, gold, exp, req._isReplayed)));
        return new()
        {
            _score = req._score,
            _playInfo = record.Info,
            _designRankGroupID = record.League,
            _getExp = exp,

            // The result popup takes the first reward for the gold, so it is there even when it is nothing.
            _rewardList = [new ItemReward(DesignItem._moneyId, gold)],
        };
    }

    private static long Exp(CommandContext c, long score, int wave) =>
        (long)c.Boosted(FunctionType.battle_team_exp, (score / ScorePerExp) + (wave * ExpPerWave), c.BattleHero);

    /// <summary>Pays the gold of the score beyond what was already paid for, within what is left of the day's cap.</summary>
    private static int PayGold(CommandContext c, PlayRecord record, long score, long paidScore)
    {
        DesignRankGroup.Data league = c.Table<DesignRankGroup>()[record.League];
        record.Info.ResetDailyGold(c.Now, c.Table<DesignGameConfig>().GetGameConfigInt("rankResetTime"));
        decimal Earned(long points) => Math.Floor(c.Boosted(FunctionType.battle_gold, points * (decimal)league._goldRate, c.BattleHero));
        int gold = (int)Math.Min(Earned(score) - Earned(paidScore), Math.Max(0, league._dailyPlayRewardMax - record.Info._getGold));
        record.Info._getGold += gold;
        record.Info._getGoldTime = c.Now;
        c.Grant(DesignItem._moneyId, gold);
        return gold;
    }
}
