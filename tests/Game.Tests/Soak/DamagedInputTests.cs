namespace Tierwatch.Game.Tests;

/// <summary>The short form of the damaged inputs that the bench feeds in full.</summary>
public sealed class DamagedInputTests
{
    [Fact]
    public void Damaged_requests_tables_bundles_settings_and_replies_end_accepted_or_in_a_clear_error()
    {
        var counts = new DamagedInputs(seed: 3).Run(inputs: 600);

        Assert.True(counts.Faults == 0, counts.ToString());
        Assert.True(counts.Refused > counts.Accepted / 10, $"{counts.Refused} refused, {counts.Accepted} accepted");
    }
}
