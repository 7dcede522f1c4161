namespace Tierwatch.Game;

/// <summary>The batch that the lobby sends when the game day turns while it is open.</summary>
public sealed class WWWDayTurnLoader : WWWLoader
{
    protected override void AddAsyncData() => AtOnceForNewDay();
}
