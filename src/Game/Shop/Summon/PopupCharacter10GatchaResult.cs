/*
 * Reveals the goods of a shop purchase card by card, then offers to repeat it. InitPopup hides the
 * buttons and starts a chain in which ShowNext adds one card and schedules itself again until
 * _rewardIndex reaches the end of _rewardList. Message then either sends the same purchase again
 * or, when the currency falls short, asks through GoShop whether to move to the shop.
 */
namespace Tierwatch.Game;

/// <summary>The goods of a summon sold in the shop, revealed one by one, with the way to buy the same again.</summary>
public sealed class PopupCharacter10GatchaResult : PopupBase
{
    public const float _showDelay = 0.2f;

    public DesignShop.Data _designShop = null!;
    public int _rewardIndex;
    public readonly List<ItemReward> _rewardList = [];
    public Grid _grid = null!;
    public Node _btn = null!;
    public long _cost;
    public Template? _prefabEffect;

    public void InitPopup(int shopId, List<ItemReward> rewardList)
    {
        _designShop = TableManager.Get<DesignShop>()[shopId];
        _rewardIndex = 0;
        _rewardList.AddRange(rewardList);
        _grid = Node.Need<Grid>("Grid");
        Util.RemoveChild(_grid.Node);
        _btn = Node["ButtonGrid"];
        _btn.Active = false;
        // The price is taken once per reward, so 10 goods at 300 cost 3000; the cast comes first
        // to keep the product from overflowing an int.
        _cost = (long)_designShop._price * _rewardList.Count;
        SummonLook.SetIcon(_btn, "Onemore/BuyButton/ButtonImg/Icon", _designShop._sellType);
        _btn.SetText("Onemore/BuyButton/Cost", SummonLook.Amount(_cost));
        _btn.Need<InlineRow>("Onemore/BuyButton/ButtonImg").Arrange();
        _prefabEffect = ResManager.GetObject("FxData/", "Prefab_Fx_GatchaResult");
        Delay(_showDelay, ShowNext);
    }

    public void ShowNext()
    {
        // The call after the last card shows the buttons: with ten goods they appear after eleven
        // delays. An empty list shows them after one.
        if (_rewardIndex >= _rewardList.Count)
        {
            _btn.Active = true;
            _btn.Need<Grid>().Arrange();
            return;
        }

        var card = ItemCard.Add(_grid.Node, _rewardList[_rewardIndex].GetItem(), true);
        if (_prefabEffect is not null)
        {
            card.Node.AddChild(_prefabEffect);
        }

        _grid.Arrange();
        _rewardIndex++;
        SoundManager.Instance.PlaySE("SE_PickUp");
        Delay(_showDelay, ShowNext);
    }

    public override void Message(Button btn)
    {
        switch (btn.Node.Name)
        {
            case "Close":
                ClosePopup();
                break;
            // This guarded case must stand before the plain one, which would otherwise send a
            // purchase the player cannot pay.
            case "Onemore" when Global.Instance._inventory.GetCount(_designShop._sellType) < _cost:
                AutoCurrency.ShowMoveShop(_designShop._sellType, out _, out _, GoShop, true);
                break;
            case "Onemore":
                var buy = WebConnector.Instance.Add<WWWBuyItem>();
                buy.Request._buyType = DesignShop.Data.BuyType.Item;
                buy.Request._shopId = _designShop._id;
                // The same number of goods as was revealed, which is also what _cost was worked
                // out for.
                buy.Request._buyCount = _rewardList.Count;
                buy.Request._IsInstant = InstantShop.IsInstatntShop();
                buy.Req(btn);
                ClosePopup();
                break;
        }
    }

    /// <summary>
    /// Either answer closes the message box, but only Yes closes this popup as well, so after a
    /// refusal the goods stay on screen.
    /// </summary>
    public void GoShop(Node obj, Button btn)
    {
        if (btn.Node.Name == "Yes")
        {
            AutoCurrency.MoveShop(_designShop._sellType);
            ClosePopup();
        }

        MsgBox.Instance.Close(obj);
    }
}
