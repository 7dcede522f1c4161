namespace Tierwatch.Game;

/// <summary>Texts by number. A missing text is empty.</summary>
public abstract class TextTable<TData>(Func<RowReader, TData> read) : KeyedTable<TData>(read)
    where TData : TextRow
{
    public string GetString(int id) => GetData(id)?.GetLanguageValue() ?? "";

    public string GetKorean(int id) => GetData(id)?._value_korean ?? "";
}
