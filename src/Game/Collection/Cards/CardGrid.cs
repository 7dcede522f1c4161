namespace Tierwatch.Game;

/// <summary>
/// A scrolling grid of cards over a sorted list, its rows made as they scroll into view, with a bar above it: what the
/// item list and the hero list share. The columns are those of the row template's grid.
/// </summary>
public abstract class CardGrid<TCard, TData> : Component
    where TCard : BaseCard
    where TData : BaseObject
{
    protected const string Folder = "Prefab/Object/";

    public int _lineCount;

    protected Node _prefabRow = null!;
    protected ScrollView _scrollView = null!;
    protected Node _topButton = null!;

    /// <summary>What the sort bar lets through, in its order.</summary>
    protected abstract IReadOnlyList<TData> ViewList { get; }

    /// <summary>Puts the list's template under the parent and draws it above the panel that holds it.</summary>
    protected static TList? Add<TList>(Node? parent, string template, Action<TList> init)
        where TList : CardGrid<TCard, TData>, new()
    {
        if (parent is null || Screens.Require(Folder, template) is not { } prefab)
        {
            return null;
        }

        var list = parent.AddChild(prefab).Add<TList>();
        init(list);
        if (parent.Enclosing<Panel>() is { } panel)
        {
            list.ChangeDepth(panel.Depth);
        }

        return list;
    }

    /// <summary>Fills the row template with a card a column; a tap on any of them goes to <paramref name="select"/>.</summary>
    protected void BuildRows(string scrollView, Func<Node, TCard> addCard, Action<Button> select)
    {
        _prefabRow = Node["Prefab_Row"];
        _prefabRow.Active = false;
        _scrollView = Node.Need<ScrollView>(scrollView);

        var grid = _prefabRow.Need<Grid>("Grid");
        _lineCount = Math.Max(1, grid.Columns);
        for (int i = 0; i < _lineCount; i++)
        {
            FitToCell(addCard(grid.Node), grid.Cell.X);
        }

        grid.Arrange();
        SceneDirector.BuildButtonMessage(_prefabRow, select);
        _topButton = Node["TopButton"];
    }

    /// <summary>A card wider than its column is drawn smaller, with a little air on either side.</summary>
    private static void FitToCell(TCard card, float cell)
    {
        const float Air = 6;
        float width = card.Node.Get<Widget>()?.Size.X ?? 0;
        if (width > cell - Air)
        {
            card.Node.Scale = new Vector2((cell - Air) / width);
        }
    }

    public void ChangeDepth(int baseDepth)
    {
        foreach (var panel in Node.AllInTree<Panel>())
        {
            panel.Depth += baseDepth;
        }
    }

    public void ShowTopButton(bool isShow) => _topButton.Active = isShow;

    public void TopMessage(Button btn)
    {
        // The bar's sort buttons answer by themselves; the bar has nothing else to do on a tap.
    }

    /// <summary>The sort bar's answer: a new filter starts again from the top, a new order redraws where it stands.</summary>
    public void ChangeSortDelegate(bool isChangeFilter)
    {
        if (!isChangeFilter)
        {
            UpdateViewList();
            return;
        }

        int rows = RowCount;
        ShowEmpty(rows == 0);
        RecycledRows.RestartWrapContentItem(_scrollView, _prefabRow, rows, UpdateViewList);
    }

    public void UpdateViewList()
    {
        int rows = RowCount;
        ShowEmpty(rows == 0);
        RecycledRows.SetupWrapContentItem(_scrollView, _prefabRow, rows, UpdateViewList);
    }

    private int RowCount => (ViewList.Count + _lineCount - 1) / _lineCount;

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
            var card = slots[i].Need<TCard>();
            if (index >= ViewList.Count)
            {
                card.SetCard(null);
                continue;
            }

            var data = ViewList[index];
            card.SetCard(data);
            ShowCard(card, data);
        }
    }

    /// <summary>Says whether the list has nothing to show.</summary>
    protected abstract void ShowEmpty(bool isEmpty);

    /// <summary>The marks of a card that has just been given its thing.</summary>
    protected abstract void ShowCard(TCard card, TData data);
}
