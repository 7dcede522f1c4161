/*
 * Checks the rules of the leagues through server requests: places, promotion and demotion, rewards
 * that pay once and the scores of the rivals. Play sends a battle result, which is how a score
 * enters the table, and moving the test server's clock ends the day. The next ranking request then
 * shows the settled day as the previous one. Each test has a server of its own, so scores and
 * dates do not carry over.
 */
using Tierwatch.Server;
using static Tierwatch.Game.WWWData.STATE;

namespace Tierwatch.Game.Tests;

public sealed class LeagueServerTests : IDisposable
{
    private const int Rubies = 13;
    private const int Gems = 12;
    private const int Rookie = 1;
    private const int Bronze = 2;

    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_day_at_the_top_promotes_and_its_place_and_the_new_league_each_pay_once()
    {
        WireClient player = _server.Connect().Arrange(c => c.WithItem(Rubies, 0).WithItem(Gems, 0));
        Play(player, 200_000);

        GetMyRankingAck today = player.Ok<GetMyRankingAck>(new GetMyRankingReq());
        // The table has eight lines: the player and seven rivals.
        Assert.Equal((Rookie, 1, 8), (today.CurrentDesignRankGroupID, today.CurrentMyRank, today.CurrentRankings!.Count));
        Assert.Equal(Enumerable.Range(1, 8), today.CurrentRankings.Select(line => line.Rank));
        // A previous league of 0 means that no day has been settled for this account.
        Assert.Equal(0, today.PrevDesignRankGroupID);

        _server.Time.Advance(TimeSpan.FromDays(1));
        GetMyRankingAck tomorrow = player.Ok<GetMyRankingAck>(new GetMyRankingReq());
        // First place on the first day moves the player from Rookie to Bronze, while the reward
        // for that place is still open.
        Assert.Equal((Bronze, Rookie, 1, false), (tomorrow.CurrentDesignRankGroupID, tomorrow.PrevDesignRankGroupID, tomorrow.PrevMyRank, tomorrow.PrevIsReceivedReward));
        Assert.Equal(Bronze, player.Ok<GetMyRankGroupInfoAck>(new GetMyRankGroupInfoReq()).designRankGroupID);
        Assert.Contains(new(Bronze, false), player.Ok<GetAllRankingAchievementsAck>(new GetAllRankingAchievementsReq()).Achievements!);

        Assert.Equal(10, player.Ok<ReceivePrevRankingRewardAck>(new ReceivePrevRankingRewardReq()).CurrentItemMoneis!.Single()._count);
        // The place and the league reward are claimed apart, and a repeat of either has its own
        // result. League 3 was not reached, which gives a third result.
        Assert.Equal(STATE_ALREADY_RECEIVED_PREV_RANKING_REWARD, player.ResultOf(new ReceivePrevRankingRewardReq()));
        player.Ok<ReceiveRankingAchievementRewardAck>(new ReceiveRankingAchievementRewardReq { DesignRankGroupID = Bronze });
        Assert.Equal(STAGE_ALREADY_RECEIVED_ACHIEVED_RANKING_REWARD,
            player.ResultOf(new ReceiveRankingAchievementRewardReq { DesignRankGroupID = Bronze }));
        Assert.Equal(STATE_NO_ACHIEVED_RANKING, player.ResultOf(new ReceiveRankingAchievementRewardReq { DesignRankGroupID = 3 }));
        Assert.Equal((10, 200), (player.Count(Rubies), player.Count(Gems)));
    }

    [Fact]
    public void Days_away_settle_the_last_day_played_and_mail_the_place_left_unclaimed()
    {
        WireClient player = _server.Connect();
        Assert.Equal(STATE_NO_PREV_RANKING, player.ResultOf(new ReceivePrevRankingRewardReq()));
        Play(player, 200_000);
        _server.Time.Advance(TimeSpan.FromDays(1));
        // A score of 1 puts the player last in Bronze. This is the last day played, so it is the
        // one to be settled after the absence.
        Play(player, 1);
        _server.Time.Advance(TimeSpan.FromDays(4));

        GetMyRankingAck back = player.Ok<GetMyRankingAck>(new GetMyRankingReq());

        // Bronze sends its last two down, and the rival scores of the days away never touch an account that did not play.
        Assert.Equal((Rookie, Bronze, 8), (back.CurrentDesignRankGroupID, back.PrevDesignRankGroupID, back.PrevMyRank));
        // First place of the first day was never claimed. A newer settled day has replaced it, so
        // its 10 rubies arrive by mail and are not lost.
        Assert.Equal([(Rubies, 10L)], player.Inspect(c => c.Get<Mailbox>().Mails.Where(mail => mail._mailBoxId == 41).Select(mail => (mail._itemId, mail._count)).ToList()));
        _server.Restart();
        // The place is read again after a restart, which shows that the settlement was stored.
        Assert.Equal(8, player.Reconnect().Ok<GetMyRankingAck>(new GetMyRankingReq()).PrevMyRank);
    }

    [Fact]
    public void Accounts_of_a_league_share_its_table_with_the_rivals_and_ranks_have_no_gaps()
    {
        WireClient first = _server.Connect("first").Arrange(c => c.User = c.User with { _name = "First" });
        WireClient second = _server.Connect("second");
        // This account connects but does not play, so it must not appear: two players and seven
        // rivals make nine lines.
        _server.Connect("idle");
        Play(first, 200_000);
        // Both accounts have the same score. The tie still gives them places 1 and 2, not a shared
        // place, and the same order holds once the day is settled.
        Play(second, 200_000);

        List<RankingData> table = first.Ok<GetMyRankingAck>(new GetMyRankingReq { _nLangType = (int)SupportLanguage.Language.Korean }).CurrentRankings!;

        Assert.Equal(Enumerable.Range(1, 9), table.Select(line => line.Rank));
        Assert.Equal(["First", ""], table.Take(2).Select(line => line.Name));
        // The names of the rivals follow the language sent with the request.
        Assert.Contains("도토리", table.Select(line => line.Name));
        _server.Time.Advance(TimeSpan.FromDays(1));
        Assert.Equal((1, 2), (first.Ok<GetMyRankingAck>(new GetMyRankingReq()).PrevMyRank, second.Ok<GetMyRankingAck>(new GetMyRankingReq()).PrevMyRank));
    }

    [Fact]
    public void A_rival_scores_the_same_all_day_within_its_leagues_rate()
    {
        Realm realm = _server.Running.Realm;
        var league = realm.Tables.Get<DesignRankGroup>()[Bronze];
        var rival = realm.Tables.Get<DesignAiPlayerList>()._data.First(row => row._rankGroupId == Bronze);
        DateTime day = new(2026, 3, 11);

        long score = RankingFeature.RivalScore(day, rival, league);

        // The score is worked out from the day, the rival and the league, so the same three give
        // the same result again. A different day changes it.
        Assert.Equal(score, RankingFeature.RivalScore(day, rival, league));
        Assert.InRange(score, 8_000, 28_000);
        Assert.NotEqual(score, RankingFeature.RivalScore(day.AddDays(1), rival, league));
    }

    /// <summary>
    /// Ok makes the test fail here if the server refuses the battle, so later checks can rely on
    /// the score being in.
    /// </summary>
    private static void Play(WireClient player, long score) =>
        player.Ok<BattleStageAck>(new BattleStageReq { _score = score, _lastSpawnPattern = 1 });
}
