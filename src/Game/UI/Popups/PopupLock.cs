namespace Tierwatch.Game;

/// <summary>An invisible overlay that swallows every touch for a short time.</summary>
public sealed class PopupLock : PopupBase
{
    private const float CloseDelay = 0.1f;

    private float _autoCloseTime;

    /// <summary>Locks the screen, for good if the time is 0. A lock that is already there keeps its own time.</summary>
    public static void Show(float autoCloseTime)
    {
        if (!PopupManager.Instance.IsOpenPopup<PopupLock>())
        {
            PopupManager.Instance.Show<PopupLock>()?.InitPopup(autoCloseTime);
        }
    }

    public static void Close() => PopupManager.Instance.Close<PopupLock>();

    public void InitPopup(float autoCloseTime)
    {
        Backdrop.MakeClear(Node);
        _autoCloseTime = autoCloseTime;
    }

    protected override void OnUpdate()
    {
        if (_autoCloseTime > 0 && (_autoCloseTime -= Host.Clock.Delta) <= 0)
        {
            _autoCloseTime = 0;
            Delay(CloseDelay, ClosePopup);
        }
    }
}
