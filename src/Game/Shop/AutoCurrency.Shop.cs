namespace Tierwatch.Game;

// The shop shortcut: from any screen that finds the player short, to the product or the shop that sells the item.
public sealed partial class AutoCurrency
{
    /// <summary>Buys the item's own product when it can be bought now, or else opens the shop that sells the item.</summary>
    public static void MoveShop(int designId)
    {
        if (TableManager.Get<DesignItem>().GetData(designId) is not { } design)
        {
            return;
        }

        if (TableManager.Get<DesignShop>().GetData(design._linkShopId) is { } linked && linked.IsActive())
        {
            var menu = GlobalMenu.Instance.Node;
            menu.Get<BuyComponent>()?.Remove();
            var buy = menu.Add<BuyComponent>();
            buy.init(linked);
            // An ad product in its cool-down passes the checks, but a tap on it does nothing until the wait is over.
            if (buy.CheckCondition(1, false) && !BuyComponent.IsAdsCoolTime(linked))
            {
                buy.Select();
                return;
            }
        }

        OpenShop(designId);
    }

    public static void MoveShop(DesignItem.Data designItem) => MoveShop(designItem._id);

    private static void OpenShop(int designId)
    {
        if (!IsMoveShop(designId, out var shopCategory, out var popupCategory))
        {
            return;
        }

        if (shopCategory is not null)
        {
            // The Shop tab lies below every popup, so the screens that a shortage was met on make way for it.
            PopupManager.Instance.CloseAllPopup();
            MainScene.MainViewFocus(MainView.View.Shop);
            (MainScene.MainViewBase(MainView.View.Shop) as MainViewShop)?.InitShop(shopCategory);
            return;
        }

        PopupManager.Instance.Show<PopupShopPopup>()?.InitPopup(popupCategory!);
    }

    public static void ShowMoveShop(
        int designItemId,
        out DesignShopCategory.Data? shop,
        out DesignShopCategory.Data? popupShop,
        MsgBox.PopupMessage callBack,
        bool IsMsgBox)
    {
        (shop, popupShop) = (null, null);
        if (TableManager.Get<DesignItem>().GetData(designItemId) is { } design)
        {
            ShowMoveShop(design, out shop, out popupShop, callBack, IsMsgBox);
        }
    }

    /// <summary>Offers to go to a shop that sells the item, or says that none does.</summary>
    public static void ShowMoveShop(
        DesignItem.Data designItem,
        out DesignShopCategory.Data? shop,
        out DesignShopCategory.Data? popupShop,
        MsgBox.PopupMessage callBack,
        bool IsMsgBox)
    {
        if (!IsMoveShop(designItem._id, out shop, out popupShop))
        {
            MsgBox.Tell(TextId.ShopNotEnough);
            return;
        }

        MsgBox.Instance.Show(MsgBox.MSGBOXTYPE.MsgBox_Two, TableManager.String(TextId.ShopGoToShop, TableManager.String(designItem._name)), callBack);
    }

    /// <summary>The first active category of the Shop tab and of the popup shop that sells the item.</summary>
    public static bool IsMoveShop(int itemId, out DesignShopCategory.Data? shop, out DesignShopCategory.Data? popupShop)
    {
        shop = TableManager.Get<DesignShopCategory>().GetActiveCategoryGroupByItemId(itemId);
        popupShop = TableManager.Get<DesignShopPopupCategory>().GetActiveCategoryGroupByItemId(itemId);
        return shop is not null || popupShop is not null;
    }
}
