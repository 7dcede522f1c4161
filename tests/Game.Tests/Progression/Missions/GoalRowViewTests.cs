/*
 * Checks that GoalRowView.ShowGauge caps the progress at the target and fills the bar by their
 * ratio: 1500 of 5000 fills 0.3, while 7000 of 5000 reads 5000 / 5000 and fills it whole.
 */
namespace Tierwatch.Game.Tests;

public sealed class GoalRowViewTests
{
    [Theory]
    [InlineData(1500, 5000, "1500 / 5000", 0.3f)]
    [InlineData(7000, 5000, "5000 / 5000", 1f)]
    public void A_gauge_reads_the_progress_against_the_target_as_plain_numbers(long cur, long max, string text, float fill)
    {
        using var game = Showroom.Open();
        var gauge = game.Add("""<Node name="Guage"><Bar name="Guage" w="248" h="34" tone="green" /></Node>""")["Guage"];

        GoalRowView.ShowGauge(gauge, cur, max);

        Assert.Equal((text, fill), (gauge.Need<Label>("Guage/Label").Text, gauge.Need<Slider>("Guage").Value));
    }
}
