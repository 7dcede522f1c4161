using Tierwatch.Server;

namespace Tierwatch.Game.Tests;

public sealed class BattleRewardTests
{
    [Fact]
    public void Gold_stops_at_the_day_s_cap_and_flows_again_after_the_reset()
    {
        using var game = Player.Returning(gold: 0).StartServer();

        long[] paid = [Report(game, 61_239, 12), Report(game, 50_000, 9), Report(game, 100, 3), Report(game.SkipDays(1), 100, 2)];

        Assert.Equal([6123, 3877, 0, 10], paid);
        Assert.Equal(10_010, game.OnServer(c => c.Count(DesignItem._moneyId)));
        Assert.Equal((61_239, 2), game.OnServer(c => (c.Get<PlayRecord>().Info._score, c.Get<PlayRecord>().Info._lastSpawnPattern)));
        Assert.Equal(612 + 500 + 1 + 1 + (5 * (12 + 9 + 3 + 2)), game.OnServer(c => c.User._exp));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void An_upgrade_raises_the_gold_or_the_experience(int function)
    {
        using var game = Player.Returning().StartServer();
        game.Arrange(c =>
        {
            var upgrade = c.Table<DesignUpgrade>()._data.First(row => row._contentsFunctionType == function);
            c.Get<Upgrades>().Owned.Add(new UpgradeData { _designId = upgrade._id, _level = 5 });
        });

        long gold = Report(game, 50_000, 20);

        Assert.Equal((function == 2, function == 3), (gold > 5000, game.OnServer(c => c.User._exp) > 600));
    }

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(long.MaxValue, 1)]
    [InlineData(100, -1)]
    [InlineData(100, 9999)]
    public void An_impossible_result_is_refused(long score, int wave)
    {
        using var game = Player.Returning().StartServer();

        Assert.Throws<Refusal>(() => Report(game, score, wave));
    }

    private static long Report(Player game, long score, int wave)
    {
        long gold = 0;
        var request = new BattleStageReq { _score = score, _lastSpawnPattern = wave };
        game.Arrange(c => gold = c.Realm.Feature<BattleFeature>().BattleStage(c, request)._rewardList[0]._count);
        return gold;
    }
}
