/*
 * InitPopup looks up the product and fills in its name, contents and price; Message acts on the
 * answer. A confirmed purchase is sent from here as a WWWBuyItem for one unit, not through
 * BuyComponent and its shop lock. If the player cannot pay, a box offers to move to a shop
 * instead, and GoShop handles its answer.
 */
namespace Tierwatch.Game;

/// <summary>Asks before buying one unit of a product that the collection screens sell, such as a hero or a slot.</summary>
public sealed class PopupBuyConfirm : PopupBase
{
    public DesignShop.Data? _designShop;

    public void InitPopup(int shopId)
    {
        _designShop = TableManager.Get<DesignShop>().GetData(shopId);
        var buy = Node["BuyInfo/Buy"];
        // Both start hidden, so an unknown product shows neither. _designShop is then null, and
        // the guard on the "Buy" case in Message ignores the tap.
        buy["Label"].Active = false;
        buy["Cost"].Active = false;
        if (_designShop is not { } product)
        {
            return;
        }

        Node.SetText("Name", product.GetShopItemName());
        Node.SetText("Desc", TableManager.String(product._description));
        var items = Node.Need<Grid>("Items");
        items.Node.DestroyChildren();
        // Types and counts are paired by position, and Zip stops at the shorter list: three types
        // with two counts give two cards.
        foreach (var (itemId, count) in product._itemType.Zip(product._itemValue))
        {
            ItemCard.Add(items.Node, new Item { _designId = itemId, _count = count }, true);
        }

        items.Arrange();
        if (product.GetBuyType() == DesignShop.Data.BuyType.Item)
        {
            buy["Cost"].Active = true;
            ShopPrice.Show(buy["Cost"], product._sellType, product._price);
        }
        else
        {
            buy["Label"].Active = true;
            buy.SetText("Label", "");
        }
    }

    public override void Message(Button btn)
    {
        switch (btn.Node.Name)
        {
            case "Close":
                ClosePopup();
                break;
            case "Buy" when _designShop is { } product:
                // At a price of 100, owning 99 opens the box and owning 100 buys. The return
                // leaves this popup open beneath the box.
                if (Global.Instance._inventory.GetCount(product._sellType) < product._price)
                {
                    AutoCurrency.ShowMoveShop(product._sellType, out _, out _, GoShop, true);
                    return;
                }

                var command = WebConnector.Instance.Add<WWWBuyItem>();
                var request = command.Request;
                request._buyType = DesignShop.Data.BuyType.Item;
                request._shopId = product._id;
                request._buyCount = 1;
                request._IsInstant = InstantShop.IsInstatntShop();
                command.Req(btn);
                // Closes right after the request is issued; no callback is set here to act on the
                // reply.
                ClosePopup();
                break;
        }
    }

    public void GoShop(Node obj, Button btn)
    {
        if (btn.Node.Name == "Yes" && _designShop is { } product)
        {
            AutoCurrency.MoveShop(product._sellType);
            ClosePopup();
        }

        // The box closes on either answer, while this popup closes only on "Yes".
        MsgBox.Instance.Close(obj);
    }
}
