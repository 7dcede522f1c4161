namespace Tierwatch.Game;

/// <summary>
/// One held mission: its name, the time left, for a daily one the time to the next refresh, and its rows, claimable
/// ones first. It shows in a tab of the event popup, or anywhere on its own.
/// </summary>
public sealed class MissionView : Component
{
    private Label _titleLabel = null!;
    private Label _remainEndDate = null!;
    private Label _remainReplayDate = null!;
    private Grid _grid = null!;
    private Component? _eventTab;
    private Template? _itemPrefab;
    private int _missionId;
    private List<MissionProgressData> _sortMissionProgressList = [];

    /// <param name="tab">The tab that shows this mission, whose badge follows it.</param>
    public void InitMissionView(int missionId, Component? tab)
    {
        (_missionId, _eventTab) = (missionId, tab);
        Log.Normal("missionId: " + missionId);
        var mission = TableManager.Get<DesignMission>().GetData(missionId);
        var now = Util.GetCurrentTime();
        _titleLabel.Text = mission is null ? "" : TableManager.String(mission._name);
        _remainEndDate.Text = mission is null ? "" : UpdateTimeLabel.GetString(UpdateTimeLabel.eType.Remain, mission._endDate - now);
        _remainReplayDate.Node.Active = mission?._replay == true;
        if (mission?._replay == true)
        {
            _remainReplayDate.Text = UpdateTimeLabel.GetString(UpdateTimeLabel.eType.Refresh, Util.GetNextDay(1) - now);
        }

        // A mission without an end says nothing about it; the pills around the labels follow them.
        _remainEndDate.Node.Parent!.Active = _remainEndDate.Text != "";
        _remainReplayDate.Node.Parent!.Active = _remainReplayDate.Node.Active;
        Node.Need<Grid>("Times").Arrange();

        UpdateMissionProgress();
    }

    public void UpdateMissionProgress()
    {
        UpdateRemainTimeLabel();
        _grid.Node.DestroyChildren();
        var lists = MissionListManager.Instance;
        var progress = TableManager.Get<DesignMissionList>().GetMissionListWithMissionId(_missionId)
            .ConvertAll(row => lists.GetMissionProgress(row._id));
        _sortMissionProgressList =
        [
            .. progress.Where(row => row.CheckRewardOpen()),
            .. progress.Where(row => row._curValue < row._maxValue),
            .. progress.Where(row => row.CheckComplete()),
        ];
        foreach (var row in _sortMissionProgressList.Where(_ => _itemPrefab is not null))
        {
            var item = _grid.Node.AddChild(_itemPrefab!);
            item.Name = row._missionListId.ToString(Util.Culture);
            item.Add<MissionItem>().Init(row._missionListId);
        }

        _grid.Arrange();
        var allGet = Node["AllGet"];
        bool isOpen = progress.Exists(row => row.CheckRewardOpen());
        allGet["On"].Active = isOpen;
        allGet["Off"].Active = !isOpen;
        if (isOpen)
        {
            SceneDirector.BuildButtonMessage(allGet, AllGet);
        }

        _eventTab?.DelayHook(0, "UpdateNew");
    }

    /// <summary>Points the event popup's time label, when there is one, at this mission's end.</summary>
    public void UpdateRemainTimeLabel()
    {
        if (TableManager.Get<DesignMission>().GetData(_missionId) is { } mission)
        {
            PopupEvent.CountDownTo(mission._endDate);
        }
    }

    public void AllGet(Button btn)
    {
        var open = _sortMissionProgressList.Where(row => row.CheckRewardOpen()).Select(row => row._missionListId).ToList();
        if (open.Count > 0)
        {
            var command = WebConnector.Instance.Add<WWWMissionReward>();
            command.Request._missionIdList = open;
            command.Req(btn);
        }
    }

    protected override void OnWake()
    {
        _titleLabel = Node.Need<Label>("Label_Name");
        _remainEndDate = Node.Need<Label>("Label_Dday");
        _remainReplayDate = Node.Need<Label>("Label_Reflash");
        _grid = Node.Need<Grid>("List_Item/Grid");
        _itemPrefab = Screens.Require("Prefab/Object/Event/", "Prefab_MissionItem");
    }
}
