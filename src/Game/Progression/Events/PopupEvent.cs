namespace Tierwatch.Game;

/// <summary>The popup of a main-screen event button: one tab for each running event, mission and gold event of it.</summary>
public sealed class PopupEvent : PopupBase
{
    public const string ViewFolder = "Prefab/Object/Event/";

    private const float EndEventDelay = 0.1f;

    private static readonly HostLocal<Node?> s_timeLabel = new();
    private static readonly HostLocal<Node?> s_bannerTimeLabel = new();

    private readonly List<EventTab> _eventTabList = [];
    private Node _prefabTab = null!;
    private Node _grid = null!;
    private Node _bannerRoot = null!;
    private EventTab? _selectTab;
    private EventView? _eventView;
    private MissionView? _missionView;
    private EventViewGoldEvent? _eventViewGoldEvent;
    private EventList.buttonType _buttonType = EventList.buttonType.size;

    /// <summary>The countdown to an end time, which the views set.</summary>
    public static Node? _timeLabel => s_timeLabel.Value;

    /// <summary>A banner's period, shown instead of the countdown.</summary>
    public static Node? _bannerTimeLabel => s_bannerTimeLabel.Value;

    public IReadOnlyList<EventTab> Tabs => _eventTabList;

    public EventList.buttonType ButtonType => _buttonType;

    /// <summary>
    /// Shows the open popup's countdown to an end time, in place of a banner's period: the one way in which its event,
    /// mission and gold event views tell their end.
    /// </summary>
    public static void CountDownTo(DateTime end)
    {
        _bannerTimeLabel.IfAlive()?.Active = false;
        if (_timeLabel.IfAlive() is { } label)
        {
            label.Active = true;
            UpdateTimeLabel.Add(label, end, UpdateTimeLabel.eType.Remain);
        }
    }

    /// <summary>Redraws the open event popup, if there is one.</summary>
    public static void Refresh() => PopupManager.Instance.GetPopupScript<PopupEvent>()?.UpdateView();

    /// <summary>
    /// A view found its event gone: the popup rebuilds itself a moment later, or closes. An event whose period ended with
    /// the day waits instead for the new day's list, which brings its next period and redraws the popup on the same tab.
    /// </summary>
    public static void EndEvent()
    {
        if (GameDay.HasTurned)
        {
            return;
        }

        if (PopupManager.Instance.GetPopupScript<PopupEvent>() is { } popup)
        {
            popup.InvokeEndEvent();
        }
        else
        {
            PopupManager.Instance.Close<PopupEvent>();
        }
    }

    public void InvokeEndEvent() => Delay(EndEventDelay, FirstSelect);

    public void InitPopup(EventList.buttonType buttonType)
    {
        _buttonType = buttonType;
        FindParts();
        Node.Need<Label>("Name").Text = TableManager.String(
            buttonType == EventList.buttonType.special ? TextId.SpecialEventsTitle : TextId.EventsTitle);

        DateTime now = Util.GetCurrentTime();
        List<SortData> candidates =
        [
            .. Global.Instance._eventManager.GetEventList(buttonType)
                .Where(item => item.IsActive() && EventView.HasView(item))
                .Select(item => new SortData { _eventList = item }),
            .. MissionTabs(buttonType).Select(mission => new SortData { _missionData = mission }),
            .. TableManager.Get<DesignGoldEvent>().GetActiveDataList()
                .Where(row => (int)row._location == (int)buttonType && row.IsActive(now))
                .Select(row => new SortData { _designGoldEvent = row }),
        ];

        ClearTabs();
        foreach (var candidate in candidates.OrderByDescending(candidate => candidate.Order))
        {
            var (type, id) = candidate.Tab;
            var copy = _grid.AddChild(_prefabTab);
            copy.Name = Util.Format("{0}_{1}", type, id);
            copy.Active = true;
            var tab = copy.Add<EventTab>();
            _eventTabList.Add(tab);
            tab.Init(this, type, id);
        }

        _grid.Need<Grid>().Arrange();
        Node.Find("Empty")?.Active = _eventTabList.Count == 0;
        if (_eventTabList.Count == 0)
        {
            ClosePopup();
            return;
        }

        _selectTab = _eventTabList[0];
        InitView();
        UpdateTabState();
    }

    public void SelectTab(EventTab tab)
    {
        _selectTab = tab;
        InitView();
        UpdateTabState();
    }

    public void InitView()
    {
        if (_selectTab is not { } tab)
        {
            return;
        }

        _bannerRoot.DestroyChildren();
        _eventView = null;
        _missionView = null;
        _eventViewGoldEvent = null;
        switch (tab._type)
        {
            case EventTab.Type.GoldEvent:
                _eventViewGoldEvent = AddView<EventViewGoldEvent>("Prefab_GoldEvent");
                _eventViewGoldEvent.InitView(tab._id);
                break;
            case EventTab.Type.Mission:
                _missionView = AddView<MissionView>("Prefab_Mission");
                _missionView.InitMissionView(tab._id, tab);
                break;
            case EventTab.Type.Event:
                if (Global.Instance._eventManager.GetEvent(tab._id) is not { } item || EventView.ViewOf(item) is not { } view)
                {
                    EndEvent();
                    return;
                }

                _eventView = view.Create(this, item._prefabName is { Length: > 0 } name && EventList.IsSafeName(name) ? name : view.Template);
                _eventView.InitView(item._eventIdx, tab);
                break;
        }

        UpdateView();
    }

    public void UpdateView()
    {
        if (_selectTab is not { } tab)
        {
            return;
        }

        bool isEvent = tab._type == EventTab.Type.Event;
        _timeLabel?.Active = isEvent;
        _bannerTimeLabel?.Active = isEvent;
        switch (tab._type)
        {
            case EventTab.Type.GoldEvent:
                _eventViewGoldEvent?.UpdateView();
                break;
            case EventTab.Type.Mission:
                if (_missionView.IsAlive())
                {
                    _missionView!.UpdateMissionProgress();
                }

                break;
            case EventTab.Type.Event:
                if (_eventView.IsAlive())
                {
                    _eventView!.UpdateView();
                }

                break;
        }
    }

    public void UpdateTabState()
    {
        foreach (var tab in _eventTabList)
        {
            tab.UpdateNew();
            tab.Node["On"].Active = tab == _selectTab;
            tab.Node["Off"].Active = tab != _selectTab;
        }
    }

    public override void Message(Button btn)
    {
        if (btn.Node.Name == "Close")
        {
            MainScene.MainNextNotice();
            ClosePopup();
        }
    }

    public override void UpdateNew() => UpdateTabState();

    public override void UpdateItem() => UpdateView();

    /// <summary>The rows of a new day replace those shown: the tabs are built again, on the tab that was chosen while it runs.</summary>
    public override void UpdateDay()
    {
        if (Node["SpecialMissionName"].Active)
        {
            (_eventView as EventSpecialMission)?.InitTabList();
            return;
        }

        string? chosen = _selectTab?.Node.Name;
        InitPopup(_buttonType);
        if (_eventTabList.Find(tab => tab.Node.Name == chosen) is { } again && again != _selectTab)
        {
            SelectTab(again);
        }
    }

    /// <summary>Shows the special missions in place of the tabs.</summary>
    public void InitViewSpecialMission()
    {
        FindParts();
        Node["NowTimeLabel"].Active = false;
        _timeLabel?.Active = false;
        ClearTabs();

        // The passes bring tabs of their own, and the empty row of the events' tabs would lie over them.
        Node["TabList"].Active = false;
        _bannerRoot.DestroyChildren();
        _eventView = null;
        _missionView = null;
        Node["Name"].Active = false;
        Node["SpecialMissionName"].Active = true;
        var specialMissions = AddView<EventSpecialMission>("Prefab_SpecialMission");
        _eventView = specialMissions;
        specialMissions.Init();
        UpdateView();
    }

    public void UpdateSpecialMission()
    {
        (_eventView as EventSpecialMission)?.UpdateList();
    }

    public EventView? CurrentEventView() => _eventView.IsAlive() ? _eventView : null;

    /// <summary>Adds a view under the banner area, after the popup's own depths were set, and binds its buttons.</summary>
    public T AddView<T>(string template)
        where T : Component, new()
    {
        var node = ResManager.GetObject_Inst(ViewFolder, template, _bannerRoot);
        int depth = Node.Need<Panel>().Depth;
        foreach (var panel in node.AllInTree<Panel>())
        {
            panel.Depth += depth;
        }

        return node.Get<T>() ?? node.Add<T>();
    }

    /// <summary>The held missions of the button; a finished one only while it comes back.</summary>
    private static IEnumerable<MissionData> MissionTabs(EventList.buttonType buttonType)
    {
        var missions = MissionListManager.Instance;
        return missions._missionDataList.Where(held => held.GetDesignMission() is { } row && row._location == (int)buttonType
            && (held._replay || !missions.CheckMissionCompleted(held._missionId)));
    }

    private void FindParts()
    {
        _prefabTab = Node["Prefab_Tab"];
        _prefabTab.Active = false;
        _grid = Node["TabList/Grid"];
        _bannerRoot = Node["Position_Banner"];
        s_timeLabel.Value = Node["TimeLabel"];
        s_bannerTimeLabel.Value = Node["BannerTimeLabel"];
        UpdateCurrentTimeLabel.Add(Node["NowTimeLabel"]);
    }

    private void ClearTabs()
    {
        _eventTabList.Clear();
        _grid.DestroyChildren();
        _selectTab = null;
    }

    /// <summary>Rebuilds the popup while one of its tabs still names a running event, or closes it.</summary>
    private void FirstSelect()
    {
        var events = Global.Instance._eventManager;
        if (_eventTabList.Any(tab => events.GetEvent(tab._id) is not null))
        {
            InitPopup(_buttonType);
        }
        else
        {
            ClosePopup();
        }
    }

    /// <summary>One candidate tab: exactly one of an event, a held mission and a gold event.</summary>
    public sealed class SortData
    {
        public EventList? _eventList;
        public MissionData? _missionData;
        public DesignGoldEvent.Data? _designGoldEvent;

        /// <summary>The order number of its source, higher first.</summary>
        public int Order => _eventList?._orderNumber ?? _designGoldEvent?._order ?? _missionData?.GetDesignMission()?._order ?? 0;

        public (EventTab.Type Type, int Id) Tab =>
            _eventList is { } item ? (EventTab.Type.Event, item._eventIdx)
            : _designGoldEvent is { } row ? (EventTab.Type.GoldEvent, row._id)
            : (EventTab.Type.Mission, _missionData?._missionId ?? 0);
    }
}
