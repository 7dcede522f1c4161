namespace Tierwatch.Engine;

/// <summary>Where templates and components get the assets that they name.</summary>
public sealed class AssetLibrary(AssetPack builtIn)
{
    /// <summary>What ships inside the game.</summary>
    public AssetPack BuiltIn => builtIn;

    /// <summary>The game's own lookup by a whole path such as "Atlas/Item"; without one, only built-in assets are found.</summary>
    public Func<string, object?>? Resolver { get; set; }

    /// <summary>The game's last touch to every copy of a template, before it wakes.</summary>
    public Action<Node>? Fit { get; set; }

    /// <summary>The component types that templates may create.</summary>
    public ComponentRegistry Components { get; } = new();

    /// <summary>The styles and pieces that every template may use: the built-in folder "Kit".</summary>
    internal List<Kit> Kits => field ??= builtIn.All<Kit>("Kit/");

    /// <summary>The asset at a path such as "Atlas/Item", or null.</summary>
    public object? Find(string path) => Resolver == null ? builtIn.Load(path) : Resolver(path);

    public T? Find<T>(string path) where T : class => Find(path) as T;

    /// <summary>A picture of its own, or an image of an atlas as in "Atlas/Item/gold".</summary>
    public Art? FindArt(string path) => path.LastIndexOf('/') is > 0 and var slash && Find(path[..slash]) is Atlas atlas
        ? atlas.Find(path[(slash + 1)..])
        : Find<Art>(path);
}
