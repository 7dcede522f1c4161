namespace Tierwatch.Game;

/// <summary>A hot time as the server announces it: a window, perhaps one weekday, perhaps some heroes, and its buffs.</summary>
public sealed class EventBuffGroup
{
    public long _groupId;

    /// <summary>Left out of what is shown; its buffs still count.</summary>
    public bool _isInvisible;

    /// <summary>Active groups are shown highest first.</summary>
    public int _orderNumber;
    public int _name;

    /// <summary>The hero designs the group is limited to; empty for all.</summary>
    public List<int> _characterConditionList = [];

    /// <summary>Travels with the group; the game reads <see cref="_clientBuffList"/>.</summary>
    public Dictionary<int, List<EventBuff>> _buffList = [];
    public List<EventBuff> _clientBuffList = [];
    public DateTime _startTime;

    /// <summary>The last moment of the window, included.</summary>
    public DateTime _endTime;

    /// <summary>0 (Sunday) to 6 (Saturday) on the game clock; any other value is every day.</summary>
    public int _dayOfWeek;

    public bool IsActive(DateTime now) =>
        ((uint)_dayOfWeek > 6 || _dayOfWeek == (int)now.DayOfWeek) && _startTime <= now && now <= _endTime;
}
