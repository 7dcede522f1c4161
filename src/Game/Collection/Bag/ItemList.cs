namespace Tierwatch.Game;

/// <summary>The scrolling grid of the player's items, ten to a row, with its sort bar, its selection and the marks of a sale.</summary>
public sealed class ItemList : Component
{
    private const string Folder = "Prefab/Object/";

    public int _lineCount = 10;

    /// <summary>0: taps select nothing; 1: one ticked card; more: up to that many ticked cards.</summary>
    public int _selectCount;

    /// <summary>Items that cannot be sold are barred and cannot be picked.</summary>
    public bool _isSellMode;

    private readonly Dictionary<long, Item> _selectList = [];
    private Dictionary<int, long>? _sellInfo;
    private SelectDelegate? _selectDelegate;
    private Node _prefabRow = null!;
    private ScrollView _scrollView = null!;
    private Node _topButton = null!;
    private ItemSort _sort = null!;

    public delegate void SelectDelegate(Button btn, Item data);

    public ItemSort Sort => _sort;

    public static ItemList? Add(Node? parent, SelectDelegate selectDelegate)
    {
        if (parent is null || Screens.Require(Folder, "Prefab_ItemList") is not { } template)
        {
            return null;
        }

        var list = parent.AddChild(template).Add<ItemList>();
        list.Init(selectDelegate);
        if (parent.Enclosing<Panel>() is { } panel)
        {
            list.ChangeDepth(panel.Depth);
        }

        return list;
    }

    public void Init(SelectDelegate selectDelegate)
    {
        _selectDelegate = selectDelegate;
        _prefabRow = Node["Prefab_Row"];
        _prefabRow.Active = false;
        _scrollView = Node.Need<ScrollView>("Item/ScrollView");

        var grid = _prefabRow.Need<Grid>("Grid");
        _lineCount = Math.Max(1, grid.Columns);
        for (int i = 0; i < _lineCount; i++)
        {
            // A held card opens the item's information; a tap goes to the list.
            ItemCard.Add(grid.Node, null, true).SetLongTouch(null);
        }

        grid.Arrange();
        SceneDirector.BuildButtonMessage(_prefabRow, SelectObject);

        _topButton = Node["TopButton"];
        var sortBar = ResManager.GetObject_Inst(Folder, "Prefab_ItemSort", _topButton["PositionSort"]);
        _sort = sortBar.Add<ItemSort>();
        _sort.Init(this, ChangeSortDelegate);
    }

    public void ChangeDepth(int baseDepth)
    {
        foreach (var panel in Node.AllInTree<Panel>())
        {
            panel.Depth += baseDepth;
        }
    }

    /// <summary>Rebuilds the list from the top with the current filter.</summary>
    public void UpdateList() => _sort.UpdateList();

    /// <summary>Rebuilds the list where it stands.</summary>
    public void UpdateSortView() => _sort.UpdateViewList();

    public void FixFilter(ItemSort.Filter filter) => _sort.FixFilter(filter);

    public void ReleaseFixFilter() => _sort.ReleaseFixFilter();

    /// <summary>Shares the sale's choice with the list, which marks the chosen cards from it.</summary>
    public void SetSellInfo(Dictionary<int, long>? sellInfo) => _sellInfo = sellInfo;

    public Dictionary<long, Item> GetSelectList() => _selectList;

    public void ShowTopButton(bool isShow) => _topButton.Active = isShow;

    public void TopMessage(Button btn)
    {
        // The bar's sort buttons answer by themselves; the bar has nothing else to do on a tap.
    }

    public void ChangeSelectCount(int count)
    {
        _selectCount = count;
        _selectList.Clear();
        UpdateViewList();
    }

    public void SelectObject(Button btn)
    {
        if (btn.Node.Get<ItemCard>() is not { Held: Item item } card || card.IsProhibition())
        {
            return;
        }

        if (_selectCount > 1)
        {
            if (_selectList.Remove(item._idx))
            {
                card.Check(false);
            }
            else if (_selectList.Count >= _selectCount)
            {
                InstanceMsg.Instance.AddMsg(TextId.AllSet);
            }
            else
            {
                _selectList[item._idx] = item;
                card.Check(true);
            }
        }
        else if (_selectCount == 1)
        {
            _selectList.Clear();
            _selectList[item._idx] = item;
            foreach (var other in _scrollView.Node.AllInTree<ItemCard>())
            {
                other.Check(other.Held is Item shown && shown._idx == item._idx);
            }
        }

        _selectDelegate?.Invoke(btn, item);
    }

    public void ChangeSortDelegate(bool isChangeFilter)
    {
        if (isChangeFilter)
        {
            _scrollView.Node.FirstInTree<RecycledRows>()?.Node.DestroyChildren();
            _scrollView.ResetPosition();
        }

        UpdateViewList();
    }

    public void UpdateViewList()
    {
        int rows = (_sort._viewList.Count + _lineCount - 1) / _lineCount;
        Node["Item/NoItem"].Active = rows == 0;
        RecycledRows.SetupWrapContentItem(_scrollView, _prefabRow, rows, UpdateViewList);
    }

    public void UpdateViewList(Node obj, int wrapIndex, int realIndex)
    {
        int row = Math.Abs(realIndex);
        obj.Name = Util.Format("{0}", row);
        obj.Active = true;
        var slots = obj["Grid"].Children;
        for (int i = 0; i < _lineCount && i < slots.Count; i++)
        {
            int index = (row * _lineCount) + i;
            slots[i].Name = Util.Format("{0}", index);
            var card = slots[i].Need<ItemCard>();
            if (index >= _sort._viewList.Count)
            {
                card.SetCard(null);
                continue;
            }

            var item = _sort._viewList[index];
            card.SetCard(item);
            card.New();
            card.Check(_selectList.ContainsKey(item._idx));
            card.Prohibition(false);
            if (_isSellMode)
            {
                card.Sell();
            }

            if (_sellInfo is not null)
            {
                bool isSold = _sellInfo.TryGetValue(item._designId, out long count);
                card.SellInfo(isSold, isSold ? count : 0);
            }
        }
    }

    /// <summary>Every card that shows an item, in the list's order.</summary>
    public IEnumerable<ItemCard> Cards() =>
        _scrollView.Node.AllInTree<ItemCard>(activeOnly: true).Where(card => card.Held is not null);
}
