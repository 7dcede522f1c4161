namespace Tierwatch.Server;

/// <summary>An account's upgrades.</summary>
public sealed class Upgrades
{
    public List<UpgradeData> Owned = [];
}
