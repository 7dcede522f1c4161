/*
 * Shows special missions as tabs and the selected mission's steps as rows. Init binds the nodes
 * and calls InitTabList, which fills the tabs and selects the first. SelectTab empties the grid,
 * and UpdateList builds the rows if there are none and refreshes them in every case. A tap on a
 * card and the claim-all button both end in Send, whose callback runs UpdateList again. The
 * selection is the number in _selectTab, and Selected is null when no tab has it.
 */
using System.Globalization;

namespace Tierwatch.Game;

/// <summary>The special missions in the event popup: a tab for each mission, a row for each step, two tracks of rewards.</summary>
public sealed class EventSpecialMission : EventView
{
    public const string RowTemplate = "Prefab_SpecialMission_Reward";

    private const string Claimable = "button_yellow";
    private const string NothingToClaim = "button_cancel";

    /// <summary>
    /// Keys count from 1 and equal the names of the tab nodes, which is how OnChangeTab turns a
    /// tapped tab into a key.
    /// </summary>
    public readonly Dictionary<int, Node> _tabList = [];
    public int _selectTab;
    public Grid _grid = null!;
    public ScrollView _scrollView = null!;
    public Button _allGetBtn = null!;
    /// <summary>
    /// The row to scroll to, chosen afresh by each UpdateList; null when every normal reward is
    /// completed.
    /// </summary>
    public Node? _focusReward;

    private Node _premiumLock = null!;

    private SpecialMissionItem? Selected => _tabList.GetValueOrDefault(_selectTab)?.Get<SpecialMissionItem>();

    public void Init()
    {
        _scrollView = Node.Need<ScrollView>("List_Item");
        _grid = _scrollView.Node.Need<Grid>("Grid");
        _allGetBtn = Node.Need<Button>("AllGet");
        _premiumLock = Node["PremiumLock"];
        SceneDirector.BuildButtonMessage(_allGetBtn.Node, AllGetBtn);
        InitTabList();
    }

    public void InitTabList()
    {
        var table = TableManager.Get<DesignSpecialMission>();
        Node tabs = Node["Tab"];
        Util.ActiveChild(tabs, false);
        _tabList.Clear();
        int key = 0;
        foreach (DesignSpecialMission.Data listed in table.GetMissionList(Util.GetCurrentTime()))
        {
            DesignSpecialMission.Data mission = listed;
            // A mission in a step group gives way to the group's last mission as held by Global;
            // if there is none, the listed one stays.
            if (mission._stepGroup > 0 && Global.Instance.GetLastSpecialMissionGroup(mission._id, out var last) && last is not null)
            {
                mission = last;
            }

            // A mission whose tabs are all taken waits for one to be complete.
            if (Global.Instance.IsSpecialMissionComplete(mission._id) || tabs.Find((key + 1).ToString(CultureInfo.InvariantCulture)) is not { } tab)
            {
                // The key is not advanced for a skipped mission, so the tabs stay without gaps: if
                // the first of three missions is complete, the second takes tab 1.
                continue;
            }

            key++;
            tab.GetOrAdd<SpecialMissionItem>().Init(mission);
            _tabList[key] = tab;
            tab.Active = true;
        }

        tabs.Get<Grid>()?.Arrange();
        Node["Empty"].Active = _tabList.Count == 0;
        SceneDirector.BuildButtonMessage(tabs, OnChangeTab);
        // With no missions there is no key 1, and SelectTab then hides the claim-all button and
        // the premium lock.
        SelectTab(1);
    }

    public void SelectTab(int n)
    {
        _selectTab = n;
        foreach (Node tab in _tabList.Values)
        {
            tab.Get<SpecialMissionItem>()!.TabOff();
        }

        // The empty grid is what makes UpdateList build rows; without this the previous mission's
        // rows would remain.
        _grid.Node.DestroyChildren();
        if (Selected is not { } item)
        {
            _allGetBtn.Node.Active = false;
            _premiumLock.Active = false;
            return;
        }

        item.TabOn();
        Global.Instance.DoneNewSpecialMission(item._designSpecialMission._id);
        UpdateList();
        _scrollView.ResetPosition();
        if (_focusReward is not null)
        {
            Util.MoveScrollView(_scrollView, _focusReward, isSpring: true);
        }
    }

    public void OnChangeTab(Button btn)
    {
        if (btn.Node.Name == "Off" && int.TryParse(btn.Node.Parent?.Name, CultureInfo.InvariantCulture, out int tab))
        {
            SelectTab(tab);
        }
    }

    public void UpdateList()
    {
        _focusReward = null;
        if (Selected is not { } item)
        {
            return;
        }

        DesignSpecialMission.Data mission = item._designSpecialMission;
        // Rows are built only once per selection, so a refresh after a claim updates them in place
        // and does not move the scroll view.
        if (_grid.Node.Children.Count == 0)
        {
            foreach (DesignSpecialMission.RewardData step in TableManager.Get<DesignSpecialMission>().GetRewardDataList(mission._id) ?? [])
            {
                Node row = ResManager.GetObject_Inst(PopupEvent.ViewFolder, RowTemplate, _grid.Node);
                row.Name = step._criteriaValue.ToString(CultureInfo.InvariantCulture);
                row.GetOrAdd<SpecialMissionRewardItem>().Init(mission, step, Message);
            }

            _grid.Arrange();
        }

        // The marks of newly reached steps are set first, so that each tab reads its own.
        Global.Instance.IsNewSpecialMissionReward(0);
        foreach (Node tab in _tabList.Values)
        {
            tab.Get<SpecialMissionItem>()!.CheckNew();
        }

        foreach (Node row in _grid.Node.Children)
        {
            var reward = row.Get<SpecialMissionRewardItem>()!;
            reward.UpdateItem();
            // The first row whose normal reward is not completed gets the focus. The premium track
            // has no say, and only SelectTab scrolls to it.
            if (_focusReward is null && reward._normalState != SpecialMissionRewardItem.RewardState.Completed)
            {
                _focusReward = row;
            }
        }

        bool isPremium = Global.Instance.IsSpecialMissionPremium(mission._id);
        _premiumLock.Active = !isPremium;
        var (normal, premium) = ClaimableSteps(mission);
        _allGetBtn.Node.Active = true;
        // The button stays visible with nothing to claim and only changes its image; AllGetBtn
        // then sends nothing.
        _allGetBtn.NormalImage = normal.Count + premium.Count > 0 ? Claimable : NothingToClaim;
    }

    /// <summary>Claims every step that can be claimed, on the premium track too while it is open.</summary>
    public void AllGetBtn(Button btn)
    {
        if (Selected is not { } item)
        {
            return;
        }

        var (normal, premium) = ClaimableSteps(item._designSpecialMission);
        if (normal.Count + premium.Count > 0)
        {
            Send(item._designSpecialMission._id, normal, premium, btn);
        }
    }

    /// <summary>A tap on a reached card claims it; the track is named by the card's grandparent.</summary>
    public void Message(Button btn)
    {
        Node? column = btn.Node.Parent?.Parent;
        // The card's button lies two levels below its column, and the column's parent is the row.
        // A tap from anywhere else is ignored.
        if (column?.Parent?.Get<SpecialMissionRewardItem>() is not { } row || column.Name is not ("Normal" or "Special"))
        {
            return;
        }

        int id = row._designSpecialMission._id;
        int value = row._rewardData._criteriaValue;
        bool isPremium = column.Name == "Special";
        if ((!isPremium || Global.Instance.IsSpecialMissionPremium(id)) && SpecialMissionRewardItem.IsClaimable(row._designSpecialMission, value, isPremium))
        {
            // One list carries the step and the other is empty: a tap on the premium card of step
            // 30 sends [] and [30].
            Send(id, isPremium ? [] : [value], isPremium ? [value] : [], btn);
        }
    }

    /// <summary>
    /// Gives criteria values, not row positions. The premium list is empty while that track is
    /// closed, and both are empty for a mission without steps. The button image and the claim
    /// itself use this same result.
    /// </summary>
    private static (List<int> Normal, List<int> Premium) ClaimableSteps(DesignSpecialMission.Data mission)
    {
        var steps = TableManager.Get<DesignSpecialMission>().GetRewardDataList(mission._id) ?? [];
        bool isPremium = Global.Instance.IsSpecialMissionPremium(mission._id);
        return (
            [.. steps.Where(step => SpecialMissionRewardItem.IsClaimable(mission, step._criteriaValue, false)).Select(step => step._criteriaValue)],
            [.. steps.Where(step => isPremium && SpecialMissionRewardItem.IsClaimable(mission, step._criteriaValue, true)).Select(step => step._criteriaValue)]);
    }

    private void Send(int specialMissionId, List<int> normal, List<int> premium, Button btn)
    {
        var command = WebConnector.Instance.Add<WWWSpecialMissionReward>();
        command.Request._specialMissionId = specialMissionId;
        command.Request._criteriaValueNormalList.AddRange(normal);
        command.Request._criteriaValuePremiumList.AddRange(premium);
        command._callBack = _ => OnCallback();
        command.Req(btn);
    }

    private void OnCallback()
    {
        // The reply can arrive after the view is gone, and its nodes must not be touched then.
        if (this.IsAlive())
        {
            UpdateList();
        }
    }
}
