namespace Tierwatch.Game;

/// <summary>A table whose records are found by key. The first record of a key wins; later ones enter no index.</summary>
public abstract class KeyedTable<TKey, TData>(Func<RowReader, TData> read, Func<TData, TKey> keyOf) : ListTable<TData>(read)
    where TKey : notnull
    where TData : Row
{
    public readonly Dictionary<TKey, TData> _dicData = [];

    /// <summary>The record of a key that the content is known to have.</summary>
    public TData this[TKey id] => GetData(id) ?? throw new KeyNotFoundException($"{GetType().Name} has no row {id}");

    protected virtual bool LogsDuplicates => false;

    protected virtual bool LogsMisses => false;

    public virtual TData? GetData(TKey id)
    {
        if (!_dicData.TryGetValue(id, out var record) && LogsMisses)
        {
            LogMissing(nameof(GetData), id);
        }

        return record;
    }

    public override Row? FindRow(int id) => id is TKey key ? _dicData.GetValueOrDefault(key) : null;

    public override void ClearData()
    {
        base.ClearData();
        _dicData.Clear();
        ClearIndexes();
    }

    public override void CalcData()
    {
        foreach (var record in _data)
        {
            if (_dicData.TryAdd(keyOf(record), record))
            {
                Prepare(record);
            }
            else
            {
                SkipDuplicate(record);
            }
        }
    }

    /// <summary>Enters the first record of a key into the table's further indexes.</summary>
    protected virtual void Index(TData record)
    {
    }

    protected virtual void ClearIndexes()
    {
    }

    private void Prepare(TData record)
    {
        try
        {
            record.CalcData();
            Index(record);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw record.Source.Error(error.Message, error);
        }
    }

    private void SkipDuplicate(TData record)
    {
        record.IsDuplicate = true;
        if (LogsDuplicates)
        {
            Tables.Log(Util.Format("{0} - CalcData duplicate id: {1}", GetType().Name, keyOf(record)));
        }
    }
}

/// <summary>A table keyed by the number <c>_id</c>, as most are.</summary>
public abstract class KeyedTable<TData>(Func<RowReader, TData> read) : KeyedTable<int, TData>(read, record => record._id)
    where TData : IdRow;
