/*
 * Tests the server's mission, achievement and mail requests over a WireClient, without any
 * screens. xUnit builds a new instance of the class for each test, so the server, its clock and
 * its account are not shared between tests. Report and Steps send progress and return what the
 * server answers with, and MissionClaim builds the claim that usually follows. Mission claims pay
 * by mail, while achievement claims pay straight into the account.
 */
using Tierwatch.Server;
using static Tierwatch.Game.WWWData.STATE;

namespace Tierwatch.Game.Tests;

public sealed class ServerMissionTests : IDisposable
{
    private const int LevelUpRow = 102;
    private const int LoginRow = 103;
    private const int FirstVisit = 1;
    private const int LevelFive = 11;
    private const int LevelTen = 12;

    private readonly TestServer _server = new();
    private readonly WireClient _client;

    public ServerMissionTests() => _client = _server.Connect();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Progress_keeps_the_highest_total_and_a_claim_pays_once_by_mail()
    {
        // Nothing has been reported yet, so the row is short of its target and the claim is
        // refused.
        Assert.Equal(STATE_NOT_SYNC, _client.ResultOf(MissionClaim(LevelUpRow)));

        var first = Report((LevelUpRow, 2), (LoginRow, 1));
        // The lower total of 1 does not undo the 2. The row is still answered, with the value that
        // the server kept.
        var lower = Report((LevelUpRow, 1));
        Assert.Equal([(LevelUpRow, 2, 2), (LoginRow, 1, 1)], first.ConvertAll(row => (row._missionListId, row._curValue, row._maxValue)));
        Assert.Equal(2, Assert.Single(lower)._curValue);

        var claim = _client.Ok<MissionRewardAck>(MissionClaim(LevelUpRow, LoginRow));
        Assert.Equal([new(1, 400), new(12, 20)], claim._rewardList);
        Assert.True(claim._missionDataList.TrueForAll(row => row._isReward));
        // A second claim gets the same answer as one for an unfinished row.
        Assert.Equal(STATE_NOT_SYNC, _client.ResultOf(MissionClaim(LoginRow)));

        var mails = _client.Ok<GetStorageAck>(new GetStorageReq())._listData;
        // The mailbox lists the newest first, so the two rewards come back in the reverse of the
        // claim's order.
        Assert.Equal([(12, 20L), (1, 400L)], mails.Take(2).Select(mail => (mail._itemId, mail._count)));
    }

    [Fact]
    public void Daily_rows_start_afresh_each_day_and_the_battle_row_carries_no_time()
    {
        Report((LoginRow, 1));
        _client.Ok<MissionRewardAck>(MissionClaim(LoginRow));
        _server.Time.Advance(TimeSpan.FromDays(1));

        var rows = _client.Ok<GetMissionAck>(new GetMissionReq())._listProgressData;
        var login = rows.Single(row => row._missionListId == LoginRow);
        Assert.Equal((0, false), (login._curValue, login._isReward));
        Assert.Equal(default, rows[0]._progressTime);
        // The server counts battles itself, so a client's report for row 101 is answered with an
        // empty list.
        Assert.Empty(Report((101, 3)));
    }

    [Fact]
    public void What_was_counted_on_the_daily_rows_of_a_day_that_has_ended_neither_counts_nor_pays_today()
    {
        // The day is read before the clock moves, so that the later requests can name the day that
        // has ended.
        DateTime yesterday = GameClock.Now(_server.Time).Date;
        Report((LevelUpRow, 2));
        _server.Time.Advance(TimeSpan.FromDays(1));

        // Yesterday's full row is answered as a day that has ended; today's row has nothing of it, and pays nothing.
        Assert.Equal(STATE_DAY_ENDED, _client.ResultOf(new MissionRewardReq { _missionIdList = [LevelUpRow], _gameDay = yesterday }));
        // The 3 is above the target of 2. Had the server taken it for today, the claim below would
        // pay, so the refusal proves that it was dropped.
        var report = new MissionProgressReq { _missionIdList = [LevelUpRow, 1101], _missionCurValueList = [3, 1], _gameDay = yesterday };
        Assert.Equal([1101], _client.Ok<MissionProgressAck>(report)._missionDataList.ConvertAll(row => row._missionListId));
        Assert.Equal(STATE_NOT_SYNC, _client.ResultOf(MissionClaim(LevelUpRow)));
        Assert.DoesNotContain(_client.Ok<GetStorageAck>(new GetStorageReq())._listData, mail => mail._mailBoxId == MissionFeature.MissionMail);

        // A row of a mission that lasts counted all the same, and today's rows count as ever.
        Assert.Equal(2, Report((LevelUpRow, 2)).Single()._curValue);
        Assert.Equal(2, _client.Ok<MissionRewardAck>(MissionClaim(LevelUpRow))._missionDataList.Single()._curValue);
    }

    [Fact]
    public void An_achievement_step_counts_once_the_one_before_is_claimed_and_pays_into_the_inventory()
    {
        // LevelTen is sent with a full value but is missing from the answer, because LevelFive is
        // not yet claimed.
        Assert.Equal([FirstVisit, LevelFive], Steps((FirstVisit, 1), (LevelFive, 5), (LevelTen, 10)));
        var claim = _client.Ok<AchievementRewardAck>(new AchievementRewardReq { _achievementIdList = [FirstVisit, LevelFive] });

        Assert.Equal(100, claim._User._exp);
        // The account starts with 150 of the cash item, so subtracting that leaves the reward of
        // 30.
        Assert.Equal(30, claim._itemMoneys.Single(money => money._designId == DesignItem._cashId)._count - 150);
        // The same report that was ignored above is accepted now that the step before it is
        // claimed.
        Assert.Equal([LevelTen], Steps((LevelTen, 10)));
        Assert.Equal(STATE_NOT_SYNC, _client.ResultOf(new AchievementRewardReq { _achievementIdList = [LevelFive] }));
    }

    [Fact]
    public void Mail_is_received_once_and_its_newest_index_stays()
    {
        _server.Running.Arrange("guest", c => c.SendMail(5, DesignItem._moneyId, 100));
        var mails = _client.Ok<GetStorageAck>(new GetStorageReq())._listData;
        long newest = _client.Ok<GetLastStorageAck>(new GetLastStorageReq())._normalStorageLastIdx;
        Assert.Equal(mails[0]._idx, newest);

        var gold = new RecvStorageReq { _listData = [mails[0]] };
        Assert.Equal([new(1, 100)], _client.Ok<RecvStorageAck>(gold)._rewardList);
        // Sending the same request again is no error. It succeeds with an empty reward list, so a
        // repeated request cannot pay twice.
        Assert.Empty(_client.Ok<RecvStorageAck>(gold)._rewardList);
        // The account's other mail cannot be taken by this plain request and is refused instead of
        // being skipped.
        Assert.Equal(STATE_NOT_SYNC, _client.ResultOf(new RecvStorageReq { _listData = [mails[1]] }));
        // The index stays at the highest mail ever listed here, although that mail has been
        // received and is gone.
        Assert.Equal(newest, _client.Ok<GetLastStorageAck>(new GetLastStorageReq())._normalStorageLastIdx);
    }

    /// <summary>
    /// The day is left unset, and the server then judges the claim by its current day.
    /// </summary>
    private static MissionRewardReq MissionClaim(params int[] rows) => new() { _missionIdList = [.. rows] };

    /// <summary>
    /// Splits the pairs into two lists that the server matches by position, so both must be built
    /// in the same order. The result holds the rows that the server accepted.
    /// </summary>
    private List<MissionProgressData> Report(params (int Row, long Value)[] rows) =>
        _client.Ok<MissionProgressAck>(new MissionProgressReq
        {
            _missionIdList = [.. rows.Select(row => row.Row)],
            _missionCurValueList = [.. rows.Select(row => row.Value)],
        })._missionDataList;

    private List<int> Steps(params (int Step, long Value)[] steps) =>
        _client.Ok<AchievementProgressAck>(new AchievementProgressReq
        {
            _idList = [.. steps.Select(step => step.Step)],
            _curValueList = [.. steps.Select(step => step.Value)],
        })._achievementDataList.ConvertAll(step => step._id);
}
