namespace Tierwatch.Game;

/// <summary>A spinner above everything, which the next reply of the server takes away.</summary>
public sealed class PopupWait : PopupBase
{
    public static void Show()
    {
        if (!PopupManager.Instance.IsOpenPopup<PopupWait>())
        {
            PopupManager.Instance.Show<PopupWait>();
        }
    }

    public static void Close() => Host.Current.Existing<PopupManager>()?.Close<PopupWait>();
}
