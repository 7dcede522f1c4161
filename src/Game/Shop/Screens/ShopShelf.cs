namespace Tierwatch.Game;

/// <summary>What the Shop tab and the popup shop share: one tab of a catalogue, its blocks, its currencies and its new marks.</summary>
/// <remarks>The selected tab lives in the screen's <paramref name="selection"/>, which outlasts the screen for as long as the game runs.</remarks>
public sealed class ShopShelf(DesignShopCategory catalogue, string markKey, HostLocal<(int Popup, int Category)> selection)
{
    public readonly List<ShopForm> _curList = [];
    public readonly List<AutoCurrency> _autoCurrencyList = [];
    public List<int> _curSellTypeList = [];

    public int _popupGroup => selection.Value.Popup;

    public int _categoryGroup => selection.Value.Category;

    public DesignShopCategory Catalogue => catalogue;

    /// <summary>A tab counts as new until the player has opened it once.</summary>
    public static bool IsNew(string markKey, int popupGroup, int categoryGroup) => GetReadIndex(markKey, popupGroup, categoryGroup) <= 0;

    public static long GetReadIndex(string markKey, int popupGroup, int categoryGroup) =>
        long.TryParse(Option.GetText(Key(markKey, popupGroup, categoryGroup), "0"), out long value) ? value : 0;

    public static void SetReadIndex(string markKey, int popupGroup, int categoryGroup) =>
        Option.SetText(Key(markKey, popupGroup, categoryGroup), "1");

    public bool IsNew(DesignShopCategory.Data category) => IsNew(markKey, category._popupGroup, category._group);

    /// <summary>Selects a tab; one of 0 or less becomes the first tab of the group, if there is one.</summary>
    public void Select(int popupGroup, int categoryGroup) => selection.Value =
        (popupGroup, categoryGroup > 0 ? categoryGroup : catalogue.GetActiveCategoryGroup(popupGroup) is [var first, ..] ? first._group : categoryGroup);

    public void MarkRead() => SetReadIndex(markKey, _popupGroup, _categoryGroup);

    public List<DesignShopCategory.Data> Tabs() => catalogue.GetActiveCategoryGroup(_popupGroup);

    public List<DesignShopCategory.Data> Blocks() => catalogue.GetActiveCategorySubGroup(_popupGroup, _categoryGroup);

    /// <summary>One copy of the tab template for each tab, named by its group and showing whether it is chosen or new.</summary>
    public List<Node> InitTab(Node strip, Node template)
    {
        strip.DestroyChildren();
        template.Active = false;
        List<Node> tabs = [];
        foreach (var category in Tabs())
        {
            var tab = strip.AddChild(template);
            tab.Name = Util.Format("{0}", category._group);
            string name = TableManager.String(category._name);
            tab.SetText("On/Label", name);
            tab.SetText("Off/Label", name);
            tab["On"].Active = category._group == _categoryGroup;
            tab["Off"].Active = category._group != _categoryGroup;
            tab["IsNew"].Active = IsNew(category);
            tabs.Add(tab);
        }

        _curSellTypeList = catalogue.GetSellTypeList(_popupGroup, _categoryGroup);
        return tabs;
    }

    /// <summary>Stacks a form for each block of the tab, each below the one before.</summary>
    public void InitSubCategory<TForm>(ScrollView scroll, Template formTemplate)
        where TForm : ShopForm, new()
    {
        scroll.Node.DestroyChildren();
        _curList.Clear();
        float below = 0;
        foreach (var block in Blocks())
        {
            var node = scroll.Node.AddChild(formTemplate);
            var form = node.GetOrAdd<TForm>();
            form.init(block);
            node.Y += (scroll.Size.Y / 2) - below;
            below += form.GetSize().Y;
            _curList.Add(form);
        }

        scroll.ResetPosition();
    }

    /// <summary>Shows one widget for each item that the tab's products are paid with, and hides the rest.</summary>
    public void InitCurrency(Node moneyPosition)
    {
        _autoCurrencyList.Clear();
        var children = moneyPosition.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (i >= _curSellTypeList.Count || _curSellTypeList[i] is not (> 0 and var itemId))
            {
                continue;
            }

            var widget = children[_autoCurrencyList.Count];
            widget.Active = true;
            var currency = widget.Need<AutoCurrency>();
            currency.SetCurrency(itemId, 0);
            _autoCurrencyList.Add(currency);
        }

        for (int i = _autoCurrencyList.Count; i < children.Count; i++)
        {
            children[i].Active = false;
        }

        moneyPosition.Get<Grid>()?.Arrange();
    }

    /// <summary>Refreshes the forms in place, or rebuilds their cards first (after a step of a chain was bought).</summary>
    public void UpdateList(bool init)
    {
        foreach (var form in _curList.Where(form => form.Node.IsAlive()))
        {
            if (init)
            {
                form.init();
            }

            form.UpdateUI();
        }
    }

    /// <summary>Products bought without a detail popup cannot show their own notice that they come by mail.</summary>
    public bool IsStorageWarning()
    {
        catalogue.IsPopupWarningLabel(_popupGroup, _categoryGroup, out bool isStorageLabel, out _);
        return isStorageLabel;
    }

    public void UpdateCurrency() => _autoCurrencyList.ForEach(currency => currency.UpdateCurrency());

    private static string Key(string markKey, int popupGroup, int categoryGroup) =>
        Util.Format("{0}G{1}{2}{3}", popupGroup, categoryGroup, markKey, Global.Instance._User._id);
}
