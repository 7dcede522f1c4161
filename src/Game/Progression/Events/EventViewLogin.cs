/*
 * Lists the reward days of a login event and claims one when it is tapped. InitView builds a row
 * for each entry of _rewardData and keeps it in _objList by day, and UpdateView then compares each
 * day with the player's record to set the today, claimable and claimed marks. Message takes the
 * day from the pressed node's name, checks it and sends the request. GetData must have filled
 * _data first, or no rows are built.
 */
namespace Tierwatch.Game;

/// <summary>A login event: a row for each reward day, and a tap on a day reached to claim it.</summary>
public sealed class EventViewLogin : EventView
{
    public EventLogin? _eventList;
    public EventLogin.Data? _data;
    public EventLoginUserData? _userData;
    public Node _refreshTime = null!;
    public readonly Dictionary<int, Node> _objList = [];

    public override void GetData()
    {
        _eventList = Find<EventLogin>();
        _data = _eventList?.Row;
        _userData = _eventList?.User;
    }

    /// <summary>The day the player is on. It is not cut to a byte, so a long run does not wrap round.</summary>
    public int GetLoginEventToday() => _data?.GetToday(_userData, Util.GetCurrentTime()) ?? 1;

    /// <summary>
    /// LastOrDefault lets the later entry win if a day is recorded twice. A day without a record
    /// gives null, which shows as neither claimable nor claimed.
    /// </summary>
    public EventLogin.Data.EventLoginDayInfo? GetDayInfo(int day) => _userData?._listData.LastOrDefault(info => info._day == day);

    public override void InitView(int id, EventTab? tab)
    {
        base.InitView(id, tab);
        if (_data is null)
        {
            return;
        }

        _refreshTime = Node["Label_ResetTime"];
        int today = GetLoginEventToday();
        var grid = Node["ItemList/Grid_LoginEvent_Reward"];
        grid.DestroyChildren();
        _objList.Clear();
        foreach (var reward in _data._rewardData)
        {
            string name = Util.Format("{0}", reward._day);
            var row = ResManager.GetObject_Inst(PopupEvent.ViewFolder, "Prefab_LoginEvent_Reward", grid);
            row.Name = name;
            var card = ItemCard.Add(row["Positon_ItemCard"], new ItemReward(reward._rewardType, reward._rewardValue));
            // The card carries the day as well as the row, because Message reads the pressed
            // node's own name and not its parent's.
            card.Node.Name = name;
            row.SetText("Label_Day", TableManager.String(TextId.EventDay, reward._day));
            row["Label_Today"].Active = reward._day == today;
            _objList[reward._day] = row;
        }

        grid.Need<Grid>().Arrange();
        SceneDirector.BuildButtonMessage(grid, Message);
        UpdateView();
    }

    public override void UpdateView()
    {
        base.UpdateView();
        if (_eventList is null)
        {
            return;
        }

        // The day the player is on moves when the calendar is counted again past midnight.
        int today = GetLoginEventToday();
        foreach (var (day, row) in _objList)
        {
            var info = GetDayInfo(day);
            row["Label_Today"].Active = day == today;
            row["Group_Complete"].Active = info is { _checkDayReward: true };
            row["Active"].Active = info is { _checkDayReward: false, _checkDay: true };
            TouchShowsInfo(row["Positon_ItemCard"], !row["Active"].Active, Message);
        }

        // Set on each refresh, so that after midnight the countdown aims at the coming day change
        // and not at one already passed.
        UpdateTimeLabel.Add(_refreshTime, Util.GetCurrentDay().AddDays(1), UpdateTimeLabel.eType.Remain);
    }

    public override void UpdateRemainTimeLabel()
    {
        if (_data is not null)
        {
            PopupEvent.CountDownTo(_data._endTime);
        }
    }

    public void Message(Button btn)
    {
        if (Global.Instance._eventManager.GetEvent(_id) is null)
        {
            PopupEvent.EndEvent();
            return;
        }

        // A day ahead of today, a day without a record and a claimed day all stop here. On day 3,
        // a tap on day 4 is dropped, and day 3 goes through only while its record has
        // _checkDayReward false.
        if (!int.TryParse(btn.Node.Name, out int day) || day > GetLoginEventToday() || GetDayInfo(day) is not { _checkDayReward: false })
        {
            return;
        }

        var command = WebConnector.Instance.Add<WWWEventLoginReward>();
        command.Request._eventIdx = _id;
        command.Request._day = day;
        command.Req(btn);
    }
}
