namespace Tierwatch.Server;

/// <summary>The gold events.</summary>
public sealed class GoldEventFeature(Realm realm) : Feature(realm)
{
    public GetGoldEventHistoryAck GetGoldEventHistory(CommandContext c, GetGoldEventHistoryReq req) =>
        new() { _list = [.. c.Get<GoldEventClaims>().ByEvent.Values] };
}
