namespace Tierwatch.Server;

/// <summary>A battle as the server has booked it.</summary>
public sealed record BattleOutcome(long Score, int Wave, long Gold, long TeamExp);
