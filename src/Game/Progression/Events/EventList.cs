using System.Text.Json.Serialization;

namespace Tierwatch.Game;

/// <summary>One live event as the server sends it; the kinds derive from it.</summary>
public class EventList
{
    public int _eventIdx;
    public bool _isActive;
    public DateTime _eventStartTime;
    public DateTime _eventEndTime;
    public int _eventType;
    public int _buttonType;
    public string _prefabName = "";
    public int _orderNumber;
    public int _tabName;
    public int _name;
    public string _imgUrl = "";

    /// <summary>Filled by the join of the event list, never sent.</summary>
    [JsonIgnore]
    public List<EventListData> _dataList = [];

    [JsonIgnore]
    public EventUserData _userData = new();

    public enum eventType
    {
        none,
        banner,
        login,
        teamLevel,
        access,
        accessKeep,
        randomBox,
        specialMission,
        size,
        mission = 99,
    }

    public enum buttonType
    {
        normal,
        special,
        size,
    }

    public EventListData? GetEventData() => _dataList.FirstOrDefault();

    public virtual bool IsActive() => IsInWindow(Util.GetCurrentTime());

    public bool IsInWindow(DateTime now) => _eventStartTime <= now && now <= _eventEndTime;

    public bool GetRead() => Option.GetText(ReadKey()) != "";

    public virtual void SetRead()
    {
        Option.SetText(ReadKey(), "1");
        UpdateNew();
    }

    public void UpdateNew() => MainScene.InvokeUpdateNew();

    public virtual bool CheckNew() => false;

    /// <summary>The rule of every event's new mark: an open event that the player has not read yet, or that holds something to claim.</summary>
    protected bool IsNew(Func<bool> somethingToClaim) => IsActive() && (!GetRead() || somethingToClaim());

    public virtual void SetNew()
    {
    }

    /// <summary>A resource name from the server names something of the game's own: no parent folder, no root.</summary>
    public static bool IsSafeName(string name) =>
        !name.Contains("..", StringComparison.Ordinal) && !Path.IsPathRooted(name) && !name.StartsWith('/') && !name.StartsWith('\\');

    protected string ReadKey() => Util.Format("{0}_NewEvent_Read_{1}", Global.Instance._User._id, _eventIdx);
}

/// <summary>The base of every data row of an event.</summary>
public class EventListData
{
    public int _eventIdx;
}

/// <summary>The base of a player's state of an event.</summary>
public class EventUserData
{
    public int _eventIdx;
}
