namespace Tierwatch.Game;

/// <summary>Tables that belong together. The game has one set and the server another.</summary>
public sealed class TableSet(TableContext context)
{
    private readonly OrderedDictionary<Type, TableBase> _tables = [];

    /// <summary>Raised after each row has been read into its record.</summary>
    public event Action<RowReader>? RowRead;

    /// <summary>The tables in the order in which they were first registered.</summary>
    public IEnumerable<TableBase> All => _tables.Values;

    /// <summary>The time on the game clock.</summary>
    public DateTime Now => context.Now();

    public Dice Dice => context.Dice();

    public SupportLanguage.Language Language => context.Language();

    /// <summary>How often the player whom the set serves has bought a product.</summary>
    public int Bought(int shopId) => context.Bought(shopId);

    /// <summary>The text of a summon's name, by its group; 0 when unknown.</summary>
    public int SummonName(int group) => context.SummonName(group);

    /// <summary>The days that the player has logged in during a special mission; null without a record of it.</summary>
    public int? LoginDays(int specialMissionId) => context.LoginDays(specialMissionId);

    public int TeamLevel => context.TeamLevel();

    /// <summary>Loads every table straight from the content folder.</summary>
    public static TableSet FromFolder(string contentRoot, TableContext context)
    {
        var pack = AssetPack.FromFolders([.. TableLoader.SourceFolders.Select(folder => Path.Combine(contentRoot, folder))]);
        return FromFiles(pack.Files, context);
    }

    public static TableSet FromFiles(IEnumerable<AssetFile> files, TableContext context)
    {
        var set = new TableSet(context);
        TableLoader.Load(TableLoader.eSourceType.XML, files, set);
        set.CalcGlobalData();
        return set;
    }

    public T Get<T>()
        where T : TableBase => Find<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} is not loaded");

    public T? Find<T>()
        where T : TableBase => (T?)Find(typeof(T));

    public TableBase? Find(Type type) => _tables.GetValueOrDefault(type);

    /// <summary>A text in the set's language; empty when there is none.</summary>
    public string String(int id) => Find<DesignLanguage>()?.GetString(id) ?? "";

    public string String(int id, params ReadOnlySpan<object?> args) => Util.Format(String(id), args);

    public void Log(string message) => context.Log(message);

    public void CalcGlobalData()
    {
        foreach (var table in _tables.Values)
        {
            table.GlobalCalcData();
        }
    }

    internal void Register(TableBase table) => _tables[table.GetType()] = table;

    internal void Remove(Type type) => _tables.Remove(type);

    internal void OnRowRead(RowReader row) => RowRead?.Invoke(row);
}
