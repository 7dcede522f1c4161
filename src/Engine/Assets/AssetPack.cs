namespace Tierwatch.Engine;

/// <summary>A set of content files, each read into its asset on first use. Hosts and threads may share one.</summary>
public sealed class AssetPack
{
    private const string AtlasFolder = ".atlas/";

    private readonly SortedDictionary<string, Lazy<object>> _byPath = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Lazy<object>> _byName = [];

    public AssetPack(IEnumerable<AssetFile> files)
    {
        Files = [.. files.OrderBy(file => file.Path, StringComparer.Ordinal)];
        foreach (var group in Files.GroupBy(AtlasPathOf))
        {
            if (group.Key is { } atlas)
            {
                Add(atlas, () => new Atlas(Path.GetFileName(atlas), group, this));
                continue;
            }

            foreach (var file in group)
            {
                Add(file.Path[..^file.Extension.Length], () => AssetKinds.Read(file, this));
            }
        }
    }

    public IReadOnlyList<AssetFile> Files { get; }

    /// <summary>Reads every file below the folders into one pack, with paths relative to their folder.</summary>
    public static AssetPack FromFolders(params string[] folders) => new(
        from folder in folders
        from path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        select new AssetFile(Path.GetRelativePath(folder, path).Replace('\\', '/'), File.ReadAllBytes(path)));

    /// <summary>The asset at a path such as "Common/Prefab_LetterBox", or null.</summary>
    public object? Load(string path) => _byPath.GetValueOrDefault(path)?.Value;

    /// <summary>The asset of this name in whatever folder, or null.</summary>
    public object? Named(string name) => _byName.GetValueOrDefault(name)?.Value;

    /// <summary>Every asset of a type below a folder (which ends in a slash), in the order of their paths.</summary>
    public List<T> All<T>(string folder = "") =>
        [.. _byPath.Where(entry => entry.Key.StartsWith(folder, StringComparison.Ordinal)).Select(entry => entry.Value.Value).OfType<T>()];

    private static string? AtlasPathOf(AssetFile file) =>
        file.Path.IndexOf(AtlasFolder, StringComparison.Ordinal) is >= 0 and var end ? file.Path[..end] : null;

    private void Add(string path, Func<object> read)
    {
        var asset = new Lazy<object>(read);
        _byPath.TryAdd(path, asset);
        _byName.TryAdd(Path.GetFileName(path), asset);
    }
}
