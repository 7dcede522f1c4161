/*
 * Shows a single page: InitPopup measures the frame before loading, because LoadURL passes that
 * frame to the web view host.
 */
namespace Tierwatch.Game;

/// <summary>Frames one web page.</summary>
public sealed class PopupWebView : WebPagePopup
{
    public delegate void EndCall();

    public static void OpenError(string? errorMsg) =>
        MsgBox.Tell(errorMsg is null ? "Web Open Error" : "Web Open Error\n" + errorMsg);

    public void InitPopup(string url, EndCall? del)
    {
        InitFrame(del);
        LoadURL(url);
    }
}
