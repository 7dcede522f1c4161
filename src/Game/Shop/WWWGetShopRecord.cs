/*
 * Passes the purchase records of the reply to ShopManager, through the same setter that WWWBuyItem
 * uses after a purchase.
 */
namespace Tierwatch.Game;

/// <summary>Loads the player's purchase records at login.</summary>
public sealed class WWWGetShopRecord : WWWData<GetShopRecordReq, GetShopRecordAck>
{
    protected override void Apply(GetShopRecordAck ack) => ShopManager.Instance.SetShopRecordList(ack._list);
}

public sealed class GetShopRecordReq : ReqParam
{
}

public sealed class GetShopRecordAck : AckParam
{
    public List<ShopRecord> _list = [];
}
