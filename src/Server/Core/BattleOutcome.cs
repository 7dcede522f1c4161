namespace Tierwatch.Server;

/// <summary>
/// A battle result as the server has booked it: the gold and experience paid for it, and whether it follows up an earlier
/// result of the same battle, which has already been counted as a battle.
/// </summary>
public sealed record BattleOutcome(long Score, int Wave, long Gold, long TeamExp, bool Replayed = false);
