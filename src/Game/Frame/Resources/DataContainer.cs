namespace Tierwatch.Game;

/// <summary>Holds the patch's addresses and bundle list, the bundles that are open, and the caches of loaded assets.</summary>
public sealed class DataContainer : Component
{
    private static readonly HostLocal<List<string>> s_failedLoadAssetBundleList = new(() => []);

    private readonly Dictionary<AssetKey, object> _dataContainer = new(AssetKey.Comparer);
    private readonly Dictionary<string, SkeletonData> _spineDataContainer = [];

    // A bundle that opened without an error and yielded none stands here as none, and is looked up as missing.
    private readonly Dictionary<string, AssetPack?> _assetBundleContainer = [];
    private readonly Dictionary<string, AssetPack> _assetBundleContainerLocal = [];
    private readonly OrderedDictionary<string, AssetBundleData> _assetbundleDataList = [];
    private bool _isLocalResource = true;
    private string _assetbundleBaseURL = "";
    private string _assetbundleTargetURL = "";
    private string _assetbundleManifest = "";
    private PreLoadDelegate? _preLoadDelegate;

    public delegate void PreLoadDelegate();

    public static DataContainer Instance => Host.Current.Service<DataContainer>();

    /// <summary>The bundles that the last preload could not open, each once, in the order of failure.</summary>
    public static List<string> _failedLoadAssetBundleList => s_failedLoadAssetBundleList.Value;

    /// <param name="isLocalResource">Whether bundles are taken from the ones built in rather than from the patch server.</param>
    public void InitAssetBundleURL(string baseURL, string targetPlatform, string manifest, bool isLocalResource)
    {
        (_assetbundleBaseURL, _assetbundleTargetURL, _assetbundleManifest) = (baseURL, targetPlatform, manifest);
        _isLocalResource = isLocalResource;
    }

    public string MakeAssetBundleURL(string assetbundleName) => _assetbundleBaseURL + _assetbundleTargetURL + assetbundleName;

    public string MakeAssetBundleManifestURL() => MakeAssetBundleURL(_assetbundleManifest);

    public string GetAssetBundleManifest() => _assetbundleManifest;

    public void AddAssetBundleData(string name, BundleHash hash, uint crc) => _assetbundleDataList.Add(name, new(name, hash, crc));

    public IReadOnlyList<AssetBundleData> GetAssetBundleDataList() => _assetbundleDataList.Values;

    public void ClearAssetBundleDataList()
    {
        ClearData();
        _assetbundleDataList.Clear();
    }

    public void ClearData()
    {
        _dataContainer.Clear();
        _assetBundleContainer.Clear();
    }

    public void ClearData(string assetBundleName) => _assetBundleContainer.Remove(assetBundleName);

    /// <summary>An open bundle; one that is listed but not open yet counts as missing.</summary>
    public AssetPack? GetAssetBundle(string assetbundleName) =>
        _isLocalResource ? _assetBundleContainerLocal.GetValueOrDefault(assetbundleName)
        : _assetbundleDataList.ContainsKey(assetbundleName) ? _assetBundleContainer.GetValueOrDefault(assetbundleName)
        : null;

    public bool IsLocalResource() => _isLocalResource;

    public void AddAssetBundleLocal(string assetbundleName, AssetPack assetBundle) =>
        _assetBundleContainerLocal.TryAdd(assetbundleName, assetBundle);

    /// <summary>Opens every listed bundle, and calls back once whether or not all could be opened.</summary>
    public void PreLoadAssetBundleStart(PreLoadDelegate preLoadDelegate)
    {
        _preLoadDelegate = preLoadDelegate;
        _failedLoadAssetBundleList.Clear();
        Run(PreLoadAssetBundle());
    }

    public object? GetData(AssetKey key) => _dataContainer.GetValueOrDefault(key);

    /// <summary>The first asset cached under a key stays.</summary>
    public void AddData(AssetKey key, object obj) => _dataContainer.TryAdd(key, obj);

    public SkeletonData? GetSpineDataContainer(string key) => _spineDataContainer.GetValueOrDefault(key);

    public void AddSpineDataContainer(string key, SkeletonData spineData) => _spineDataContainer.TryAdd(key, spineData);

    public void ClearSpineDataContainer() => _spineDataContainer.Clear();

    private IEnumerator<Wait> PreLoadAssetBundle()
    {
        var failed = _failedLoadAssetBundleList;
        foreach (var (name, hash, _) in _assetbundleDataList.Values.ToArray())
        {
            var request = Host.Bundles.Request(MakeAssetBundleURL(name), hash);
            yield return request.Task;
            if (request.Error == "")
            {
                _assetBundleContainer.Remove(name);
                _assetBundleContainer[name] = request.Pack;
            }
            else if (!failed.Contains(name))
            {
                failed.Add(name);
            }
        }

        var done = _preLoadDelegate;
        _preLoadDelegate = null;
        done?.Invoke();
        yield return Wait.EndOfFrame;
    }
}
