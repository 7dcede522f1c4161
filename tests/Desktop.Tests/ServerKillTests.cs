namespace Tierwatch.Desktop.Tests;

/// <summary>The short form of the server kills that the bench runs in full.</summary>
public sealed class ServerKillTests
{
    [Fact]
    public void A_server_killed_during_purchases_and_their_claims_loses_nothing_acknowledged_and_takes_nothing_twice()
    {
        using var game = Player.Returning(gems: 100_000);

        var counts = new ServerKills(game, ServerProcess.GameBeside(), seed: 5).Run(kills: 6);

        Assert.True(counts.Faults == 0, counts.ToString());
        Assert.True(counts.Kills >= 5, $"Only {counts.Kills} kills came about.");
    }
}
