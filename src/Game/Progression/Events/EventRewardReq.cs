namespace Tierwatch.Game;

/// <summary>The base of the claims of an event's reward.</summary>
public class EventRewardReq : ReqParam
{
    public int _eventIdx;
}
