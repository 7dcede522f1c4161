/*
 * Compares the server's manifest with the bundle cache and downloads what is missing, reporting
 * each state to a callback. SetCRC belongs before CheckPatchInfo, which reads the manifest, lists
 * the uncached bundles and adds up their sizes until GET_PATCH_CHECK is reported. The caller can
 * then ask for counts and sizes and start UpdatePatch, which fetches the bundles one after another
 * and ends in END or an error. Every state change goes through UpdatePatchState, which first tries
 * to repeat a failed step and reports the error only when the retries run out.
 */
using System.Globalization;

namespace Tierwatch.Game;

/// <summary>Brings the bundle cache up to date with the patch server. It ends with the Login scene, and its counts with it.</summary>
public sealed class PatchManager : Component
{
    /// <summary>
    /// The speed assumed for the time estimate: 67,500,000 bytes give 10 seconds, and anything
    /// below one second's worth gives 0.
    /// </summary>
    private const int _curBytePerSecond = 6_750_000;
    private const int MaxRetries = 30;
    private const byte AndroidPlatform = 1;

    private Dictionary<string, uint> _AssetBundleCRCList = [];
    private List<AssetBundleData> _downloadList = [];
    private PatchDelegate? _delegate;
    private PATCH_STATE _state;
    /// <summary>
    /// END is not an error state, so the first failure of any kind starts its count at 1.
    /// </summary>
    private PATCH_STATE _lastFailedStep = PATCH_STATE.END;
    private int _FailedCount;
    /// <summary>
    /// Both the number of finished bundles and the index of the next one. A failure leaves it
    /// unchanged, which is what lets UpdatePatch resume.
    /// </summary>
    private int _curPatchCount;
    private bool _patchResult = true;
    private long _downloadSize;
    private BundleRequest? _currentWWW;
    private PatchDisplay? _patchState;

    /// <summary>Told every state that is entered; an error state only once its retries are used up.</summary>
    public delegate void PatchDelegate(PATCH_STATE state);

    public enum PATCH_STATE
    {
        NONE,
        GET_PATCH_CHECK,
        UPDATE_PATCH,
        END,
        /// <summary>
        /// UpdatePatchState treats this value and all after it as errors, so a state that is not a
        /// failure has to be placed above it.
        /// </summary>
        ERROR_PATCHINFO,
        ERROR_PATCHDATA_LIST_EMPTY,
        ERROR_PATCHDATA_GET_SIZE,
        ERROR_PATCHDATA_DOWNLOAD_ASSET_LIST,
        ERROR_PATCHDATA_DOWNLOAD_ASSET,
        ERROR_SIZE,
    }

    public static PatchManager Instance =>
        Host.Current.Single(static () => Host.Current.Scenes.Current.AddChild(nameof(PatchManager)).Add<PatchManager>());

    /// <summary>
    /// The new table is built in full before it is assigned, so a value that is not an unsigned
    /// number throws and leaves the old one. A platform without entries gives an empty table.
    /// </summary>
    public void SetCRC(Dictionary<byte, Dictionary<string, string>> ConfigList) =>
        _AssetBundleCRCList = ConfigList.GetValueOrDefault(AndroidPlatform, [])
            .ToDictionary(entry => entry.Key, entry => uint.Parse(entry.Value, CultureInfo.InvariantCulture));

    /// <summary>
    /// The table is keyed without the extension: hero.zip is looked up as hero. An unknown name
    /// gives 0.
    /// </summary>
    public uint GetAssetBundleCRC(string assetBundleName) =>
        _AssetBundleCRCList.GetValueOrDefault(assetBundleName.Replace(".zip", ""));

    public long GetDownLoadSize() => _downloadSize;

    /// <summary>An estimate, in whole seconds.</summary>
    public int GetDownLoadTime() => (int)(_downloadSize / _curBytePerSecond);

    public int GetPatchCount() => _downloadList.Count;

    /// <summary>The percentage of the download in flight.</summary>
    public int GetCurrentPatchProgress() => _currentWWW is null ? 0 : _currentWWW.Task.IsCompleted ? 100 : (int)(_currentWWW.Progress * 100);

    /// <summary>Finds out what there is to download. Without a callback the previous one stays.</summary>
    public void CheckPatchInfo(PatchDelegate? patchDelegate = null)
    {
        _delegate = patchDelegate ?? _delegate;
        UpdatePatchState(PATCH_STATE.NONE);
        // GetPatchInfo adds every bundle of the manifest again, also on a retry, so the list has
        // to start empty.
        DataContainer.Instance.ClearAssetBundleDataList();
        Run(GetPatchInfo());
    }

    /// <summary>Whether there is something to download; when there is not, the patch ends.</summary>
    public bool CheckExistPatch()
    {
        if (_downloadList.Count == 0)
        {
            UpdatePatchState(PATCH_STATE.END);
        }

        return _downloadList.Count > 0;
    }

    /// <summary>Starts the downloads, or resumes them at the one that failed.</summary>
    public void UpdatePatch()
    {
        Log.Normal("Start Patch");
        // A retry comes through here again and keeps the display that is already shown.
        _patchState ??= PatchDisplay.Show(Node);
        UpdatePatchState(PATCH_STATE.UPDATE_PATCH);
        Run(DownLoadAssetBundleList());
    }

    protected override void OnUpdate()
    {
        if (_state == PATCH_STATE.UPDATE_PATCH && _downloadList.Count > 0)
        {
            // Each bundle weighs the same whatever its size. With 1 of 4 done and the next at 50
            // percent, this is (100 + 50) / 400 = 0.375.
            _patchState?.SetProgress(((_curPatchCount * 100) + GetCurrentPatchProgress()) / (_downloadList.Count * 100f));
        }
    }

    private static string AddressOf(AssetBundleData bundle) => DataContainer.Instance.MakeAssetBundleURL(bundle._assetbundleName);

    private IEnumerator<Wait> GetPatchInfo()
    {
        while (!Host.Bundles.IsReady)
        {
            yield return Wait.Frame;
        }

        var container = DataContainer.Instance;
        var url = container.MakeAssetBundleManifestURL();
        Log.Normal($"GetPatchInfo() 2 - {url}");
        var request = Host.Bundles.Request(url);
        yield return request.Task;
        if (BundleManifest.From(request.Pack) is not { } manifest)
        {
            UpdatePatchState(PATCH_STATE.ERROR_PATCHINFO);
            yield break;
        }

        foreach (var (name, hash) in manifest.Bundles)
        {
            container.AddAssetBundleData(name, hash, GetAssetBundleCRC(name));
        }

        CheckPatchData();
        DownLoadListSize();
    }

    private void CheckPatchData()
    {
        var bundles = DataContainer.Instance.GetAssetBundleDataList();
        // The hash is part of the lookup, so a bundle whose content changed on the server counts
        // as missing even if an older version is cached.
        _downloadList = [.. bundles.Where(data => !Host.Bundles.IsCached(AddressOf(data), data._hash))];
        _curPatchCount = 0;
    }

    private void DownLoadListSize()
    {
        // A retry measures the whole list again, so the partial sum of the failed attempt must go.
        _downloadSize = 0;
        if (_downloadList.Count == 0)
        {
            UpdatePatchState(PATCH_STATE.GET_PATCH_CHECK);
            return;
        }

        Run(GetDownLoadListSize());
    }

    private IEnumerator<Wait> GetDownLoadListSize()
    {
        foreach (var bundle in _downloadList)
        {
            var request = Host.Http.Head(AddressOf(bundle), HttpOptions.NoStore);
            yield return request;
            if (!request.Result.Ok)
            {
                Log.Normal("Patch DownLoad Failed");
                // This call may already have started the next attempt, so this run has to end
                // without reporting GET_PATCH_CHECK.
                UpdatePatchState(PATCH_STATE.ERROR_PATCHDATA_GET_SIZE);
                yield return Wait.Frame;
                yield break;
            }

            _downloadSize += request.Result.Length;
        }

        Log.Normal($"Patch DownLoad Size  {_downloadSize}");
        UpdatePatchState(PATCH_STATE.GET_PATCH_CHECK);
        yield return Wait.Frame;
    }

    private IEnumerator<Wait> DownLoadAssetBundleList()
    {
        if (_downloadList.Count == 0)
        {
            _currentWWW = null;
            UpdatePatchState(PATCH_STATE.ERROR_PATCHDATA_LIST_EMPTY);
            yield return Wait.Frame;
            yield break;
        }

        _patchResult = true;
        while (_curPatchCount < _downloadList.Count && _patchResult)
        {
            // Waits while another request is in flight, so that bundles are fetched one at a time.
            if (_currentWWW is not null)
            {
                yield return Wait.EndOfFrame;
                continue;
            }

            var bundle = _downloadList[_curPatchCount];
            yield return Run(DownloadAssetBundle(bundle._assetbundleName, bundle._hash, 0));
            yield return Wait.EndOfFrame;
        }

        _currentWWW = null;
        // A failure before any bundle is finished is told apart from a later one. Both are retried
        // in the same way, but moving from one to the other restarts the failure count.
        UpdatePatchState(_patchResult ? PATCH_STATE.END
            : _curPatchCount == 0 ? PATCH_STATE.ERROR_PATCHDATA_DOWNLOAD_ASSET_LIST
            : PATCH_STATE.ERROR_PATCHDATA_DOWNLOAD_ASSET);
    }

    /// <summary>Brings one version into the cache; a CRC of 0 is not checked. A failure ends the pass.</summary>
    private IEnumerator<Wait> DownloadAssetBundle(string assetBundleName, BundleHash hash, uint crc)
    {
        var url = DataContainer.Instance.MakeAssetBundleURL(assetBundleName);
        var request = _currentWWW = Host.Bundles.Request(url, hash, crc);
        yield return request.Task;
        // Cleared on success and failure alike, since the loop that started this download waits as
        // long as a request is set.
        _currentWWW = null;
        if (request.Error != "")
        {
            _patchResult = false;
            yield return Wait.Frame;
            yield return Wait.EndOfFrame;
            yield break;
        }

        // Only the cache keeps the file until the preload opens it.
        Host.Bundles.MarkUsed(url, hash);
        _curPatchCount++;
        Log.Normal($"Download Complete - {assetBundleName} ({url}) Count : {_curPatchCount} / {_downloadList.Count}");
        yield return Wait.EndOfFrame;
    }

    private void UpdatePatchState(PATCH_STATE state)
    {
        _state = state;
        // A retry enters its own state inside this call, so returning at once keeps the failure
        // from the callback and leaves the newer state in place.
        if (state >= PATCH_STATE.ERROR_PATCHINFO && RetryPatch(state))
        {
            return;
        }

        _delegate?.Invoke(state);
        if (state == PATCH_STATE.END)
        {
            _patchState?.Node.Destroy();
            _patchState = null;
        }
    }

    /// <summary>
    /// Repeats the step that belongs to an error and returns true, or returns false once the same
    /// error has come up too often.
    /// </summary>
    private bool RetryPatch(PATCH_STATE state)
    {
        Log.Normal($"RetryPatch() lastState : : {_lastFailedStep}, state : {state}, failedCount : {_FailedCount}");
        // Counts failures of the same kind in a row; successful downloads between them do not
        // reset it. Failures 1 to 30 are retried and the 31st is reported.
        _FailedCount = state == _lastFailedStep ? _FailedCount + 1 : 1;
        _lastFailedStep = state;
        if (_FailedCount > MaxRetries)
        {
            return false;
        }

        switch (state)
        {
            case PATCH_STATE.ERROR_PATCHINFO or PATCH_STATE.ERROR_PATCHDATA_LIST_EMPTY:
                // Called without a callback so that the one given at the start keeps being told.
                CheckPatchInfo();
                break;
            case PATCH_STATE.ERROR_PATCHDATA_GET_SIZE:
                DownLoadListSize();
                break;
            default:
                // Download errors continue with the bundle that failed, because neither the list
                // nor _curPatchCount is rebuilt.
                UpdatePatch();
                break;
        }

        return true;
    }
}
