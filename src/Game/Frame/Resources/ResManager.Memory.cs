namespace Tierwatch.Game;

// An asset that nothing refers to is garbage, so releasing it means collecting. Only a device short of memory is made to.
public sealed partial class ResManager
{
    private const int LowMemoryMegabytes = 1030;
    private const float UnloadDelay = 5;

    public delegate void CallBackClearResrouce();

    /// <summary>Releases what the last scene left behind, and calls back on a later frame.</summary>
    public static void ClearResource(CallBackClearResrouce callBackClearResource) =>
        Instance.StartClearResource(callBackClearResource);

    /// <summary>Releases unused assets in a few seconds, unless that is cancelled or asked for again.</summary>
    public static void UnloadUnusedAssets() => Instance.SetUnloadUnusedAssets();

    public static void CancelUnloadUnusedAssets() => Instance.CancelDelay();

    public bool IsLowMemoryDevice() => Host.Device.MemoryMegabytes < LowMemoryMegabytes;

    private void StartClearResource(CallBackClearResrouce callBackClearResource)
    {
        CancelDelay();
        Run(Clear());

        IEnumerator<Wait> Clear()
        {
            Collect();
            yield return Wait.Frame;
            DataContainer.Instance.ClearSpineDataContainer();
            callBackClearResource();
        }
    }

    private void SetUnloadUnusedAssets()
    {
        CancelDelay();
        if (IsLowMemoryDevice())
        {
            Delay(UnloadDelay, StartUnloadUnusedAssets);
        }
    }

    private void StartUnloadUnusedAssets()
    {
        if (Host.Scenes.Current.Name != SceneName.Loading)
        {
            Collect();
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
