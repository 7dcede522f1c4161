namespace Tierwatch.Game;

/// <summary>The events of the logged-in player, as the last event list brought them.</summary>
public sealed class EventManager
{
    public readonly List<EventList> _eventList = [];

    /// <summary>The game day of the rows: that of the event list that brought them. A time-window claim names it.</summary>
    public DateTime _day;

    /// <summary>The running events of a main-screen button, highest order first.</summary>
    public List<EventList> GetEventList(EventList.buttonType buttonType)
    {
        DateTime now = Util.GetCurrentTime();
        return [.. _eventList
            .Where(item => item._eventIdx > 0 && item._buttonType == (int)buttonType && item.IsInWindow(now))
            .OrderByDescending(item => item._orderNumber)];
    }

    public EventList? GetEvent(int eventIdx)
    {
        DateTime now = Util.GetCurrentTime();
        return _eventList.Find(item => item._eventIdx > 0 && item._eventIdx == eventIdx && item.IsInWindow(now));
    }

    public void ClearEventList() => _eventList.Clear();

    /// <summary>Adds the events of one kind, each with its rows and the player's state of it.</summary>
    public void SetEventList<T, D, U>(List<T> list, List<D> listData, List<U> listUserData)
        where T : EventList
        where D : EventListData
        where U : EventUserData
    {
        foreach (T item in list)
        {
            item._dataList.Clear();
            item._dataList.AddRange(listData.Where(row => row._eventIdx == item._eventIdx));
            if (listUserData.LastOrDefault(user => user._eventIdx == item._eventIdx) is { } userData)
            {
                item._userData = userData;
            }

            _eventList.Add(item);
        }
    }

    public void SetEventList<T, D>(List<T> list, List<D> listData)
        where T : EventList
        where D : EventListData => SetEventList(list, listData, new List<EventUserData>());

    /// <summary>Replaces the player's state of an event, whether or not it still runs.</summary>
    public void ChangeUserData<T>(int eventIdx, T? userData)
        where T : EventUserData
    {
        if (userData is not null && _eventList.Find(item => item._eventIdx == eventIdx) is { } found)
        {
            found._userData = userData;
        }
    }

    /// <summary>Something under the special button asks for the player's attention.</summary>
    public bool IsSpecialEventList()
    {
        if (GetEventList(EventList.buttonType.special).Any(item => item is not EventBanner && item.IsActive()))
        {
            return true;
        }

        DateTime now = Util.GetCurrentTime();
        var missions = MissionListManager.Instance;
        return missions._missionDataList.Any(held =>
            held.GetDesignMission() is { _location: (int)EventList.buttonType.special } row && row.IsOpenTime(now)
            && TableManager.Get<DesignMissionList>().GetMissionListWithMissionId(held._missionId)
                .Any(goal => !missions.GetMissionProgress(goal._id)._isReward));
    }

    public bool CheckNew(EventList.buttonType buttonType, int eventIdx) =>
        GetEventList(buttonType).Any(item => item._eventIdx > 0 && (eventIdx <= 0 || item._eventIdx == eventIdx) && item.CheckNew());

    public void RemoveEventList(int eventIdx)
    {
        if (_eventList.Find(item => item._eventIdx == eventIdx) is { } found)
        {
            _eventList.Remove(found);
        }
    }

    public void RemoveEventTeamLevel() =>
        _eventList.RemoveAll(item => item is EventTeamLevel teamLevel && teamLevel.Row?.IsClear(teamLevel.User) == true);
}
