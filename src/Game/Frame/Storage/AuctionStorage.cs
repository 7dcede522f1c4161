namespace Tierwatch.Game;

/// <summary>An entry of the box for purchases.</summary>
public sealed class AuctionStorage : Storage;
