using System.Globalization;

namespace Tierwatch.Game;

/// <summary>The filter and sort bar of an item list: it builds the ordered list of items that the rows show.</summary>
public sealed class ItemSort : Component
{
    public List<Item> _viewList = [];
    public Filter _filter = Filter.Normal;
    public Sort _sort = Sort.Max;
    public readonly Dictionary<Sort, bool> _ascending = [];

    private const string ChosenKey = "subbt01-yellow";
    private const string OtherKey = "subbt01-gray";
    private const string UpArrow = "tri-up";
    private const string DownArrow = "tri";

    private readonly Dictionary<Sort, Button> _sortBtn = [];
    private readonly Dictionary<Sort, Sprite> _sortArrow = [];
    private ItemList? _itemList;
    private ChangeSortDelegate? _changeDelegate;
    private RadioGroup _radioFilter = null!;
    private bool _isChangeFilter = true;

    public delegate void ChangeSortDelegate(bool isChangeFilter);

    public enum Filter
    {
        Normal,
        Max,
    }

    public enum Sort
    {
        Fame,
        Max,
    }

    public ItemList? List => _itemList;

    /// <param name="initFilter">Not read: the filter group's first entry starts the list.</param>
    /// <param name="initEquipFilter">Not read: the bag has no equipment to filter.</param>
    public void Init(ItemList itemList, ChangeSortDelegate changeDelegate, Filter initFilter = Filter.Normal, int initEquipFilter = 0)
    {
        _itemList = itemList;
        _changeDelegate = changeDelegate;
        SceneDirector.BuildButtonMessage(Node["Sort"], Message);
        foreach (Sort key in Enum.GetValues<Sort>().Where(key => key != Sort.Max))
        {
            _ascending[key] = false;
            Node button = Node["Sort"][key.ToString()];
            _sortBtn[key] = button.Need<Button>();
            _sortArrow[key] = button.Need<Sprite>("Arrow");
        }

        _radioFilter = Node.Need<RadioGroup>("Filter");
        _radioFilter.Init(0, SelectFilter);
    }

    public void SelectFilter(string select)
    {
        _filter = Enum.TryParse(select, ignoreCase: true, out Filter filter) ? filter : Filter.Normal;
        ChangeSort(Sort.Fame);
        _isChangeFilter = true;
        UpdateViewList();
    }

    /// <summary>Rebuilds the list from the top with the current filter.</summary>
    public void UpdateList() => SelectFilter(_filter.ToString());

    /// <summary>Marks a key as the current one and shows its direction. The list is not rebuilt.</summary>
    public void ChangeSort(Sort sort)
    {
        _sort = sort;
        foreach (var (key, button) in _sortBtn)
        {
            button.NormalImage = key == sort ? ChosenKey : OtherKey;
            _sortArrow[key].Image = _ascending[key] ? UpArrow : DownArrow;
        }
    }

    /// <summary>Takes a filter without rebuilding.</summary>
    public void ChangeTab(Filter filter)
    {
        _filter = filter;
        ChangeSort(Sort.Fame);
    }

    public void FixFilter(Filter filter) => _radioFilter.FixMenu(filter.ToString());

    public void ReleaseFixFilter() => _radioFilter.ReleaseFixFilter();

    public void ShowFilter(bool isShow) => _radioFilter.Node.Active = isShow;

    public void Message(Button btn)
    {
        if (Enum.TryParse(btn.Node.Name, out Sort sort) && _sortBtn.ContainsKey(sort))
        {
            _ascending[sort] = !_ascending[sort];
            ChangeSort(sort);
            UpdateViewList();
        }
    }

    /// <summary>Rebuilds the list and keeps the place, unless the filter changed.</summary>
    public void UpdateViewList()
    {
        _viewList = _filter == Filter.Normal
            ? [.. Global.Instance._inventory._item.GetList().Where(item => item.GetDesignItem() is { _type: DesignItem.Data.Type.Normal })]
            : [];
        _viewList.Sort(SortByItemNormal);
        _changeDelegate?.Invoke(_isChangeFilter);
        _isChangeFilter = false;
    }

    /// <summary>
    /// New items first, then by the look of their frame, then by name and by server id. The direction of the sort
    /// button shows on its arrow only: the order of a bag stays the same, so that items do not jump about.
    /// </summary>
    public static int SortByItemNormal(Item a, Item b)
    {
        int order = b._isNew.CompareTo(a._isNew);
        if (order == 0)
        {
            order = string.CompareOrdinal(Frame(b), Frame(a));
        }

        if (order == 0)
        {
            order = string.Compare(a.GetName(), b.GetName(), CultureInfo.CurrentCulture, CompareOptions.None);
        }

        return order != 0 ? order : a._idx.CompareTo(b._idx);
    }

    private static string Frame(Item item) => item.GetDesignItem()?._background._image ?? "";
}
