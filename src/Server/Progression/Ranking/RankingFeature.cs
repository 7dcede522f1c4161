/*
 * Keeps a daily score contest per league, with no timer behind it. The account events and request
 * handlers run Settle first, so they see days already closed. Settle groups the accounts whose
 * scored day is over, has Rank build one table per group, and hands each account to Close, which
 * stores the result in LeagueRecord.Prev and may change PlayRecord.League. The claim handlers then
 * check and mark a reward before Paid grants it. Live rankings use the same Rank, so they order
 * accounts and rivals exactly as the settlement will.
 */
using Tierwatch.Engine;
using static Tierwatch.Game.WWWData.STATE;

namespace Tierwatch.Server;

/// <summary>
/// The daily leagues. A day runs from one "rankResetTime" to the next; the accounts that scored in it are ranked
/// with the league's rivals when it is over, which happens at the first command that asks, however many days later.
/// The top ranks go up, the bottom ones down, every place has a reward to claim, and each league reached pays once.
/// </summary>
public sealed class RankingFeature(Realm realm) : Feature(realm)
{
    /// <summary>What a rival's rate is multiplied by.</summary>
    private const int RivalScoreUnit = 10_000;

    /// <summary>A reward for a place that was never claimed goes by this mail when the next day is settled.</summary>
    private const int UnclaimedRewardMail = 41;

    private int ResetHour => Realm.Config("rankResetTime");

    /// <summary>The start of the league's day that holds a moment.</summary>
    public DateTime PeriodOf(DateTime time) => PlayInfo.LastReset(time, ResetHour);

    /// <summary>A rival's score on a day: drawn from its league's rate, the same at every asking.</summary>
    public static long RivalScore(DateTime period, DesignAiPlayerList.Data rival, DesignRankGroup.Data league)
    {
        // The seed rests on the period and the rival's id alone, so live tables and the settled
        // one agree without storing the score. The product overflows an int: about 17.7 million
        // hours times 7919 is far beyond 2.1 billion, so the wrapping must stay allowed.
        int seed = unchecked((int)(period.Ticks / TimeSpan.TicksPerHour) * 7919) ^ rival._id;
        float rate = new Dice(seed).Range(league._aiScoreRate[0], league._aiScoreRate[1]);
        // The conversion to decimal rounds off the float's noise before the cast truncates: a rate
        // of 0.29 gives 2900, where a double would hold 0.28999999 and give 2899.
        return (long)(RivalScoreUnit * (decimal)rate);
    }

    public override void OnAccountCreated(CommandContext c) => Settle(c);

    public override void OnConnected(CommandContext c) => Settle(c);

    public override void OnBattleFinished(CommandContext c, BattleOutcome battle)
    {
        // Must come before the comparison, or a battle after the reset would be measured against
        // the finished day's best and counted in that day.
        Settle(c);
        LeagueRecord record = c.Get<LeagueRecord>();
        // An equal score keeps the earlier time, which wins ties in Rank. A score of 0 is not
        // recorded, so the account still counts as not having played.
        if (battle.Score > record.Score)
        {
            (record.Score, record.ScoreTime) = (battle.Score, c.Now);
        }
    }

    /// <summary>Ranks every day that is over and has not been settled, for all accounts at once, and starts this account's day.</summary>
    public void Settle(CommandContext c)
    {
        DateTime today = PeriodOf(c.Now);
        // An account without a score is passed over: it gets no place, keeps its league and its
        // previous result.
        var due = c.Accounts().Where(account => account.Get<LeagueRecord>() is { HasPlayed: true } record && record.Period < today);
        // Accounts compete only with those of the same league whose last scored day is the same,
        // so Monday's and Tuesday's players get separate tables. ToList fixes the groups before
        // Close changes the period, score and league that formed them.
        foreach (var day in due.GroupBy(account => (account.Get<LeagueRecord>().Period, account.Get<PlayRecord>().League)).ToList())
        {
            // Ranked once for the whole group before any member is closed, because Close zeroes
            // the scores. The members then share this one list.
            List<Standing> table = Rank(c, day.Key.Period, day.Key.League, day);
            foreach (CommandContext account in day)
            {
                Close(account, day.Key.Period, table);
            }
        }

        LeagueRecord own = c.Get<LeagueRecord>();
        own.Reach(c.Get<PlayRecord>().League);
        // Close has already moved a scoring account to today; this brings forward one that had no
        // score.
        if (own.Period < today)
        {
            (own.Period, own.Score, own.ScoreTime) = (today, 0, default);
        }
    }

    public GetMyRankingAck GetMyRanking(CommandContext c, GetMyRankingReq req)
    {
        Settle(c);
        int league = c.Get<PlayRecord>().League;
        DateTime today = PeriodOf(c.Now);
        // The caller is listed even with no score today, which is why the search for its own rank
        // below can't come back empty.
        var playing = c.Accounts().Where(account => account.AccountId == c.AccountId
            || (account.Get<PlayRecord>().League == league && account.Get<LeagueRecord>() is { HasPlayed: true } record && record.Period == today));
        List<Standing> current = Rank(c, today, league, playing);
        // With no settled day, the reply carries league 0, rank 0 and a reward marked as received.
        LeagueResult? prev = c.Get<LeagueRecord>().Prev;
        return new()
        {
            IsCurrentRankingInProgress = true,
            CurrentDesignRankGroupID = league,
            CurrentRankings = [.. current.Select(standing => Show(c, req, standing))],
            CurrentMyRank = current.Find(standing => standing.AccountId == c.AccountId)!.Rank,
            PrevDesignRankGroupID = prev?.League ?? 0,
            PrevRankings = prev is null ? null : [.. prev.Table.Select(standing => Show(c, req, standing))],
            PrevMyRank = prev?.Rank ?? 0,
            PrevIsReceivedReward = prev?.IsReceivedReward ?? true,
        };
    }

    public GetMyRankGroupInfoAck GetMyRankGroupInfo(CommandContext c, GetMyRankGroupInfoReq req)
    {
        Settle(c);
        return new() { designRankGroupID = c.Get<PlayRecord>().League };
    }

    public GetAllRankingAchievementsAck GetAllRankingAchievements(CommandContext c, GetAllRankingAchievementsReq req)
    {
        Settle(c);
        return new() { Achievements = [.. c.Get<LeagueRecord>().Reached] };
    }

    public ReceivePrevRankingRewardAck ReceivePrevRankingReward(CommandContext c, ReceivePrevRankingRewardReq req)
    {
        // This may close another day, mail the older unclaimed reward and replace Prev, so the
        // claim is for the newest settled day.
        Settle(c);
        LeagueResult prev = c.Need(c.Get<LeagueRecord>().Prev, STATE_NO_PREV_RANKING);
        c.Require(!prev.IsReceivedReward, STATE_ALREADY_RECEIVED_PREV_RANKING_REWARD);
        DesignRankReward.Data reward = c.Need(PlaceReward(c, prev), STATE_NO_PREV_RANKING);
        prev.IsReceivedReward = true;
        return Paid(c, reward._reward[0], reward._reward[1]);
    }

    public ReceiveRankingAchievementRewardAck ReceiveRankingAchievementReward(CommandContext c, ReceiveRankingAchievementRewardReq req)
    {
        Settle(c);
        List<GetAllRankingAchievementsAck.Achievement> reached = c.Get<LeagueRecord>().Reached;
        // The position is needed, not just the entry, because marking it paid puts a changed copy
        // back in the list.
        int index = reached.FindIndex(achievement => achievement.DesignRankGroupID == req.DesignRankGroupID);
        c.Require(index >= 0, STATE_NO_ACHIEVED_RANKING);
        c.Require(!reached[index].IsReceivedReward, STAGE_ALREADY_RECEIVED_ACHIEVED_RANKING_REWARD);
        DesignRankGroup.Data league = c.Need(c.Table<DesignRankGroup>().GetData(req.DesignRankGroupID), STATE_NO_ACHIEVED_RANKING);
        // Holds only for exactly two positive numbers, item and count. A league with [0, 0] is
        // refused before its entry is marked.
        c.Require(league._achievementReward is [> 0, > 0], STATE_NO_ACHIEVEMENT_RANKING_REWARD_TO_RECEIVE);
        reached[index] = reached[index] with { IsReceivedReward = true };
        var paid = Paid(c, league._achievementReward[0], league._achievementReward[1]);
        return new() { ItemID = paid.ItemID, ItemCount = paid.ItemCount, CurrentItems = paid.CurrentItems, CurrentItemMoneis = paid.CurrentItemMoneis };
    }

    private static ReceivePrevRankingRewardAck Paid(CommandContext c, int itemId, int count)
    {
        c.Grant(itemId, count);
        return new() { ItemID = itemId, ItemCount = count, CurrentItems = c.ChangedItems, CurrentItemMoneis = c.ChangedMoneys };
    }

    /// <summary>
    /// Uses the league in which the day was played, not the present one. Null when that league or a
    /// reward for the rank isn't found.
    /// </summary>
    private static DesignRankReward.Data? PlaceReward(CommandContext c, LeagueResult result) =>
        c.Table<DesignRankGroup>().GetData(result.League) is { } league
            ? c.Table<DesignRankReward>().FindData(league._rankRewardGroupId, result.Rank)
            : null;

    /// <summary>The accounts and the league's rivals by score, ranked from 1 without gaps; on a tie an account goes first.</summary>
    private static List<Standing> Rank(CommandContext c, DateTime period, int leagueId, IEnumerable<CommandContext> accounts)
    {
        DesignRankGroup.Data league = c.Table<DesignRankGroup>()[leagueId];
        // Accounts have RivalId 0, which sorts them ahead of rivals with positive ids on equal
        // scores; then the earlier score wins, then the lower account id. Two accounts and a rival
        // on 500 take places 1, 2 and 3.
        var table = accounts.Select(account => new Standing
        {
            AccountId = account.AccountId,
            CharacterID = account.BattleHero._designId,
            Score = account.Get<LeagueRecord>().Period == period ? account.Get<LeagueRecord>().Score : 0,
            ScoreTime = account.Get<LeagueRecord>().ScoreTime,
        }).Concat(c.Table<DesignAiPlayerList>()._data.Where(rival => rival._rankGroupId == leagueId).Select(rival => new Standing
        {
            RivalId = rival._id,
            CharacterID = rival._characterId,
            Score = RivalScore(period, rival, league),
        })).OrderByDescending(standing => standing.Score)
            .ThenBy(standing => standing.RivalId)
            .ThenBy(standing => standing.ScoreTime)
            .ThenBy(standing => standing.AccountId)
            .ToList();
        for (int i = 0; i < table.Count; i++)
        {
            table[i].Rank = i + 1;
        }

        return table;
    }

    /// <summary>Ends an account's day: its place is kept for the claim, and it moves up or down.</summary>
    private void Close(CommandContext account, DateTime period, List<Standing> table)
    {
        LeagueRecord record = account.Get<LeagueRecord>();
        PlayRecord play = account.Get<PlayRecord>();
        // Must run before Prev is overwritten below, since that is the only record of the older
        // reward.
        if (record.Prev is { IsReceivedReward: false } unclaimed && PlaceReward(account, unclaimed) is { } owed)
        {
            account.SendMail(UnclaimedRewardMail, owed._reward[0], owed._reward[1]);
        }

        int rank = table.Find(standing => standing.AccountId == account.AccountId)!.Rank;
        record.Prev = new LeagueResult { Period = period, League = play.League, Rank = rank, Table = table };
        DesignRankGroup.Data league = account.Table<DesignRankGroup>()[play.League];
        var (lastUp, firstDown) = (league._elevationRank[0], league._elevationRank[1]);
        // With limits 3 and 8, rank 3 goes up, 4 to 7 stay and 8 goes down. A limit of 0 switches
        // its direction off, and an account with no league beyond stays put.
        if (lastUp > 0 && rank <= lastUp && league.Next() is { } higher)
        {
            play.League = higher._id;
            record.Reach(higher._id);
        }
        else if (firstDown > 0 && rank >= firstDown && league.Prev() is { } lower)
        {
            play.League = lower._id;
        }

        (record.Period, record.Score, record.ScoreTime) = (PeriodOf(account.Now), 0, default);
    }

    /// <summary>
    /// Rank, character and score come from the stored line, but the name is looked up at each
    /// reply: the account's current one, or the rival's in the request's language, empty when no
    /// text is found.
    /// </summary>
    private static RankingData Show(CommandContext c, ReqParam request, Standing standing) => new()
    {
        Rank = standing.Rank,
        CharacterID = standing.CharacterID,
        Score = standing.Score,
        Name = standing.AccountId > 0
            ? c.ForAccount(standing.AccountId).User._name
            : c.Table<DesignLanguage>().GetData(c.Table<DesignAiPlayerList>()[standing.RivalId]._name)?.In((SupportLanguage.Language)request._nLangType) ?? "",
    };
}
