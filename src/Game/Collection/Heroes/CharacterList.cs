/*
 * Shows the heroes that a CharacterSort bar has filtered and sorted, and tracks which of them are
 * picked. Init builds the rows and then the bar, whose callback drives later redraws; rows read
 * the bar's list through ViewList. A tap goes through SelectObject to CheckItem, which updates the
 * selection, and then to the owner's delegate. ShowCard draws marks from that same selection, so
 * it outlives a rebuild of the cards.
 */
namespace Tierwatch.Game;

/// <summary>The scrolling grid of the player's heroes, with its sort bar, its selection and its count.</summary>
public sealed class CharacterList : CardGrid<CharacterCard, Character>
{
    public bool _isShowSelect;

    /// <summary>How many cards may be selected; 0 or 1 is a single selection.</summary>
    public int _selectCount;

    /// <summary>
    /// Keyed by the hero's _idx, so a pick is found again whichever card shows the hero.
    /// </summary>
    private readonly Dictionary<long, BaseObject> _selectList = [];
    private SelectDelegate? _selectDelegate;
    private BaseCard.LongTouchDelegate? _longTouchDelegate;
    private Label _count = null!;
    private CharacterSort _sort = null!;

    public delegate void SelectDelegate(Button btn, Character data);

    public CharacterSort Sort => _sort;

    protected override IReadOnlyList<Character> ViewList => _sort._viewList;

    public static CharacterList? Add(Node? parent, SelectDelegate selectDelegate, bool isShowSelect) =>
        Add<CharacterList>(parent, "Prefab_CharacterList", list =>
        {
            // Set before Init, because ShowCard reads it for any card drawn while the list is
            // being built.
            list._isShowSelect = isShowSelect;
            list.Init(selectDelegate);
        });

    public void Init(SelectDelegate selectDelegate)
    {
        _selectDelegate = selectDelegate;
        BuildRows("Character/ScrollView", grid => CharacterCard.Add(grid, null), SelectObject);

        _count = _topButton.Need<Label>("ListCount/Count");
        UpdateCount();
        Repeat(0, 0.5f, UpdateCount);
        SceneDirector.BuildButtonMessage(_topButton["ListCount"], TopMessage);

        var sortBar = ResManager.GetObject_Inst(Folder, "Prefab_CharacterSort", _topButton["PositionSort"]);
        // Assigned before its Init runs, since ViewList reads _sort and a rebuild calls back into
        // this list.
        _sort = sortBar.Add<CharacterSort>();
        _sort.Init(ChangeSortDelegate);
    }

    /// <summary>
    /// Heroes owned against rows in the design table, regardless of the filters: 12 owned of 80
    /// reads "12 / 80".
    /// </summary>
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

        // The selection changes first, so the delegate already sees the new state; it is also
        // called when a tap deselects or is refused.
        CheckItem(card);
        _selectDelegate?.Invoke(btn, hero);
    }

    /// <summary>
    /// The card must hold a hero. With _selectCount at 3, a fourth pick only brings the message,
    /// while a tap on one of the three takes it out again.
    /// </summary>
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
        // Empty cards compare null with idx, which is false, so they lose their mark too.
        foreach (var other in _scrollView.Node.AllInTree<CharacterCard>())
        {
            other.Select(other.Held?._idx == idx);
        }
    }

    /// <summary>Selects the first hero of the list, as a tap on its card would.</summary>
    public void FirstSelect()
    {
        // Needs the active card named "0" in the tree and otherwise does nothing.
        if (_sort._viewList.Count > 0
            && _scrollView.Node.AllInTree<CharacterCard>(activeOnly: true).Find(card => card.Node.Name == "0") is { } first)
        {
            SelectObject(first.Node.Need<Button>());
        }
    }

    /// <summary>An empty list is a view of empty cards, with its note over them.</summary>
    protected override void ShowEmpty(bool isEmpty) => Node["Character/EmptyLayer/Empty"].Active = isEmpty;

    protected override void ShowCard(CharacterCard card, Character hero)
    {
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

    /// <summary>
    /// Cards receive the delegate in ShowCard, so a new one takes a rebuild to reach them.
    /// </summary>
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

    public void DisableScrollView() => _scrollView.Stop();

    /// <summary>
    /// Hands out the live dictionary: later taps show in it, and changes made to it change the
    /// selection.
    /// </summary>
    public Dictionary<long, BaseObject> GetSelectList() => _selectList;

    public Character? GetViewIndexData(int index) => index >= 0 && index < _sort._viewList.Count ? _sort._viewList[index] : null;
}
