namespace Tierwatch.Server;

/// <summary>An account's latest claims of each gold event.</summary>
public sealed class GoldEventClaims
{
    public Dictionary<int, GetGoldEventHistoryAck.History> ByEvent = [];
}
