namespace Tierwatch.Game;

/// <summary>A page of help, which any of its buttons closes.</summary>
public sealed class PopupGuide : PopupBase
{
    public void InitPopup(AttachGuide attach)
    {
        if (attach._prefab == "")
        {
            Node.Need<Label>("Label").Text = TableManager.String(attach._msg);
        }
    }
}
