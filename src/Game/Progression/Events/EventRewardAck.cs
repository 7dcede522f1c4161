namespace Tierwatch.Game;

/// <summary>The base of the replies to an event's claim: what was granted, and the player's new state of the event.</summary>
public class EventRewardAck : AckParam
{
    public List<ItemReward> _rewardList = [];

    /// <summary>JSON text of the kind's user data.</summary>
    public string _strEventUserData = "";
}

/// <summary>A reply whose user data is of one kind.</summary>
public class EventRewardAck<U> : EventRewardAck
    where U : EventUserData
{
    /// <summary>Read anew at every call.</summary>
    public U? _eventUserData => WireJson.ReadOrWarn<U>(_strEventUserData, "The user data of an event");
}
