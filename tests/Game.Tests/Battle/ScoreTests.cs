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
        Assert.Equal(goldBefore + 200, Gold);
    }
}
