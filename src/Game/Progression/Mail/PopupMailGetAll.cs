namespace Tierwatch.Game;

/// <summary>Shows a list of rewards that have been received.</summary>
public sealed class PopupMailGetAll : PopupBase
{
    private CallBackClose? _callBack;

    public delegate void CallBackClose();

    /// <param name="isShowDesc">Tells that the rewards wait in the mailbox.</param>
    public void InitPopup(List<ItemReward> result, CallBackClose? callBack, bool isShowDesc = false)
    {
        _callBack = callBack;
        Node["StaticLabel"].Active = isShowDesc;
        var grid = Node.Need<Grid>("ItemRewardInfo/Grid");
        result.ForEach(reward => ItemCard.Add(grid.Node, reward));
        grid.Arrange();
        Node.Need<ScrollView>("ItemRewardInfo").ResetPosition();
    }

    public override void Message(Button btn)
    {
        if (btn.Node.Name == "Close")
        {
            _callBack?.Invoke();
            ClosePopup();
        }
    }
}
