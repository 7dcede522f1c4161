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

        int gold = PayGold(c, record, req._score);
        long exp = (long)c.Boosted(FunctionType.battle_team_exp, (req._score / ScorePerExp) + (wave * ExpPerWave), c.BattleHero);
        c.AddTeamExp(exp);
        c.Raise(feature => feature.OnBattleFinished(c, new BattleOutcome(req._score, wave, gold, exp)));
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

    private static int PayGold(CommandContext c, PlayRecord record, long score)
    {
        DesignRankGroup.Data league = c.Table<DesignRankGroup>()[record.League];
        record.Info.ResetDailyGold(c.Now, c.Table<DesignGameConfig>().GetGameConfigInt("rankResetTime"));
        decimal earned = c.Boosted(FunctionType.battle_gold, score * (decimal)league._goldRate, c.BattleHero);
        int gold = (int)Math.Min(earned, Math.Max(0, league._dailyPlayRewardMax - record.Info._getGold));
        record.Info._getGold += gold;
        record.Info._getGoldTime = c.Now;
        c.Grant(DesignItem._moneyId, gold);
        return gold;
    }
}
