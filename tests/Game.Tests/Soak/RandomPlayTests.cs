/*
 * Plays the game at random, or through whole battles, over a network that loses, doubles or
 * resends traffic, and expects the counts to hold no problem. The tests that shape the wire do so
 * before play starts, so that the first command already meets it. The lower bounds on rest checks,
 * spared tries, applied commands and kills keep a run in which little happened from passing.
 */
namespace Tierwatch.Game.Tests;

/// <summary>The short form of the soak that the bench runs in full.</summary>
public sealed class RandomPlayTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_play_with_lost_and_doubled_replies_meets_no_fault_and_agrees_with_the_server(int seed)
    {
        // The one seed feeds both the network and the play, so a failing case can be run again.
        using var game = Player.Returning(gold: 50_000, gems: 5_000);
        game.Wire.Unsettle(lostShare: 0.05, twiceShare: 0.05, seed);

        var counts = new RandomPlay(game, seed).Run(actions: 120);

        Assert.True(counts.All.All(problems => problems.Count == 0), counts.ToString());
        Assert.True(counts.RestChecks > 0, "The game never came to rest in the lobby.");
    }

    [Fact]
    public void The_unsettled_network_leaves_every_command_its_last_try()
    {
        // The game gives up on a command whose every reply was lost, as it must; a soak that caused that would count it as a fault.
        using var game = Player.Returning();
        game.Wire.Unsettle(lostShare: 1, twiceShare: 0, seed: 1);

        game.AtLobby();

        Assert.True(game.Wire.Spared > 20, $"{game.Wire.Spared} last tries spared");
        // Two lost replies for each spared one: with lostShare 1 a command's first two tries fail
        // and its third, the last, gets through.
        Assert.Equal(2 * game.Wire.Spared, game.Wire.Unsettled.Lost);
    }

    [Fact]
    public void Random_play_with_every_command_sent_twice_at_once_and_its_replies_dropped_applies_each_once()
    {
        using var game = Player.Returning(gold: 50_000, gems: 5_000);
        game.Wire.DoubleAndDropEach(() => ResendCounts.Applications(game));

        var counts = new RandomPlay(game, seed: 4).Run(actions: 120);

        var resent = game.Wire.Resent;
        Assert.True(resent.Faults == 0 && counts.All.All(problems => problems.Count == 0), $"{resent}\n{counts}");
        Assert.True(resent.AppliedOnce.Count >= 3, resent.ToString());
    }

    [Fact]
    public void Whole_battles_on_a_flaky_network_pay_each_kill_once_into_every_score_sent()
    {
        var counts = new ScoredBattles(seed: 2).Run(battles: 2);

        Assert.True(counts.All.All(problems => problems.Count == 0), counts.ToString());
        Assert.Equal((2, 2), (counts.Battles, counts.ScoresSettled));
        Assert.True(counts.ScoredKills >= 40, $"{counts.ScoredKills} kills");
    }
}
