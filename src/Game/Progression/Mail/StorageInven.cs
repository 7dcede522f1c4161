namespace Tierwatch.Game;

/// <summary>The local copy of one mailbox, and the highest mail index that the server has reported for it.</summary>
public sealed class StorageInven
{
    private readonly List<Storage> _list = [];
    private long _lastIdx;

    public void SetList(List<Storage> list)
    {
        _list.Clear();
        list.ForEach(Set);
    }

    public void Set(Storage data)
    {
        SetLastIndex(data._idx);
        _list.Add(data);
    }

    public List<Storage> GetList() => _list;

    /// <summary>Removes these very records, and tells whether the last of them was held.</summary>
    public bool Remove(List<Storage> list)
    {
        bool found = false;
        foreach (Storage mail in list.ToArray())
        {
            found = _list.Remove(mail);
        }

        return found;
    }

    public void Remove() => _list.Clear();

    public void SetLastIndex(long index) => _lastIdx = Math.Max(_lastIdx, index);

    public long GetLastIndex() => _lastIdx;

    public int GetCount() => _list.Count;
}
