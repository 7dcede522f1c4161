/*
 * Runs a small shop inside a popup, leaving tabs, blocks and currencies to a ShopShelf and adding
 * the layout and the remaining time. The InitPopup overloads lead to one that selects a group and
 * tab, decides between the single-block and the tabbed layout, and calls OnTab. OnTab rebuilds
 * everything for the selected tab, and InvokeTab comes back to it after a tab press. The selection
 * is static and shared with the shelf, so it outlives the popup until the Close button resets it.
 */
namespace Tierwatch.Game;

/// <summary>A shop in a popup, opened on one popup group of its own catalogue by a banner or by the shop shortcut.</summary>
public sealed class PopupShopPopup : PopupBase
{
    /// <summary>
    /// Part of the option key under which a tab is stored as read, so changing it would make tabs
    /// already opened count as new again.
    /// </summary>
    public const string MarkKey = "PShopN";

    private static readonly HostLocal<(int Popup, int Category)> s_selection = new();

    private readonly ShopShelf _shelf = new(TableManager.Get<DesignShopPopupCategory>(), MarkKey, s_selection);
    private Node _tabScrollView = null!;
    private ScrollView _scrollView = null!;
    private bool _IsOnceCategory;

    public static int _popupGroup => s_selection.Value.Popup;

    public static int _categoryGroup => s_selection.Value.Category;

    public List<ShopForm> _curList => _shelf._curList;

    public List<int> _curSellTypeList => _shelf._curSellTypeList;

    public List<AutoCurrency> _autoCurrencyList => _shelf._autoCurrencyList;

    public static bool IsNew(int popupGroup, int categoryGroup) => ShopShelf.IsNew(MarkKey, popupGroup, categoryGroup);

    public static void SetReadIndex(int popupGroup, int categoryGroup) => ShopShelf.SetReadIndex(MarkKey, popupGroup, categoryGroup);

    public static long GetReadIndex(int popupGroup, int categoryGroup) => ShopShelf.GetReadIndex(MarkKey, popupGroup, categoryGroup);

    /// <summary>Opens on the category that the shop shortcut found, through the first button that leads to it.</summary>
    public void InitPopup(DesignShopCategory.Data category)
    {
        if (TableManager.Get<DesignShopPopupButton>().GetActiveData(category) is { } button)
        {
            InitPopup(button);
        }
        else
        {
            ClosePopup();
        }
    }

    public void InitPopup(DesignShopPopupButton.Data button) =>
        InitPopup(button._popupCategoryGroup, 0, TableManager.String(button._btnName));

    public void InitPopup(int popupGroup, int categoryGroup, string title)
    {
        // The selection must be set before Tabs and Blocks are asked, since both read it. A
        // category of 0 is replaced by the first active tab of the group.
        _shelf.Select(popupGroup, categoryGroup);
        if (popupGroup <= 0)
        {
            ClosePopup();
            return;
        }

        // The single layout needs exactly one tab holding exactly one block; one tab with two
        // blocks still gets the tab strip and titled forms.
        _IsOnceCategory = _shelf.Tabs().Count == 1 && _shelf.Blocks().Count == 1;
        Node.SetText("Name", title);
        _tabScrollView = Node["CategoryTab"];
        _tabScrollView.Active = !_IsOnceCategory;
        Node["OnceTimeLabel"].Active = _IsOnceCategory;
        _scrollView = Node.Need<ScrollView>("SubCategoryList");
        OnTab();
    }

    public void OnTab()
    {
        // The order matters: marking the tab read first keeps InitTab from drawing it as new, and
        // InitTab fills the sell types that InitCurrency reads. InitSubCategory creates the forms
        // that UpdateUI then refreshes.
        _shelf.MarkRead();
        InitTab();
        InitSubCategory();
        _shelf.InitCurrency(Node["MoneyPosition"]);
        UpdateUI(false);
    }

    /// <summary>
    /// With Init true the forms rebuild their cards before refreshing; with false the existing
    /// cards are refreshed in place.
    /// </summary>
    public void UpdateUI(bool Init)
    {
        _shelf.UpdateList(Init);
        Node["WarningLabel1"].Active = _shelf.IsStorageWarning();
        UpdateCurrency();
        UpdateRemainTime();
    }

    public void InvokeTab(Button btn)
    {
        // The button sits directly under its tab node, whose name ShopShelf.InitTab set to the
        // category group, so a tab named 3 selects group 3.
        _shelf.Select(_popupGroup, Util.ParseInt(btn.Node.Parent!.Name));
        OnTab();
    }

    /// <summary>The limits of the day, the week and the month start again.</summary>
    public override void UpdateDay()
    {
        base.UpdateDay();
        UpdateUI(false);
    }

    public override void Message(Button btn)
    {
        if (btn.Node.Name == "Close")
        {
            // Both parts go back to 0, so _popupGroup and _categoryGroup no longer report a group
            // after the player closes the shop.
            s_selection.Value = (0, 0);
            ClosePopup();
        }
    }

    public override void PopupCloseCall()
    {
        // Nothing to undo here: the close button forgets the chosen block itself.
    }

    private void InitTab()
    {
        var tabs = _shelf.InitTab(_tabScrollView, Node["Prefab_Tab"]);
        float x = 0;
        foreach (var tab in tabs)
        {
            // The shelf switches the template off before copying it, so each tab is switched on
            // here.
            tab.Active = true;
            // Each tab moves right by the widths of those before it: widths of 120 and 100 put the
            // first three tabs at offsets 0, 120 and 220.
            tab.X += x;
            x += tab.Need<Sprite>("On").Width;
            SceneDirector.BuildButtonMessage(tab, InvokeTab);
        }

        _tabScrollView.Get<ScrollView>()?.ResetPosition();
    }

    private void InitSubCategory()
    {
        if (_IsOnceCategory)
        {
            // Each form type goes with its own prefab, and the single form leaves its title alone
            // because OnceTimeLabel shows the time here.
            _shelf.InitSubCategory<ShopFormOnceNormal>(_scrollView, ShopFormOnceNormal.GetPrefab());
        }
        else
        {
            _shelf.InitSubCategory<ShopFormNormal>(_scrollView, ShopFormNormal.GetPrefab());
        }
    }

    private void UpdateRemainTime()
    {
        var label = Node["OnceTimeLabel"];
        label.Active = _IsOnceCategory;
        if (_IsOnceCategory && _shelf.Blocks() is [var block])
        {
            // DateTime.MaxValue marks a block without an end, for which no remaining time is
            // shown.
            label.Active = block._endDate != DateTime.MaxValue;
            label.Need<Label>("Time").Text = UpdateTimeLabel.GetString(UpdateTimeLabel.eType.Remain, block._endDate - Util.GetCurrentTime());
        }
    }
}
