namespace Tierwatch.Game;

/// <summary>Finds every asset by folder and name: in the cache, in the folder's bundle, or among the built-in ones.</summary>
public sealed partial class ResManager : Component
{
    private const string ExcludeFolder = "ExcludeResource/";

    public static ResManager Instance => Host.Current.Service<ResManager>();

    private static AssetPack BuiltIn => Host.Current.Assets.BuiltIn;

    /// <param name="path">A folder such as "Common/Patch/", or "".</param>
    /// <param name="name">A file's name without its extension.</param>
    public static object? Get(string path, string name) => Instance.GetResource(new AssetKey(path, name));

    /// <summary>The asset at a whole path such as "Atlas/Item", whose folder runs up to its last slash.</summary>
    public static object? Get(string key) => Instance.GetResource(key);

    /// <summary>Every asset of a type in the folder's whole bundle or, failing that, below the built-in folder.</summary>
    public static List<T> Get<T>(string path) =>
        BundleOf(path)?.All<T>() is { Count: > 0 } bundled ? bundled
        : BuiltIn.All<T>(ExcludeFolder + path) is { Count: > 0 } excluded ? excluded
        : BuiltIn.All<T>(path);

    /// <summary>A template. Each copy is given the effect volume and the language's font as it is made.</summary>
    public static Template? GetObject(string path, string name) => GetObjectDirect(path, name);

    public static Template? GetObject(PrefabData data) => GetObject(data._folder, data._prefab);

    /// <summary>A template as it is stored. Here that is what <see cref="GetObject(string, string)"/> gives too, as copies are fitted when they are made.</summary>
    public static Template? GetObjectDirect(string path, string name) => Get(path, name) as Template;

    /// <summary>A new copy of a template that must exist.</summary>
    public static Node GetObject_Inst(string path, string name, Node parent) =>
        parent.AddChild(GetObject(path, name) ?? throw new KeyNotFoundException($"There is no template {path}{name}."));

    /// <summary>An atlas. Every atlas is an asset of its own, never a part of a template, so this is the widget atlas.</summary>
    public static Atlas? GetAtlas(string path, string name) => GetWidgetAtlas(path, name);

    public static Atlas? GetWidgetAtlas(string path, string name) => Get(path, name) as Atlas;

    public static string? GetText(string path, string name) => (Get(path, name) as TextAsset)?.Text;

    public static Clip? GetAnimationClip(string path, string name) => Get(path, name) as Clip;

    public static AudioClip? GetAudioClip(string path, string name) => Get(path, name) as AudioClip;

    public static Art? GetTexture2D(string path, string name) => Get(path, name) as Art;

    public static FontFace? GetUIFont(string path, string name) => Get(path, name) as FontFace;

    /// <summary>The font of the player's language.</summary>
    public static FontFace? GetUIFont() => GetUIFont("Font/", Option.GetLanguage() switch
    {
        SupportLanguage.Language.Japanese => "Japan_Dynamic",
        SupportLanguage.Language.Korean => "Default_Dynamic",
        _ => "Global_Dynamic",
    });

    /// <summary>An image that has been downloaded in this run; this never fetches one.</summary>
    public static Art? GetDownloadTexture(string url) => DataContainer.Instance.GetData(url) as Art;

    /// <summary>The copy of a skeleton that all callers of a folder and name share, without an outline from now on.</summary>
    public static SkeletonData? GetSkeletonDataAsset(string path, string name) => SharedSkeleton(path, name, 0);

    public static SkeletonData? GetSkeletonDataAsset(SpineData data) => GetSkeletonDataAsset(data._folder, data._data);

    /// <summary>
    /// The same shared copy, whose figures start with an outline <paramref name="outLine"/> steps heavy from now on. A
    /// figure takes the outline as it loads the skeleton, so that one made before keeps its own.
    /// </summary>
    public static SkeletonData? GetSkeletonDataAssetOutLine(string path, string name, float outLine) => SharedSkeleton(path, name, outLine);

    public static void SetAtlas(Sprite? sprite, string folder, string atlas) => sprite?.Atlas = GetAtlas(folder, atlas);

    public static void SetAtlas(Sprite? sprite, SpriteData data)
    {
        SetAtlas(sprite, data._folder, data._atlas);
        sprite?.Image = data._image;
    }

    public static void SetTexture2D(TextureView? tex, TextureData data) => tex?.Texture = GetTexture2D(data._folder, data._texture);

    /// <summary>Closes a bundle, given by its name or by a folder in it.</summary>
    public static void ClearAssetBundle(string assetBundleName) =>
        DataContainer.Instance.ClearData(BundleName(assetBundleName) ?? assetBundleName);

    public object? GetResource(AssetKey key)
    {
        var container = DataContainer.Instance;
        if (container.GetData(key) is { } cached)
        {
            return cached;
        }

        string path = key.ToString();
        var found = BundleOf(path)?.Named(path[(path.LastIndexOf('/') + 1)..]) ?? BuiltIn.Load(ExcludeFolder + path) ?? BuiltIn.Load(path);
        if (found is not null)
        {
            container.AddData(key, found);
        }

        return found;
    }

    private static SkeletonData? SharedSkeleton(string path, string name, float outLine)
    {
        if (Get(path, name) is not SkeletonData found)
        {
            return null;
        }

        var key = path + name;
        var container = DataContainer.Instance;
        if (container.GetSpineDataContainer(key) is not { } shared)
        {
            container.AddSpineDataContainer(key, shared = found.WithOutline(0));
        }

        shared.Outline = outLine;
        return shared;
    }

    private static string? BundleName(string path) =>
        path.IndexOf('/') is >= 0 and var end ? path[..end].ToLowerInvariant() + ".zip" : null;

    private static AssetPack? BundleOf(string path) =>
        BundleName(path) is { } name ? DataContainer.Instance.GetAssetBundle(name) : null;
}
