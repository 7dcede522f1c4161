namespace Tierwatch.Game;

// An asset that nothing refers to is garbage, so releasing it means collecting. Only a device short of memory is made to.
public sealed partial class ResManager
{
    private const int LowMemoryMegabytes = 1030;
    private const float UnloadDelay = 5;

    private CallBackClearResrouce? _callBackClearResource;
    private bool _isLowMemoryDevice;

    public delegate void CallBackClearResrouce();

    /// <summary>Seconds until the unload that a closed popup asked for; 0 when none is due.</summary>
    public float _unloadUnusedAssetsTime { get; private set; }

    /// <summary>An unload of unused assets is running.</summary>
    public bool _isUnloadUnusedAssets { get; private set; }

    /// <summary>Releases what the last scene left behind, and calls back on a later frame.</summary>
    public static void ClearResource(CallBackClearResrouce callBackClearResource) =>
        Instance.StartClearResource(callBackClearResource);

    /// <summary>Releases unused assets in a few seconds, unless that is cancelled or asked for again.</summary>
    public static void UnloadUnusedAssets() => Instance.SetUnloadUnusedAssets();

    /// <summary>Drops the unload that is due, unless it is running.</summary>
    public static void CancelUnloadUnusedAssets()
    {
        var manager = Instance;
        if (!manager._isUnloadUnusedAssets)
        {
            manager._unloadUnusedAssetsTime = 0;
        }
    }

    /// <summary>Decided once, as the manager is made: the device has less than about a gigabyte.</summary>
    public bool IsLowMemoryDevice() => _isLowMemoryDevice;

    public void StartClearResource(CallBackClearResrouce callBackClearResource)
    {
        _unloadUnusedAssetsTime = 0;
        _callBackClearResource = callBackClearResource;
        Run(Clear());

        IEnumerator<Wait> Clear()
        {
            Collect();
            yield return Wait.Frame;
            DataContainer.Instance.ClearSpineDataContainer();
            _callBackClearResource?.Invoke();
            yield return Wait.Frame;
        }
    }

    public void SetUnloadUnusedAssets()
    {
        if (IsLowMemoryDevice() && !_isUnloadUnusedAssets)
        {
            _unloadUnusedAssetsTime = UnloadDelay;
        }
    }

    /// <summary>Unloads at once, unless an unload is running or the Loading scene, which clears for itself, is current.</summary>
    public void StartUnloadUnusedAssets()
    {
        if (_isUnloadUnusedAssets || Host.Scenes.Current.Name == SceneName.Loading)
        {
            return;
        }

        _isUnloadUnusedAssets = true;
        Run(Unload());

        IEnumerator<Wait> Unload()
        {
            Collect();
            _isUnloadUnusedAssets = false;
            yield return Wait.Frame;
        }
    }

    protected override void OnWake() => _isLowMemoryDevice = Host.Device.MemoryMegabytes < LowMemoryMegabytes;

    protected override void OnUpdate()
    {
        if (_isUnloadUnusedAssets || _unloadUnusedAssetsTime <= 0)
        {
            return;
        }

        _unloadUnusedAssetsTime -= Host.Clock.Delta;
        if (_unloadUnusedAssetsTime < 0)
        {
            _unloadUnusedAssetsTime = 0;
            StartUnloadUnusedAssets();
        }
    }

    private void Collect()
    {
        if (IsLowMemoryDevice())
        {
            GC.Collect();
        }
    }
}
