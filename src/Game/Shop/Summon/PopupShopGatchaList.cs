namespace Tierwatch.Game;

/// <summary>The summon list: one banner for each summon on offer, in the server's order.</summary>
public sealed class PopupShopGatchaList : PopupBase
{
    public readonly List<GatchaListItem> _gatchaItem = [];
    public ScrollView _scrollView = null!;
    public Grid _grid = null!;

    public void InitPopup()
    {
        _scrollView = Node.Need<ScrollView>("ScrollView");
        _grid = _scrollView.Node.Need<Grid>("Grid");
        PageFill.Stretch(Node, _scrollView);
        UpdateList();
    }

    public void UpdateList()
    {
        _gatchaItem.Clear();
        Util.RemoveChild(_grid.Node);
        var template = ResManager.GetObject("Prefab/Object/", "Prefab_ShopGatchaListItem")!;
        foreach (var group in GachaManager.instance.GetActiveGachaList().OrderBy(group => group._order))
        {
            var row = _grid.Node.AddChild(template).Add<GatchaListItem>();
            row.Init(group);
            _gatchaItem.Add(row);
        }

        Node["Empty"].Active = _gatchaItem.Count == 0;
        _grid.Arrange();
        _scrollView.ResetPosition();
    }

    public override void UpdateItem() => _gatchaItem.ForEach(row => row.UpdateTicket());

    /// <summary>The summons on offer, their free pulls and their steps, as the new day's records have them.</summary>
    public override void UpdateDay() => UpdateList();

    /// <summary>Opens the confirmation of a group that is listed, under whatever lies above the list when the depth says so.</summary>
    public void OpenGachaItem(int gachaGroupIdx, int setPanelDepth)
    {
        if (_gatchaItem.FirstOrDefault(row => row._data._idx > 0 && row._data._idx == gachaGroupIdx) is not { } row)
        {
            return;
        }

        if (PopupManager.Instance.Show<PopupShopGatchaConfirm>(PopupManager.PopupAnimation.None) is not { } confirm)
        {
            return;
        }

        if (setPanelDepth != 0)
        {
            foreach (var panel in confirm.Node.AllInTree<Panel>())
            {
                panel.Depth += setPanelDepth;
            }

            confirm.Node.Parent?.Get<Panel>()?.Depth += setPanelDepth;
        }

        confirm.InitPopup(row);
    }

    public override void Message(Button btn)
    {
        if (btn.Node.Name == "Close")
        {
            ClosePopup();
        }
    }
}
