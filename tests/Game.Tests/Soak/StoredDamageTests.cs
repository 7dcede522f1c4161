namespace Tierwatch.Game.Tests;

/// <summary>The short form of the damaged keys and files that the bench goes through in full.</summary>
public sealed class StoredDamageTests
{
    [Fact]
    public void A_damaged_key_or_file_leads_to_the_lobby_and_a_battle_or_to_a_clear_message()
    {
        var keys = StoredDamage.KeysOfPlay().Where(key => key.StartsWith("InstantShop", StringComparison.Ordinal) || key is "Option_LoginID" or "Option_Language");
        var counts = new StoredDamage().Run(keys, ["settings.json", "bundles/", "device.id"]);

        Assert.True(counts.Failures.Count == 0, counts.ToString());
        Assert.True(counts.Lobby > counts.Cases / 2, counts.ToString());
    }
}
