/*
 * Lets the Regular player take a new account through its first battle and on to the fifteenth
 * minute, then checks what its record says was reached and when.
 */
namespace Tierwatch.Game.Tests;

/// <summary>The start of the curve, played as <c>./bench curve</c> plays all of it, on one seed.</summary>
public sealed class FirstQuarterHourTests
{
    [Fact]
    public void A_new_player_who_aims_gets_a_level_up_a_summon_a_pet_and_a_tower_within_a_quarter_of_an_hour()
    {
        using var game = Player.New();
        var player = new Regular(game).FirstBattle();
        var record = player.Record;
        Assert.InRange(record.FirstBattle.Seconds, 60, 150);
        Assert.True(record.FirstBattlePaysLevel);

        // The first battle counts towards the quarter: after 120 seconds of it, 13 minutes are
        // left.
        player.PlayFor(15 - game.Host.Clock.Elapsed / 60);

        Assert.Empty(record.Problems);
        // A milestone that was not reached is null, becomes 99 and fails the range.
        Assert.All([record.FirstSummonMinutes, record.FirstPetMinutes, record.FirstTowerMinutes], minutes => Assert.InRange(minutes ?? 99, 0, 15));
        Assert.True(PartyManager.Instance.GetBattleCharacter() is { } hero && (hero._level > 1 || hero._grade > 1));
    }
}
