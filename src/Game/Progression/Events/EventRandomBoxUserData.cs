namespace Tierwatch.Game;

/// <summary>A player's latest purchase of each box of a random box event.</summary>
public sealed class EventRandomBoxUserData : EventUserData
{
    public List<Reward> _list = [];

    public sealed class Reward
    {
        public int _boxId;
        public DateTime _buyTime;
    }
}
