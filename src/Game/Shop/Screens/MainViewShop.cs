/*
 * Connects the tab's nodes to a ShopShelf, which does the work on the selection, the blocks, the
 * currencies and the read marks. A choice of tab goes through InitShop or InvokeTab: the shelf
 * selects first, then OnTab rebuilds the view for that selection. UpdateUI refreshes what is
 * already built, and UpdateDay uses it to have the cards made anew.
 */
namespace Tierwatch.Game;

/// <summary>The lobby's Shop tab: the blocks of the selected tab of the catalogue, the currencies they are paid with, and new marks.</summary>
public sealed class MainViewShop : MainViewBase
{
    public const string MarkKey = "ShopN";

    /// <summary>
    /// Static, so that _popupGroup and _categoryGroup can be read without a view; the shelf is
    /// given this same holder.
    /// </summary>
    private static readonly HostLocal<(int Popup, int Category)> s_selection = new();

    private readonly ShopShelf _shelf = new(TableManager.Get<DesignShopCategory>(), MarkKey, s_selection);
    private ScrollView _tabScrollView = null!;
    private Grid _tabGrid = null!;
    private ScrollView _scrollView = null!;

    public static int _popupGroup => s_selection.Value.Popup;

    public static int _categoryGroup => s_selection.Value.Category;

    public List<ShopForm> _curList => _shelf._curList;

    public List<int> _curSellTypeList => _shelf._curSellTypeList;

    public List<AutoCurrency> _autoCurrencyList => _shelf._autoCurrencyList;

    public static bool IsNew(int popupGroup, int categoryGroup) => ShopShelf.IsNew(MarkKey, popupGroup, categoryGroup);

    public static void SetReadIndex(int popupGroup, int categoryGroup) => ShopShelf.SetReadIndex(MarkKey, popupGroup, categoryGroup);

    public static long GetReadIndex(int popupGroup, int categoryGroup) => ShopShelf.GetReadIndex(MarkKey, popupGroup, categoryGroup);

    public override void Init(Vector2 viewSize)
    {
        base.Init(viewSize);
        _tabScrollView = Node.Need<ScrollView>("CategoryTab");
        _tabGrid = _tabScrollView.Node.Need<Grid>("Grid");
        _scrollView = Node.Need<ScrollView>("SubCategoryList");
        FillHeight(viewSize, (_scrollView, null));
        // Comes last because OnTab, which this call reaches, uses the scroll views and the grid
        // found above. The view starts on popup group 0, category group 0.
        InitShop(0, 0);
    }

    public void InitShop(int popupGroup, int categoryGroup)
    {
        _shelf.Select(popupGroup, categoryGroup);
        OnTab();
    }

    public void InitShop(DesignShopCategory.Data category) => InitShop(category._popupGroup, category._group);

    /// <summary>
    /// Expects the selection to be made already. The blocks have just been built by InitSubCategory
    /// when UpdateUI runs, so it is passed false; UpdateDay passes true.
    /// </summary>
    public void OnTab()
    {
        _shelf.MarkRead();
        InitTab();
        InitSubCategory();
        InitCurrency();
        UpdateUI(false);
    }

    public void UpdateUI(bool Init)
    {
        UpdateList(Init);
        UpdateWarningLabel();
        UpdateCurrency();
    }

    public void UpdateList(bool Init) => _shelf.UpdateList(Init);

    /// <summary>The limits of the day, the week and the month start again, and sales end and begin: the cards are made anew.</summary>
    public override void UpdateDay() => UpdateUI(true);

    public void UpdateWarningLabel() => Node["WarningLabel1"].Active = _shelf.IsStorageWarning();

    public void UpdateCurrency() => _shelf.UpdateCurrency();

    /// <summary>
    /// Changes the category group only; the popup group stays as InitShop last set it.
    /// </summary>
    public void InvokeTab(int categoryGroup)
    {
        _shelf.Select(_popupGroup, categoryGroup);
        OnTab();
    }

    /// <summary>
    /// The category group is read from the name of the button's parent node: a tap under a node
    /// named "3" opens category group 3. Renaming the tab nodes would therefore break the
    /// selection.
    /// </summary>
    public void SelectTab(Button btn) => InvokeTab(Util.ParseInt(btn.Node.Parent!.Name));

    public void InitTab()
    {
        // The copies keep the template's hidden state: the catalogue keeps all its blocks in one tab.
        _shelf.InitTab(_tabGrid.Node, Node["Prefab_Tab"]);
        // Runs after the shelf has filled the grid, so that the new tabs' buttons report to
        // SelectTab.
        SceneDirector.BuildButtonMessage(_tabGrid.Node, SelectTab);
        _tabGrid.Arrange();
        _tabScrollView.ResetPosition();
    }

    public void InitSubCategory() => _shelf.InitSubCategory<ShopFormNormal>(_scrollView, ShopFormNormal.GetPrefab());

    public void InitCurrency() => _shelf.InitCurrency(Node["MoneyPosition"]);
}
