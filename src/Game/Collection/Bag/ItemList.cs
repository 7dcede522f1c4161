namespace Tierwatch.Game;

/// <summary>The scrolling grid of the player's items, ten to a row, with its sort bar, its selection and the marks of a sale.</summary>
public sealed class ItemList : CardGrid<ItemCard, Item>
{
    /// <summary>0: taps select nothing; 1: one ticked card; more: up to that many ticked cards.</summary>
    public int _selectCount;

    /// <summary>Items that cannot be sold are barred and cannot be picked.</summary>
    public bool _isSellMode;

    private readonly Dictionary<long, Item> _selectList = [];
    private Dictionary<int, long>? _sellInfo;
    private SelectDelegate? _selectDelegate;
    private ItemSort _sort = null!;

    public delegate void SelectDelegate(Button btn, Item data);

    public ItemSort Sort => _sort;

    protected override IReadOnlyList<Item> ViewList => _sort._viewList;

    /// <param name="sellInfo">The sale's choice, shared before the list first fills, so that it fills once.</param>
    public static ItemList? Add(Node? parent, SelectDelegate selectDelegate, Dictionary<int, long>? sellInfo = null) =>
        Add<ItemList>(parent, "Prefab_ItemList", list => list.Init(selectDelegate, sellInfo));

    public void Init(SelectDelegate selectDelegate, Dictionary<int, long>? sellInfo = null)
    {
        _selectDelegate = selectDelegate;
        _sellInfo = sellInfo;
        BuildRows("Item/ScrollView", AddCard, SelectObject);
        SceneDirector.BuildButtonMessage(_topButton, TopMessage);
        var sortBar = ResManager.GetObject_Inst(Folder, "Prefab_ItemSort", _topButton["PositionSort"]);
        _sort = sortBar.Add<ItemSort>();
        _sort.Init(this, ChangeSortDelegate);
    }

    /// <summary>Rebuilds the list from the top with the current filter.</summary>
    public void UpdateList() => _sort.UpdateList();

    /// <summary>Rebuilds the list where it stands.</summary>
    public void UpdateSortView() => _sort.UpdateViewList();

    public void FixFilter(ItemSort.Filter filter) => _sort.FixFilter(filter);

    public void ReleaseFixFilter() => _sort.ReleaseFixFilter();

    public Dictionary<long, Item> GetSelectList() => _selectList;

    public void ChangeSelectCount(int count)
    {
        _selectCount = count;
        _selectList.Clear();
        UpdateViewList();
    }

    public void SelectObject(Button btn)
    {
        if (btn.Node.Get<ItemCard>() is not { Held: Item item } card || card.IsProhibition() || card.IsPressSpent)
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

    protected override void ShowEmpty(bool isEmpty) => Node["Item/NoItem"].Active = isEmpty;

    protected override void ShowCard(ItemCard card, Item item)
    {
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

    private static ItemCard AddCard(Node grid)
    {
        // A held card opens the item's information; a tap goes to the list.
        var card = ItemCard.Add(grid, null, true);
        card.SetLongTouch(null);
        return card;
    }

    /// <summary>Every card that shows an item, in the list's order.</summary>
    public IEnumerable<ItemCard> Cards() =>
        _scrollView.Node.AllInTree<ItemCard>(activeOnly: true).Where(card => card.Held is not null);
}
