namespace Tierwatch.Game;

/// <summary>Builds the nested indexes of tables.</summary>
public static class IndexExtensions
{
    /// <summary>The group of a key, created empty on first use.</summary>
    public static TGroup Group<TKey, TGroup>(this Dictionary<TKey, TGroup> index, TKey key)
        where TKey : notnull
        where TGroup : new() => index.TryGetValue(key, out var group) ? group : index[key] = new TGroup();
}
