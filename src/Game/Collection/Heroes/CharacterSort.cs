/*
 * Turns the bag, or a custom list, into the sorted _viewList and reports each rebuild to its
 * owner. Taps on a sort key pass through Message and ChangeSort, filter choices through
 * SelectFilter, and both end in UpdateViewList, which filters, sorts and then invokes the
 * callback. Only one filter kind, attribute or nation, is in force at a time, as
 * _isFilterAttribute tells. Init must run before a sort by key, because it fills the directions
 * that the comparisons look up; a custom list has to be set before Init to affect the starting
 * key.
 */
using System.Globalization;

namespace Tierwatch.Game;

/// <summary>The sort and filter bar of a hero list: it builds the sorted list of heroes that the rows show.</summary>
public sealed class CharacterSort : Component
{
    /// <summary>
    /// Replaced by a new list at each rebuild, so read it afresh instead of keeping a reference.
    /// </summary>
    public List<Character> _viewList = [];
    public bool _isFilterAttribute = true;
    public FilterAttribute _filterAttribute;
    public FilterNation _filterNation;
    /// <summary>
    /// Max stands for no key: the rebuild then leaves the heroes in the order of their source.
    /// </summary>
    public Sort _sort = Sort.Max;
    public readonly Dictionary<Sort, bool> _ascending = [];
    /// <summary>
    /// A minimum, like _levelFilter; 0 turns the check off.
    /// </summary>
    public int _fameFilter;
    public int _levelFilter;
    /// <summary>
    /// When false, locked heroes of the bag are left out; a custom list is not affected.
    /// </summary>
    public bool _lockShow = true;
    public bool _partySort;

    /// <summary>When not empty, listed instead of the bag.</summary>
    public List<Character> _customList = [];

    /// <summary>
    /// Four nodes for each key in fixed order: On, Off, and then their two arrows, which ChangeSort
    /// takes as parts[2..].
    /// </summary>
    private readonly Dictionary<Sort, Node[]> _sortBtn = [];
    private ChangeSortDelegate? _changeDelegate;
    private RadioGroup _radioFilterAttribute = null!;
    private RadioGroup _radioFilterNation = null!;
    /// <summary>
    /// Starts true so that the first rebuild counts as a filter change; each rebuild clears it
    /// after the callback.
    /// </summary>
    private bool _isChangeFilter = true;

    public delegate void ChangeSortDelegate(bool isChangeFilter);

    public enum Sort
    {
        Grade,
        Name,
        Fame,
        Max,
    }

    /// <summary>The values are the ids of the attribute rows; the filter buttons are named after them.</summary>
    public enum FilterAttribute
    {
        ALL,
        Fire,
        Water,
        Moon,
        Sun,
        Heal,
        Max,
    }

    /// <summary>The values are the ids of the nation rows.</summary>
    public enum FilterNation
    {
        ALL,
        Highland,
        Coast,
        Forest,
        Desert,
        Tundra,
        Max,
    }

    public void Init(ChangeSortDelegate changeDelegate)
    {
        _changeDelegate = changeDelegate;
        SceneDirector.BuildButtonMessage(Node, Message);
        foreach (Sort key in (Sort[])[Sort.Grade, Sort.Name, Sort.Fame])
        {
            _ascending[key] = false;
            Node button = Node["Sort"][key.ToString()];
            _sortBtn[key] = [button["On"], button["Off"], button["On/Arrow"], button["Off/Arrow"]];
        }

        Sort start = Sort.Grade;
        // A custom list starts by fame, lowest first, with the grade button hidden.
        if (_customList.Count > 0)
        {
            Node["Sort/Grade"].Active = false;
            _ascending[Sort.Fame] = true;
            start = Sort.Fame;
        }

        ChangeSort(start);
        _isFilterAttribute = true;
        _radioFilterAttribute = Node.Need<RadioGroup>("FilterAttribute");
        _radioFilterNation = Node.Need<RadioGroup>("FilterNation");
        // Needs both radio groups, so it comes after they are found.
        ShowFilterKind();
        _radioFilterAttribute.Init(0, SelectFilter);
        _radioFilterNation.Init(0, SelectFilter);
    }

    /// <summary>Makes a key the current one and shows its direction. The list is not rebuilt.</summary>
    public void ChangeSort(Sort sort)
    {
        _sort = sort;
        foreach (var (key, parts) in _sortBtn)
        {
            parts[0].Active = key == sort;
            parts[1].Active = key != sort;
            bool isAscending = _ascending[key];
            foreach (Node arrow in parts[2..])
            {
                arrow.Need<Sprite>().Flip = isAscending ? Axes.Vertical : Axes.None;
                arrow.Y = isAscending ? 1 : -1;
            }
        }
    }

    public void Message(Button btn)
    {
        if (btn.Node.Name == "FilterChange")
        {
            ChangeFilterKind();
            return;
        }

        // The key's node is two levels above the button. TryParse also accepts Max and plain
        // numbers, so the lookup in _sortBtn keeps out anything without a sort button.
        if (btn.Node.Parent?.Parent is { } key && Enum.TryParse(key.Name, out Sort sort) && _sortBtn.ContainsKey(sort))
        {
            // Each key keeps its own direction, and a tap flips it even when coming from another
            // key. Name starts as false, so its first tap sorts ascending.
            _ascending[sort] = !_ascending[sort];
            ChangeSort(sort);
            UpdateViewList();
        }
    }

    /// <summary>The callback of both filter groups.</summary>
    public void SelectFilter(string select)
    {
        // The groups share this callback, so the kind in force decides which filter takes the
        // value.
        if (_isFilterAttribute)
        {
            _filterAttribute = Util.FindEnumValue<FilterAttribute>(select);
        }
        else
        {
            _filterNation = Util.FindEnumValue<FilterNation>(select);
        }

        _isChangeFilter = true;
        UpdateViewList();
    }

    /// <summary>Rebuilds the list as after a filter change, from the top.</summary>
    public void UpdateList() => SelectFilter(_isFilterAttribute ? _filterAttribute.ToString() : _filterNation.ToString());

    /// <summary>Rebuilds the list and keeps the place, unless a filter changed.</summary>
    public void UpdateViewList()
    {
        IEnumerable<Character> source = _customList.Count > 0
            ? _customList
            : Global.Instance._inventory._char.GetList().Where(hero => _lockShow || !hero._isLock);
        _viewList = [.. source.Where(IsShown)];
        Comparison<Character>? compare = _sort switch
        {
            Sort.Grade => SortByGrade,
            Sort.Name => SortByName,
            Sort.Fame => SortByFame,
            _ => null,
        };
        if (compare is not null)
        {
            _viewList.Sort(compare);
        }

        // The flag is cleared only after the callback has received it, so a later change of sort
        // key alone reports false.
        _changeDelegate?.Invoke(_isChangeFilter);
        _isChangeFilter = false;
    }

    /// <summary>
    /// Descending unless the arrow is flipped: grades 3 and 5 compare as negative, Directed negates
    /// that, and grade 5 comes first. The ties after it ignore the arrow, with higher level and
    /// fame first. The closing _idx keeps equal heroes in a fixed order, which List.Sort alone does
    /// not promise.
    /// </summary>
    public int SortByGrade(Character a, Character b) => First(
        Party(a, b), New(a, b), Directed(Sort.Grade, a._grade.CompareTo(b._grade)), b._level.CompareTo(a._level),
        b.GetFame().CompareTo(a.GetFame()), Name(a, b), a._idx.CompareTo(b._idx));

    public int SortByName(Character a, Character b) => First(
        Party(a, b), New(a, b), Directed(Sort.Name, Name(a, b)), b._grade.CompareTo(a._grade), b._level.CompareTo(a._level),
        a._idx.CompareTo(b._idx));

    public int SortByFame(Character a, Character b) => First(
        Party(a, b), New(a, b), Directed(Sort.Fame, a.GetFame().CompareTo(b.GetFame())), b._grade.CompareTo(a._grade),
        b._level.CompareTo(a._level), Name(a, b), a._idx.CompareTo(b._idx));

    /// <summary>
    /// Returns the first comparison that is not a tie. The arguments are all worked out before the
    /// call, so later ones cost time even when the first decides.
    /// </summary>
    private static int First(params ReadOnlySpan<int> comparisons)
    {
        foreach (int comparison in comparisons)
        {
            if (comparison != 0)
            {
                return comparison;
            }
        }

        return 0;
    }

    private static int Name(Character a, Character b) => string.Compare(a.GetName(), b.GetName(), CultureInfo.CurrentCulture, CompareOptions.None);

    private static bool IsParty(Character hero) => PartyManager.Instance.IsPartyList(PartyManager.SlotType.Character, hero._idx);

    private int Directed(Sort key, int ascending) => _ascending[key] ? ascending : -ascending;

    /// <summary>
    /// The operands are swapped so that true sorts first. Party and New stay outside Directed,
    /// which keeps those heroes on top in both directions.
    /// </summary>
    private int Party(Character a, Character b) => _partySort ? IsParty(b).CompareTo(IsParty(a)) : 0;

    private static int New(Character a, Character b) => b._isNew.CompareTo(a._isNew);

    /// <summary>
    /// The casts work because the enum values equal the row ids: Moon is 3 and matches heroes whose
    /// attribute is 3.
    /// </summary>
    private bool IsShown(Character hero) =>
        (_fameFilter == 0 || hero.GetFame() >= _fameFilter)
        && (_levelFilter == 0 || hero._level >= _levelFilter)
        && (_isFilterAttribute
            ? _filterAttribute == FilterAttribute.ALL || (int)_filterAttribute == hero.GetAttribute()
            : _filterNation == FilterNation.ALL || (int)_filterNation == hero.GetNation());

    private void ChangeFilterKind()
    {
        // Read before the reset below wipes it. If both kinds stood at ALL, the same heroes stay
        // listed and no rebuild is asked for.
        bool wasFiltered = (_isFilterAttribute ? (int)_filterAttribute : (int)_filterNation) != 0;
        (_filterAttribute, _filterNation) = (FilterAttribute.ALL, FilterNation.ALL);
        _isFilterAttribute = !_isFilterAttribute;
        ShowFilterKind();
        _radioFilterAttribute.ManualSelectMenu(nameof(FilterAttribute.ALL));
        _radioFilterNation.ManualSelectMenu(nameof(FilterNation.ALL));
        string clip = _isFilterAttribute ? "Ani_CharacterSort_Attribute_In" : "Ani_CharacterSort_Nation_In";
        Node.Get<ClipPlayer>()?.Play(clip);
        if (wasFiltered)
        {
            UpdateList();
        }
    }

    private void ShowFilterKind()
    {
        _radioFilterAttribute.Node.Active = _isFilterAttribute;
        _radioFilterNation.Node.Active = !_isFilterAttribute;
        if (Node.Find("FilterChange") is { } swap)
        {
            swap["Attribute"].Active = _isFilterAttribute;
            swap["Nation"].Active = !_isFilterAttribute;
        }
    }
}
