/*
 * Checks what the server pays for reported battles: gold, experience, the player's record and the
 * goal count. Each test connects a client to a fresh server, sends results through Report and
 * compares the replies, and in places the stored state, with worked-out sums. One player's reports
 * build on each other, so their order matters.
 */
using Tierwatch.Server;

namespace Tierwatch.Game.Tests;

public sealed class BattleRewardTests : IDisposable
{
    private readonly TestServer _server = new();

    [Fact]
    public void Gold_stops_at_the_day_s_cap_and_flows_again_after_the_reset()
    {
        var player = _server.Connect();

        // Gold is a tenth of the score, rounded down: 61,239 pays 6,123, and the 5,000 of the
        // second result is cut to the 3,877 that fill the day's 10,000.
        List<BattleStageAck> replies = [Report(player, 61_239, 12), Report(player, 50_000, 9), Report(player, 100, 3)];
        _server.Time.Advance(TimeSpan.FromDays(1));
        replies.Add(Report(player, 100, 2));

        // The first day's score tops the Rookie League, so the next day pays at the Bronze League's rate.
        Assert.Equal([6123, 3877, 0, 11], replies.Select(reply => reply._rewardList[0]._count));
        var record = replies[^1]._playInfo!;
        // The best score stays, while the wave is that of the last report and the day's gold has
        // started again from 0.
        Assert.Equal((61_239, 2, 11, 2), (record._score, record._lastSpawnPattern, record._getGold, replies[^1]._designRankGroupID));
        Assert.Equal(612 + (5 * 12), replies[0]._getExp);
    }

    [Fact]
    public void A_continued_battle_pays_only_what_its_score_gained()
    {
        var player = _server.Connect();

        List<BattleStageAck> replies = [Report(player, 1_005, 4), Report(player, 1_500, 5, replayed: true), Report(player, 1_500, 6, replayed: true)];
        replies.Add(Report(player, 900, 3));

        // Together the first battle's results pay what one result of its whole score would; the next battle pays in full.
        Assert.Equal([100, 50, 0, 90], replies.Select(reply => reply._rewardList[0]._count));
        // Experience is a hundredth of the score plus 5 a wave, so going from 1,005 to 1,500 and
        // from wave 4 to 5 adds 15 - 10 and 5.
        Assert.Equal([10 + 20, 5 + 5, 5, 9 + 15], replies.Select(reply => reply._getExp));
        Assert.Equal(240, player.Inspect(c => c.Get<PlayRecord>().Info._getGold));
        // Four reports make two battles, as a replayed one continues the battle before it.
        Assert.Equal(2, player.Inspect(c => c.Get<Goals>().Totals[(int)DesignCriteria.Data.TYPE.Battle_Stage]));
    }

    [Theory]
    [InlineData(2, true, false)]
    [InlineData(3, false, true)]
    public void An_upgrade_raises_the_gold_or_the_experience(int function, bool moreGold, bool moreExp)
    {
        var player = _server.Connect().Arrange(c =>
        {
            var upgrade = c.Table<DesignUpgrade>()._data.First(row => row._contentsFunctionType == function);
            c.Get<Upgrades>().Owned.Add(new UpgradeData { _designId = upgrade._id, _level = 5 });
        });

        var reply = Report(player, 50_000, 20);

        // Without an upgrade, 50,000 points at wave 20 pay 5,000 gold and 500 + 100 experience.
        Assert.Equal((moreGold, moreExp), (reply._rewardList[0]._count > 5000, reply._getExp > 600));
    }

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(long.MaxValue, 1)]
    [InlineData(100, -1)]
    [InlineData(100, 9999)]
    public void An_impossible_result_is_refused(long score, int wave) => Assert.Equal(
        WWWData.STATE.STATE_NOT_SYNC, _server.Connect().ResultOf(new BattleStageReq { _score = score, _lastSpawnPattern = wave }));

    public void Dispose() => _server.Dispose();

    private static BattleStageAck Report(WireClient player, long score, int wave, bool replayed = false) =>
        player.Ok<BattleStageAck>(new BattleStageReq { _score = score, _lastSpawnPattern = wave, _isReplayed = replayed });
}
