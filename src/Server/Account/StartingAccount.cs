namespace Tierwatch.Server;

/// <summary>What a new account owns. Amounts are by item id.</summary>
public sealed record StartingAccount(
    int Hero, int League, int BagSize, Dictionary<int, long> Items, Dictionary<int, long> WelcomeMail);
