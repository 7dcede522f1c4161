namespace Tierwatch.Game;

/// <summary>Asks once more before a sale, with the gold that it will fetch.</summary>
public sealed class PopupItemInfoSellConfirm : PopupBase
{
    public PopupItem? _popupItem;

    public void InitPopup(PopupItem popupItem)
    {
        _popupItem = popupItem;
        Node.SetText("SellInfo/Gold/Icon/Count", Util.Format("{0:N0}", SellPrice.Total(popupItem.Prices())));
    }

    public override void Message(Button btn)
    {
        switch (btn.Node.Name)
        {
            case "Sell":
                _popupItem?.ConfirmSell();
                ClosePopup();
                break;
            case "Close":
                ClosePopup();
                break;
        }
    }
}
