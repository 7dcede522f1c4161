/*
 * Draws the steps of an access event and sends the claim when a finished one is pressed. InitView
 * splits on IsKeep: BuildKeep fills up to five fixed slots, while BuildWindows rebuilds a
 * scrolling grid. Both sort the event's data and record each step's node in _objList, and
 * UpdateView walks that map to recompute each row and show its state. Step nodes are named after
 * the row's _idx, which is how Message gets from a pressed button back to a row. GetData has to
 * have filled _eventList before anything is drawn.
 */
namespace Tierwatch.Game;

/// <summary>
/// Both access events: time-window steps in a list, claimable when the window met the player's time in the lobby, or
/// five stay-connected steps that open one after another each day.
/// </summary>
public sealed class EventViewAccess : EventView
{
    public const int _maxRewardStep = 5;

    private const float SecondTimeUpdate = 0.6f;

    // The waiting minutes of a stay-connected step run down while the view is open.
    private const float KeepRefreshSeconds = 10;

    public EventAccess? _eventList;
    public EventAccess.Data? _data;
    public EventAccessUserData? _userData;
    public Node? _accessTime;
    public Label? _time;
    /// <summary>
    /// The key is the row's position in the sorted Rows, not its _idx, so the rows must keep the
    /// order they had when the steps were built. UpdateView also counts along the insertion order.
    /// </summary>
    public readonly OrderedDictionary<int, Node> _objList = [];

    private ScrollView _list = null!;

    private bool IsKeep => _eventList?.IsKeep == true;

    public override void GetData()
    {
        _eventList = Find<EventAccess>();
        _data = _eventList?.GetEventData() as EventAccess.Data;
        _userData = _eventList?.User;
    }

    public override void InitView(int id, EventTab? tab)
    {
        base.InitView(id, tab);
        if (_eventList is null)
        {
            return;
        }

        _list = Node.Need<ScrollView>("List_Item");
        if (IsKeep)
        {
            _accessTime = Node.Find("Label_AccessTime");
            _accessTime?.Active = false;
            _time = Node.Find<Label>("Label_Dday");
            _list.Draggable = false;
            Repeat(KeepRefreshSeconds, KeepRefreshSeconds, UpdateView);
        }

        UpdateTime();
        Delay(SecondTimeUpdate, UpdateTime);
        _objList.Clear();
        Node? focus = IsKeep ? BuildKeep() : BuildWindows();

        // The reset comes before MoveScrollView, as it would otherwise undo the focus, and the
        // buttons are wired only once the steps exist.
        _list.ResetPosition();
        SceneDirector.BuildButtonMessage(_list.Node, Message);
        UpdateView();
        if (focus is not null)
        {
            Util.MoveScrollView(_list, focus);
        }
    }

    public void UpdateTime()
    {
        if (_time is null || !IsKeep)
        {
            return;
        }

        // Only the largest unit is shown: with 2 hours 40 minutes left the text gets 2, with 40
        // minutes left it gets 40, and under a minute a text without a number is used.
        var span = Util.GetCurrentDay().AddDays(1) - Util.GetCurrentTime();
        _time.Text = span.Hours > 0 ? TableManager.String(TextId.ResetHours, span.Hours)
            : span.Minutes > 0 ? TableManager.String(TextId.ResetMinutes, span.Minutes)
            : TableManager.String(TextId.ResetMoments);
    }

    public override void UpdateView()
    {
        base.UpdateView();
        if (_eventList is null)
        {
            return;
        }

        var rows = _eventList.Rows;
        int n = 0;
        foreach (var (position, step) in _objList)
        {
            n++;
            var row = rows[position];
            if (IsKeep)
            {
                // This comes first because the flags and waiting time below are read from the row.
                // It takes the zero-based position, while the labels show n from 1.
                row.CalcAccessKeep(n - 1, _eventList, _userData, out _);
                var claim = step["Claim/ButtonMove"];
                claim.Active = row._isComplete && !row._isReward;
                step["Group_Complete"].Active = row._isComplete && row._isReward;
                // Passing _isPrevComplete keeps the waiting time hidden on a step whose
                // predecessor is unfinished.
                ShowWait(step, row, row._isPrevComplete);
                step.SetText("Claim/ButtonMove/NumberLabel", Util.Format("{0}", n));
                step.SetText("Group_Complete/NumberLabel", Util.Format("{0}", n));
                TouchShowsInfo(step["Positon_ItemCard"], !claim.Active, Message);
            }
            else
            {
                row.CalcAccess(_eventList, _userData, out _);
                step["Button_Move"].Active = row._isComplete && !row._isReward;
                step["Group_Complete"].Active = row._isComplete && row._isReward;
                // An unfinished window counts as missed only when _remainSeconds is negative; at
                // zero or above, neither a mark nor the claim button shows.
                step["Missed"].Active = !row._isComplete && row._remainSeconds < 0;
                TouchShowsInfo(step["Positon_ItemCard"], true, Message);
            }
        }
    }

    public override void UpdateRemainTimeLabel()
    {
        if (_eventList is not null)
        {
            PopupEvent.CountDownTo(_eventList._eventEndTime);
        }
    }

    public void Message(Button btn)
    {
        if (_eventList is null)
        {
            return;
        }

        // The claim button sits two levels below the step node in a stay-connected step, at
        // Claim/ButtonMove, but directly under it in a window step.
        var holder = IsKeep ? btn.Node.Parent?.Parent : btn.Node.Parent;
        // The pattern also fails on null, so an unknown id is dropped like a claimed or unfinished
        // row. The flags are those the row already holds; nothing is recomputed here.
        if (!int.TryParse(holder?.Name, out int stepId) || stepId <= 0
            || _eventList.Rows.Find(row => row._idx == stepId) is not { _isReward: false, _isComplete: true })
        {
            return;
        }

        if (IsKeep)
        {
            Send(WebConnector.Instance.Add<WWWEventAccessKeepReward>(), stepId, btn);
        }
        else
        {
            Send(WebConnector.Instance.Add<WWWEventAccessReward>(), stepId, btn);
        }
    }

    /// <summary>
    /// The two commands share one request type and differ in their answer type, so the generic
    /// parameter lets one method fill in both.
    /// </summary>
    private void Send<TAck>(WWWData<EventAccessRewardReq, TAck> command, int stepId, Button btn)
        where TAck : AckParam, new()
    {
        command.Request._eventIdx = _id;
        command.Request._id = stepId;
        command.Request._requestTime = Util.GetCurrentTime();
        command.Req(btn);
    }

    private static void ShowWait(Node step, EventAccess.Data row, bool isShown)
    {
        var wait = step["Label_RemainTime"];
        wait.Active = row._remainSeconds > 0 && isShown;
        // Minutes are rounded up, so 61 seconds reads as 2 and 60 as 1, and a negative rest is
        // held at 0.
        step.SetText("Label_RemainTime", TableManager.String(TextId.RemainMinutes, Util.Format("{0:0}", Math.Ceiling(Math.Max(0, row._remainSeconds / 60)))));
    }

    private Node? BuildKeep()
    {
        UpdateTimeLabel.Add(Node["Label_ResetTime"], Util.GetCurrentDay().AddDays(1), UpdateTimeLabel.eType.Remain);
        // Sorting must precede reading Rows, because the slot number and the _objList key both
        // come from the sorted position.
        _eventList!._dataList.Sort((a, b) => EventAccess.Data.SortEventAccessKeep((EventAccess.Data)a, (EventAccess.Data)b));
        var rows = _eventList.Rows;
        for (int p = 0; p < _maxRewardStep && p < rows.Count; p++)
        {
            var row = rows[p];
            var step = SetUpStep(_list.Node[Util.Format("{0}", p + 1)], "Prefab_OnTimeEvent_Reward", row);
            row.CalcAccessKeep(p, _eventList, _userData, out _);
            step.SetText("Label_Time", TableManager.String(TextId.KeepMinutes, Math.Max(0, row._value1)));
            ShowWait(step, row, true);
            _objList[p] = step;
        }

        return null;
    }

    private Node? BuildWindows()
    {
        _eventList!._dataList.Sort((a, b) => EventAccess.Data.SortEventAccess((EventAccess.Data)a, (EventAccess.Data)b));
        var grid = _list.Node["Grid"];
        grid.DestroyChildren();
        var language = Option.GetLanguage();
        var zones = TableManager.Get<DesignStandardTime>();
        Node? focus = null;
        var rows = _eventList.Rows;
        for (int k = 0; k < rows.Count; k++)
        {
            var row = rows[k];
            var step = SetUpStep(grid, "Prefab_TimeEvent_Reward", row);
            row.CalcAccess(_eventList, _userData, out _);
            step.SetText("Group_TimeLabel/Start_Day", "");
            step.SetText("Group_TimeLabel/End_Day", "");
            step.SetText("Group_TimeLabel/Start_Time", zones.GetStandardTime(language, row._startTime, false).Trim());
            step.SetText("Group_TimeLabel/End_Time", zones.GetStandardTime(language, row._endTime, true));
            _objList[k] = step;
            // The first claimable step in sorted order wins; with none, focus stays null and the
            // list rests where ResetPosition puts it.
            if (focus is null && row._isComplete && !row._isReward)
            {
                focus = step;
            }
        }

        grid.Need<Grid>().Arrange();
        return focus;
    }

    private static Node SetUpStep(Node parent, string template, EventAccess.Data row)
    {
        var step = ResManager.GetObject_Inst(PopupEvent.ViewFolder, template, parent);
        step.Name = Util.Format("{0}", row._idx);
        ItemCard.Add(step["Positon_ItemCard"], new ItemReward(row._itemId, row._itemValue));
        return step;
    }
}
