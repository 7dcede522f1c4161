namespace Tierwatch.Game;

/// <summary>A bag of records by key.</summary>
public class Inven<T>
    where T : BaseObject
{
    protected readonly OrderedDictionary<long, T> _list = [];

    private bool _isLoading;
    private bool _isLoaded;

    public bool IsLoading { get => _isLoading; set => _isLoading = value; }

    /// <summary>The bag has received its full list from the server.</summary>
    public bool IsLoaded { get => _isLoaded; set => _isLoaded = value; }

    public virtual void Init() => Clear();

    public virtual void Clear()
    {
        _list.Clear();
        IsLoading = false;
        IsLoaded = false;
    }

    /// <summary>Marks the bag loaded, and tells whether it was still waiting for its list.</summary>
    public bool FinishLoading()
    {
        bool wasWaiting = !IsLoaded;
        IsLoading = false;
        IsLoaded = true;
        return wasWaiting;
    }

    public int Count() => _list.Count;

    /// <summary>Replaces the record under a key. A used-up item leaves the bag; a currency stays at any count.</summary>
    public virtual void Add(long idx, T data)
    {
        if (data._count > 0 || data is ItemMoney)
        {
            _list[idx] = data;
        }
        else
        {
            Remove(idx);
        }
    }

    public virtual void Remove(long idx) => _list.Remove(idx);

    public T? Get(long idx) => _list.GetValueOrDefault(idx);

    public List<T> GetList() => [.. _list.Values];

    public List<T> GetList(int designId) => [.. _list.Values.Where(record => record._designId == designId)];

    public void ClearNew()
    {
        foreach (T record in _list.Values)
        {
            record._isNew = false;
        }
    }

    public bool CheckNew() => _list.Values.Any(record => record._isNew);

    public bool ExistItem(int designId) => _list.Values.Any(record => record._designId == designId);
}
