namespace Tierwatch.Game;

/// <summary>The base of the claims of an event's reward.</summary>
public class EventRewardReq : ReqParam
{
    public int _eventIdx;

    /// <summary>The game day of the rows it was made on, as the reply that brought them was made; the zero date names none.</summary>
    public DateTime _gameDay;
}
