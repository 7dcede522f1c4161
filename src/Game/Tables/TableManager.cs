/*
 * Gives static access to the one TableSet that the single instance holds, and loads it. Get is for
 * tables that must be present, while Find, the common texts and the configuration values answer
 * null, an empty string or a default when their table is absent. LoadCommonData and LoadData fill
 * the same set, but only LoadData goes on to calculate the global data and raise _isLoaded.
 */
using System.Globalization;

namespace Tierwatch.Game;

/// <summary>The running game's way to its tables, texts and configuration values.</summary>
public sealed partial class TableManager
{
    public TableSet _data { get; private set; } = new(TableContext.Game);

    /// <summary>The table bundle has been loaded in full.</summary>
    public bool _isLoaded { get; private set; }

    public static TableManager Instance => Host.Current.Single<TableManager>();

    public static void ClearData()
    {
        // The set is replaced, not emptied, so a table kept in a variable still belongs to the old
        // set and must be fetched again.
        Instance._data = new TableSet(TableContext.Game);
        Instance._isLoaded = false;
    }

    /// <summary>A table that is known to be loaded.</summary>
    public static T Get<T>()
        where T : TableBase => Instance._data.Get<T>();

    /// <summary>A table, or null before it is loaded.</summary>
    public static T? Find<T>()
        where T : TableBase => Instance.GetData<T>();

    public static string String(int id) => Instance._data.String(id);

    public static string String(int id, params ReadOnlySpan<object?> args) => Instance._data.String(id, args);

    public static string CommonString(int id) => Find<DesignCommonLanguage>()?.GetString(id) ?? "";

    public static string CommonString(int id, params ReadOnlySpan<object?> args) => Util.Format(CommonString(id), args);

    public static string GetKorean(int id) => Find<DesignLanguage>()?.GetKorean(id) ?? "";

    public static string GetCommonKorean(int id) => Find<DesignCommonLanguage>()?.GetKorean(id) ?? "";

    public static string GameConfig(string key) => Find<DesignGameConfig>()?.GetGameConfigString(key) ?? "";

    /// <summary>
    /// A missing or blank entry gives the default without a log line, while a text that cannot be
    /// read as a number is logged as an error first.
    /// </summary>
    public static T GameConfig<T>(string key, T defaultValue)
        where T : IConvertible
    {
        var text = GameConfig(key);
        if (string.IsNullOrWhiteSpace(text))
        {
            return defaultValue;
        }

        // For a T of string the text itself is the answer. Without this step "abc" would go to the
        // number parse and be lost to the default.
        if (text is T same)
        {
            return same;
        }

        // Each numeric T passes through decimal, and this style takes no exponent, so "1e3" ends
        // at the default. For a bool, "1" gives true, but "true" is not a number and gives the
        // default.
        if (decimal.TryParse(text, NumberStyles.Number, Util.Culture, out var number))
        {
            // Whole types round to the nearest number and halves to the even one, so "2.5" read as
            // int is 2. A number beyond the range of T throws and does not fall back to the
            // default.
            return (T)Convert.ChangeType(number, typeof(T), Util.Culture);
        }

        Log.Error($"no Numberic {key} - {typeof(T).Name}");
        return defaultValue;
    }

    public static string GetUserCode(long userId, DateTime createTime) => UserCode.GetUserCode(userId, createTime);

    public static int GetUserIDFromUserCode(string userCode) => UserCode.GetUserIDFromUserCode(userCode);

    /// <summary>The digit alphabet of the user code, one symbol for each digit from 0 to 35.</summary>
    public static IReadOnlyList<string> _decimal36Table => UserCode.Symbols;

    public static string EncodeDecimal(long dec, int decimalValue) => UserCode.EncodeDecimal(dec, decimalValue);

    public static int DecodeDecimal(string code, int decimalValue) => UserCode.DecodeDecimal(code, decimalValue);

    public static int GetDecodeIndex(char value) => UserCode.GetDecodeIndex(value);

    public T? GetData<T>()
        where T : TableBase => _data.Find<T>();

    public void LoadCommonData() => TableLoader.Load(TableLoader.eSourceType.XML, "Common/Xml/", _data);

    /// <summary>
    /// The global data needs the tables, so loading comes first. The flag is raised last and stays
    /// as it was if an earlier step throws.
    /// </summary>
    public void LoadData()
    {
        TableLoader.Load(TableLoader.eSourceType.Prefab, "XmlConvert/", _data);
        CalcGlobalData();
        LoadEnd();
    }

    public void CalcGlobalData() => _data.CalcGlobalData();

    public void LoadEnd() => _isLoaded = true;
}
