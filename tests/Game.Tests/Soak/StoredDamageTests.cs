namespace Tierwatch.Game.Tests;

/// <summary>The short form of the damaged keys and files that the bench goes through in full.</summary>
public sealed class StoredDamageTests
{
    [Fact]
    public void A_damaged_key_or_file_leads_to_the_lobby_and_a_battle_or_to_a_clear_message()
    {
        var keys = StoredDamage.KeysOfPlay();
        var damage = new StoredDamage();
        damage.Run(keys.Where(key => key.StartsWith("InstantShop", StringComparison.Ordinal) || key == "Option_Language"), ["settings.json", "device.id"]);
        var counts = damage.Run(["Option_LoginID"], [], [StoredDamage.Kind.Huge, StoredDamage.Kind.WrongEncoding]);

        Assert.True(counts.Failures.Count == 0, counts.ToString());
        Assert.Equal(counts.Cases, counts.Lobby);
    }
}
