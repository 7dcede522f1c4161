namespace Tierwatch.Game;

/// <summary>Shows one reward that has been received.</summary>
public sealed class PopupMailGet : PopupBase
{
    private bool _mainNextNotice;

    /// <param name="isShowDesc">Tells that the reward waits in the mailbox.</param>
    /// <param name="mainNextNotice">Closing goes on with the lobby's chain of notices.</param>
    public void InitPopup(List<ItemReward> result, bool isShowDesc, bool mainNextNotice)
    {
        if (result is [var first, ..])
        {
            ItemCard.Add(Node["ItemPosition"], first);
        }

        Node["StaticLabel"].Active = isShowDesc;
        _mainNextNotice = mainNextNotice;
    }

    public override void Message(Button btn)
    {
        if (btn.Node.Name == "Close")
        {
            ClosePopup();
            if (_mainNextNotice)
            {
                MainScene.MainNextNotice();
            }
        }
    }
}
