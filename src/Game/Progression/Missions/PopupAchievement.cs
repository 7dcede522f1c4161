/*
 * Shows achievement progress by category and lets the player claim all finished steps of the
 * chosen tab at once. InitPopup binds the nodes and tabs, then UpdateViewList redraws badges, rows
 * and the claim button; the progress reply calls it again while the popup is up. SelectTab builds
 * the sorted list that the row callback later reads by index, so list and scroll rows must be
 * renewed together. Progress itself is read from MissionListManager and never changed here.
 */
namespace Tierwatch.Game;

/// <summary>The achievements in three tabs: single steps, and the open step of each chain, claimable ones first.</summary>
public sealed class PopupAchievement : PopupBase
{
    private Template? _itemPrefab;
    private Node _allGetBtn = null!;
    private ScrollView _scrollView = null!;
    private List<AchievementProgressData> _achievementProgressList = [];
    private TabType _selectTab = TabType.ACCOUNT;
    private readonly Dictionary<TabType, Node> _tabList = [];

    /// <summary>
    /// The numbers carry meaning: each is the name of the tab's node under "Tab" and also the
    /// _category of the achievements it shows.
    /// </summary>
    public enum TabType
    {
        ACCOUNT = 1,
        CHARACTER = 2,
        BATTLE = 3,
    }

    public void InitPopup()
    {
        _itemPrefab = Screens.Require("Prefab/Object/", "Prefab_AchievementItem");
        _allGetBtn = Node["AllGet"];
        SceneDirector.BuildButtonMessage(_allGetBtn, AllGetBtn);
        _scrollView = Node.Need<ScrollView>("ItemList");
        // Must come before UpdateViewList, which walks _tabList for the badges and highlights and
        // also needs the scroll view and claim button bound above.
        InitTabList();
        UpdateViewList();
        SceneDirector.BuildButtonMessage(Node["Tab"], OnChangeTab);
    }

    public void InitTabList()
    {
        foreach (var tab in Enum.GetValues<TabType>())
        {
            _tabList[tab] = Node["Tab"][((int)tab).ToString(Util.Culture)];
        }
    }

    public void UpdateViewList()
    {
        CheckCategoryNew();
        // Redraws the tab already chosen, so a reply that arrives while the popup is open does not
        // throw the player back to the first tab.
        SelectTab(_selectTab);
        ShowAllGet();
    }

    public void CheckCategoryNew()
    {
        foreach (var (tab, node) in _tabList)
        {
            node["IsNew"].Active = Entries(tab).Exists(entry => entry.CheckRewardOpen());
        }
    }

    /// <summary>
    /// Only draws; _selectTab is set by OnChangeTab, and the claim button follows that field rather
    /// than this argument.
    /// </summary>
    public void SelectTab(TabType tabType)
    {
        foreach (var (tab, node) in _tabList)
        {
            node["On"].Active = tab == tabType;
            node["Off"].Active = tab != tabType;
        }

        var entries = Entries(tabType);
        // Three passes keep the order of Entries within each group: claimable, then unfinished,
        // then claimed.
        _achievementProgressList =
        [
            .. entries.Where(entry => entry.CheckRewardOpen()),
            .. entries.Where(entry => entry._curValue < entry._maxValue),
            .. entries.Where(entry => entry.CheckComplete()),
        ];
        // Old rows go before new ones are set up for the new count; on a first showing there may
        // be no RecycledRows to clear.
        _scrollView.Node.FirstInTree<RecycledRows>()?.Node.DestroyChildren();
        _scrollView.ResetPosition();
        if (_itemPrefab is not null)
        {
            RecycledRows.SetupWrapContentItem(_scrollView, _itemPrefab, _achievementProgressList.Count, UpdateViewList);
        }

        Node["Empty"].Active = _achievementProgressList.Count == 0;
    }

    /// <summary>Fills one recycled row; rows beyond the entries are hidden.</summary>
    public void UpdateViewList(Node obj, int wrapIndex, int realIndex)
    {
        // The sign of the row index is dropped, so -3 and 3 both show entry 3. With five entries,
        // indexes 0 to 4 are filled and 5 onwards are hidden.
        int index = Math.Abs(realIndex);
        obj.Active = index < _achievementProgressList.Count;
        if (!obj.Active)
        {
            return;
        }

        var entry = _achievementProgressList[index];
        obj.Name = entry._id.ToString(Util.Culture);
        // A recycled node may already carry an AchievementItem, so it is reused and pointed at the
        // new entry instead of gaining a second one.
        obj.GetOrAdd<AchievementItem>().Init(entry._id);
    }

    public override void Message(Button btn)
    {
        if (btn.Node.Name == "Close")
        {
            ClosePopup();
        }
    }

    /// <summary>Only a tap on a tab that is not chosen changes anything.</summary>
    public void OnChangeTab(Button btn)
    {
        // The tap may come from the "Off" node or from its parent. SelectTab leaves "Off" active
        // only on tabs not chosen, so an inactive one means there is nothing to switch.
        var off = btn.Node.Name == "Off" ? btn.Node : btn.Node.Child("Off");
        if (off is not { ActiveInTree: true } || !int.TryParse(TabOf(off).Name, Util.Culture, out int tab))
        {
            return;
        }

        _selectTab = (TabType)tab;
        SelectTab(_selectTab);
        ShowAllGet();
    }

    public void AllGetBtn(Button btn)
    {
        // The click is bound whatever the state, so the "Off" look set by ShowAllGet is what stops
        // it here.
        if (_allGetBtn["Off"].Active)
        {
            return;
        }

        // Read afresh at the tap and limited to the chosen category; claimable steps of other tabs
        // stay unclaimed.
        var open = MissionListManager.Instance.GetAchievementRewardOpenList((int)_selectTab);
        if (open.Count > 0)
        {
            var command = WebConnector.Instance.Add<WWWAchievementReward>();
            command.Request._achievementIdList = open.ConvertAll(step => step._id);
            command.Req(btn);
        }
    }

    /// <summary>The steps without a chain, then the open step of each chain, of one category.</summary>
    private static List<AchievementProgressData> Entries(TabType tab)
    {
        var table = TableManager.Get<DesignAchievement>();
        var lists = MissionListManager.Instance;
        List<AchievementProgressData> entries =
            [.. table.GetNoStepGroup().Where(step => step._category == (int)tab).Select(step => lists.GetAchievement(step._id))];
        // A chain adds at most one entry, and none when it has no open step or that step belongs
        // to another category.
        foreach (int group in table._dicStepGroupData.Keys)
        {
            if (lists.GetAchievementWithStepGroupLastStep(group) is { } open && open.GetDesignAchievement()?._category == (int)tab)
            {
                entries.Add(open);
            }
        }

        return entries;
    }

    /// <summary>
    /// Steps over a "Button" node between the tab and its "Off" node, so that the number is read
    /// from the tab's own name.
    /// </summary>
    private static Node TabOf(Node off) => off.Parent!.Name == "Button" ? off.Parent.Parent! : off.Parent!;

    private void ShowAllGet()
    {
        bool isOpen = MissionListManager.Instance.CheckAchievementRewardOpen((int)_selectTab);
        _allGetBtn["On"].Active = isOpen;
        _allGetBtn["Off"].Active = !isOpen;
    }
}
