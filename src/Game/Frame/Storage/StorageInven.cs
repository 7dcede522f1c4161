namespace Tierwatch.Game;

/// <summary>The local copy of one mailbox, with the highest entry index that the server has reported for it.</summary>
public sealed class StorageInven
{
    private readonly List<Storage> _list = [];
    private long _lastIdx;

    public void SetList(IEnumerable<Storage> list)
    {
        Remove();
        foreach (var data in list)
        {
            Set(data);
        }
    }

    public void Set(Storage data)
    {
        SetLastIndex(data._idx);
        _list.Add(data);
    }

    public List<Storage> GetList() => _list;

    /// <returns>Whether the last of the entries was in the box.</returns>
    public bool Remove(IEnumerable<Storage> list)
    {
        var found = false;

        // Receiving everything passes the box's own list.
        foreach (var data in list.ToArray())
        {
            found = _list.Remove(data);
        }

        return found;
    }

    public void Remove() => _list.Clear();

    public void SetLastIndex(long index) => _lastIdx = Math.Max(_lastIdx, index);

    public long GetLastIndex() => _lastIdx;

    public int GetCount() => _list.Count;
}
