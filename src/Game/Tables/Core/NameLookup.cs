namespace Tierwatch.Game;

/// <summary>Finds the names that descriptions are filled with.</summary>
public static class NameLookup
{
    /// <summary>The name of a row in the set's language. A missing row is logged and has an empty name.</summary>
    public static string NameOf<TTable>(this TableSet tables, int id)
        where TTable : TableBase =>
        tables.Get<TTable>().FindRow(id) is NamedRow row ? tables.String(row._name) : tables.MissingName(id);

    public static string MissingName(this TableSet tables, int id)
    {
        tables.Log($"null == data ({id})");
        return "";
    }
}
