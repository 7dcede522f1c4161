namespace Tierwatch.Game;

/// <summary>All content, loaded as the game would load it, for the rules to look at.</summary>
public sealed class CheckedContent : IDisposable
{
    public const string CodeFolder = "src/Game/";
    private const string BuiltInFolder = "content/builtin/";
    private const string BundleFolder = "content/bundles/";

    private readonly Host? _outerHost = Host.CurrentOrNone;
    private readonly TempFolder _dataFolder = new();
    private readonly AssetPack _builtIn;

    public CheckedContent(IEnumerable<AssetFile> files)
    {
        Files = [.. files];
        _builtIn = new AssetPack(Under(BuiltInFolder));
        Bundles = Under(BundleFolder).GroupBy(file => TopFolder(file.Path)).ToDictionary(top => top.Key, top => new AssetPack(top));

        Host = new Host(new HostOptions { DataFolder = _dataFolder.Path, Time = TimeProvider.System, Seed = 0, BuiltIn = _builtIn });
        GameApp.Prepare(Host);
        Host.Assets.Resolver = Resolve;

        Tables = TableManager.Instance._data;
        Tables.RowRead += Rows.Add;
        LoadTables();
    }

    public IReadOnlyList<AssetFile> Files { get; }

    /// <summary>The bundles by their top folder in lower case.</summary>
    public IReadOnlyDictionary<string, AssetPack> Bundles { get; }

    public IEnumerable<AssetPack> Packs => Bundles.Values.Prepend(_builtIn);

    /// <summary>A game that never starts, in which templates can be built.</summary>
    public Host Host { get; }

    /// <summary>The tables that loaded. One without a file is there, and empty.</summary>
    public TableSet Tables { get; }

    /// <summary>Every row as it was read, including those that its table dropped.</summary>
    public List<RowReader> Rows { get; } = [];

    public List<Fault> LoadFaults { get; } = [];

    public IEnumerable<AssetFile> TableFiles =>
        Files.Where(file => TableLoader.SourceFolders.Any(folder => file.Path.StartsWith($"content/{folder}/", StringComparison.Ordinal)));

    public static SourceLine FileOf(Type table) => new($"{BundleFolder}XmlConvert/{table.Name["Design".Length..]}.xml", 1);

    public IEnumerable<(RowReader Row, T Mention)> Mentions<T>()
        where T : Mention => Rows.SelectMany(row => row.Mentions.OfType<T>(), (row, mention) => (row, mention));

    /// <summary>Every asset of a kind that can be read.</summary>
    public IEnumerable<(AssetFile File, T Asset)> Assets<T>() =>
        from pack in Packs
        from file in pack.Files
        let asset = Quietly(() => pack.Load(file.Path[..^file.Extension.Length]))
        where asset is T
        select (file, (T)asset);

    /// <summary>The asset that the game finds by that folder and name; null when it is missing or cannot be read.</summary>
    public object? Find(string folder, string name) => Quietly(() => Resolve(folder + name));

    /// <summary>A place in a file that is named by its path within its pack.</summary>
    public SourceLine Place(string packPath, int line = 1)
    {
        var file = Files.FirstOrDefault(file => file.Path == BuiltInFolder + packPath || file.Path == BundleFolder + packPath);
        return new(file?.Path ?? packPath, line);
    }

    /// <summary>The fault, if any, with which reading a file ends.</summary>
    public IEnumerable<Fault> Attempt(string path, Action read)
    {
        try
        {
            read();
            return [];
        }
        catch (ContentException error)
        {
            return [new(Place(error.File == "" ? path : error.File, error.Line), error.Fault)];
        }
        catch (Exception error)
        {
            return [new(Place(path), error.GetBaseException().Message)];
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        _dataFolder.Dispose();
        _outerHost?.MakeCurrent();
    }

    private static string TopFolder(string path) => path.Split('/')[0].ToLowerInvariant();

    // An asset that cannot be read is reported once, at its own file.
    private static object? Quietly(Func<object?> read)
    {
        try
        {
            return read();
        }
        catch (Exception)
        {
            return null;
        }
    }

    private IEnumerable<AssetFile> Under(string folder) =>
        Files.Where(file => file.Path.StartsWith(folder, StringComparison.Ordinal))
            .Select(file => file with { Path = file.Path[folder.Length..] });

    private object? Resolve(string path) =>
        (path.Contains('/') ? Bundles.GetValueOrDefault(TopFolder(path))?.Named(path[(path.LastIndexOf('/') + 1)..]) : null)
        ?? _builtIn.Load("ExcludeResource/" + path) ?? _builtIn.Load(path);

    private void LoadTables()
    {
        var files = TableLoader.ByTable(TableFiles).ToDictionary(table => table.Key, table => table.ToList());
        foreach (var table in TableLoader.Classes.Values)
        {
            LoadFaults.AddRange(Attempt(FileOf(table).File, () => TableLoader.LoadTextAsset(Tables, table, files.GetValueOrDefault(table, []))));
        }

        if (LoadFaults.Count == 0)
        {
            Tables.CalcGlobalData();
        }
    }
}
