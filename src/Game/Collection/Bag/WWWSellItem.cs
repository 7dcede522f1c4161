namespace Tierwatch.Game;

/// <summary>Sells the stacks chosen in the bag, each whole or in part, for the gold the server pays.</summary>
public sealed class WWWSellItem : WWWData<SellItemReq, SellItemAck>
{
    protected override void Apply(SellItemAck ack)
    {
        var inventory = Global.Instance._inventory;
        inventory.Add(ack._items);
        inventory.Add(ack._addItems);
        inventory.Add(ack._itemMoneys);
        inventory.Add(ack._addItemMoneys);
        MainScene.InvokeUpdateInventory();
        InstanceMsg.Instance.AddMsg(TextId.AllSet);
        PopupManager.Instance.GetPopupScript<PopupItem>()?.SuccessSell();
        SoundManager.Instance.PlaySE(SoundManager.Sound.SE___SE_ItemSell);
    }
}

public sealed class SellItemReq : ReqParam
{
    public List<int> _itemIds = [];
    public List<long> _itemCounts = [];
}

public sealed class SellItemAck : InventoryAckParam
{
    public List<Item> _addItems = [];
    public List<ItemMoney> _addItemMoneys = [];
}
