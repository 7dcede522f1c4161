namespace Tierwatch.Game;

/// <summary>The scrolling grid of the player's heroes, with its sort bar, its selection and its count.</summary>
public sealed class CharacterList : Component
{
    private const string Folder = "Prefab/Object/";

    public bool _isShowSelect;

    /// <summary>How many cards may be selected; 0 or 1 is a single selection.</summary>
    public int _selectCount;
    public int _lineCount = 5;

    private readonly Dictionary<long, BaseObject> _selectList = [];
    private SelectDelegate? _selectDelegate;
    private BaseCard.LongTouchDelegate? _longTouchDelegate;
    private Node _prefabRow = null!;
    private ScrollView _scrollView = null!;
    private Node _topButton = null!;
    private Label _count = null!;
    private CharacterSort _sort = null!;

    public delegate void SelectDelegate(Button btn, Character data);

    public CharacterSort Sort => _sort;

    public static CharacterList? Add(Node? parent, SelectDelegate selectDelegate, bool isShowSelect)
    {
        if (parent is null || Screens.Require(Folder, "Prefab_CharacterList") is not { } template)
        {
            return null;
        }

        var list = parent.AddChild(template).Add<CharacterList>();
        list._isShowSelect = isShowSelect;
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
        _scrollView = Node.Need<ScrollView>("Character/ScrollView");

        var grid = _prefabRow.Need<Grid>("Grid");
        _lineCount = Math.Max(1, grid.Columns);
        for (int i = 0; i < _lineCount; i++)
        {
            CharacterCard.Add(grid.Node, null);
        }

        grid.Arrange();
        SceneDirector.BuildButtonMessage(_prefabRow, SelectObject);

        _topButton = Node["TopButton"];
        _count = _topButton.Need<Label>("ListCount/Count");
        UpdateCount();
        Repeat(0, 0.5f, UpdateCount);
        SceneDirector.BuildButtonMessage(_topButton["ListCount"], TopMessage);

        var sortBar = ResManager.GetObject_Inst(Folder, "Prefab_CharacterSort", _topButton["PositionSort"]);
        _sort = sortBar.Add<CharacterSort>();
        _sort.Init(ChangeSortDelegate);
    }

    public void ChangeDepth(int baseDepth)
    {
        foreach (var panel in Node.AllInTree<Panel>())
        {
            panel.Depth += baseDepth;
        }
    }

    public void UpdateCount() =>
        _count.Text = Util.Format("{0} / {1}", Global.Instance._inventory._char.Count(), TableManager.Get<DesignCharacter>()._data.Count);

    /// <summary>Rebuilds the list from the top.</summary>
    public void UpdateList() => _sort.UpdateList();

    /// <summary>Rebuilds the list where it stands.</summary>
    public void UpdateSortView() => _sort.UpdateViewList();

    public void SelectObject(Button btn)
    {
        if (btn.Node.Get<CharacterCard>() is not { Held: Character hero } card)
        {
            return;
        }

        CheckItem(card);
        _selectDelegate?.Invoke(btn, hero);
    }

    public void CheckItem(CharacterCard card)
    {
        long idx = card.Held!._idx;
        if (_selectCount > 1)
        {
            if (!_selectList.Remove(idx))
            {
                if (_selectList.Count >= _selectCount)
                {
                    InstanceMsg.Instance.AddMsg(TextId.AllSet);
                }
                else
                {
                    _selectList[idx] = card.Held;
                }
            }

            return;
        }

        if (!_isShowSelect)
        {
            return;
        }

        _selectList.Clear();
        _selectList[idx] = card.Held;
        foreach (var other in _scrollView.Node.AllInTree<CharacterCard>())
        {
            other.Select(other.Held?._idx == idx);
        }
    }

    /// <summary>Selects the first hero of the list, as a tap on its card would.</summary>
    public void FirstSelect()
    {
        if (_sort._viewList.Count > 0
            && _scrollView.Node.AllInTree<CharacterCard>(activeOnly: true).Find(card => card.Node.Name == "0") is { } first)
        {
            SelectObject(first.Node.Need<Button>());
        }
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
        // A list that is empty says so, rather than showing empty cards.
        Node.Find("Empty")?.Active = rows == 0;
        _scrollView.Node.Parent!.Active = rows > 0;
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
            var card = slots[i].Need<CharacterCard>();
            if (index >= _sort._viewList.Count)
            {
                card.SetCard(null);
                continue;
            }

            var hero = _sort._viewList[index];
            card.SetCard(hero);
            if (_isShowSelect)
            {
                card.Select(_selectList.ContainsKey(hero._idx));
            }

            card.Party(PartyManager.Instance.IsPartyList(PartyManager.SlotType.Character, hero._idx));
            if (_longTouchDelegate is not null)
            {
                card.SetLongTouch(_longTouchDelegate);
            }
        }
    }

    public void SetLongTouch(BaseCard.LongTouchDelegate? del)
    {
        _longTouchDelegate = del;
        if (del is not null)
        {
            _sort.UpdateList();
        }
    }

    public void ChangeSelectCount(int count)
    {
        _selectCount = count;
        _selectList.Clear();
        UpdateViewList();
    }

    public void ChangeShowSelect(bool isShow) => _isShowSelect = isShow;

    public void ShowTopButton(bool isShow) => _topButton.Active = isShow;

    public void TopMessage(Button btn)
    {
        // The bar's sort buttons answer by themselves; the bar has nothing else to do on a tap.
    }

    public void DisableScrollView() => _scrollView.Stop();

    public Dictionary<long, BaseObject> GetSelectList() => _selectList;

    public Character? GetViewIndexData(int index) => index >= 0 && index < _sort._viewList.Count ? _sort._viewList[index] : null;
}
