/*
 * Follows the points of a kill from the flying coins to the score, the result booked on the server
 * and the gold in the player's inventory. The first two tests kill dummies by hand, worth 50
 * points each, and the last plays whole battles under a ScoreWatch. Points arrive when the coins
 * have landed, so the tests let time pass before they read the score.
 */
namespace Tierwatch.Game.Tests;

/// <summary>Kills pay their points once each, however many coins are in the air at a time.</summary>
public sealed class ScoreTests
{
    private static long Gold => Global.Instance._inventory.GetCount(DesignItem._moneyId);

    [Fact]
    public void Forty_kills_in_a_row_each_pay_once_into_the_result_and_its_gold()
    {
        using var arena = new Arena();
        long goldBefore = Gold;
        for (int kill = 0; kill < 40; kill++)
        {
            // Spreads the kills over floors 1 to 3 and over x from -240 to 240 in steps of 80. At
            // one kill each quarter of a second, several flights overlap.
            arena.Dummy(floor: 1 + (kill % 3), x: (kill % 7 * 80) - 240).Kill(isScore: true);
            arena.Game.Pass(0.25f);
        }

        arena.Game.Pass(2);
        Assert.Equal(40 * 50, arena.Battle._score);
        Assert.Equal(40, arena.Game.Sounds.Count(sound => sound == "Reward_get"));

        arena.Battle.GameEnd();
        arena.Game.WaitForResult();
        Assert.Equal(2_000, arena.Game.OnServer(c => c.Get<Server.PlayRecord>().BookedScore));
        arena.Game.LeaveBattle();
        // 2,000 points pay a tenth in gold, read once the battle has been left.
        Assert.Equal(goldBefore + 200, Gold);
    }

    [Fact]
    public void A_kill_s_coins_go_back_to_the_pool_once_they_have_paid_and_fly_again_for_a_later_kill()
    {
        using var arena = new Arena();
        arena.Dummy(floor: 2, x: 0).Kill(isScore: true);
        var icon = arena.Game.Find("Score/Icon");
        var coins = icon.FirstInTree<ScoreEffect>()!;

        arena.Game.Pass(0.5f);
        Assert.True(coins.Node.ActiveInTree);
        arena.Game.Pass(2.5f);
        Assert.False(coins.Node.ActiveInTree);

        arena.Dummy(floor: 3, x: 100).Kill(isScore: true);
        Assert.Same(coins, icon.FirstInTree<ScoreEffect>());
        arena.Game.Pass(3);
        Assert.Equal(100, arena.Battle._score);
    }

    /// <summary>
    /// Whole battles of a hundred kills and more, some with pets and towers whose bites and spells kill too: the same
    /// battles paid the same before the battle kept its effects for the next ones.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1001, 1, false)]
    [InlineData(2, 6, 1009, 10, false)]
    [InlineData(4, 18, 1009, 10, true)]
    [InlineData(6, 24, 1009, 10, true)]
    public void Every_kill_of_a_seeded_battle_pays_once_into_the_score_sent(int seed, int wave, int hero, int level, bool allies)
    {
        using var game = Player.Returning();
        // The seed has to be set before the battle starts, so that the battle draws from it.
        game.Seed = seed;
        if (allies)
        {
            game.WithAllies([2001, 2002, 2006], [3003, 3004, 3001]);
        }

        var battle = game.LedBy(hero, level).HavingReached(wave).AtLobby().StartBattle().Battle();
        var watch = ScoreWatch.On(battle);
        game.Fight().WaitForResult();

        long sent = game.OnServer(c => c.Get<Server.PlayRecord>().BookedScore);
        watch.CheckSent(sent);
        // Coins can still be in the air when the result is sent, so the score on show gets time to
        // catch up before the two are compared.
        game.WaitUntil(watch.CheckSettled, seconds: ScoreWatch.LandingSeconds + 1);
        Assert.Empty(watch.Faults);
        // Guards against a battle so short that the checks above prove little.
        Assert.True(watch.Kills >= 40, $"only {watch.Kills} kills");
        Assert.Equal(sent, battle._score);
    }
}
