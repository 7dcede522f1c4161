/*
 * Adds the replied items to the inventory only when FinishLoading answers true; when it answers
 * false, the reply is dropped without adding anything.
 */
namespace Tierwatch.Game;

/// <summary>Loads the item bag, once for each login.</summary>
public sealed class WWWGetItems : WWWData<GetItemsReq, GetItemsAck>
{
    protected override void Apply(GetItemsAck ack)
    {
        if (Global.Instance._inventory._item.FinishLoading())
        {
            Global.Instance._inventory.Add(ack._items);
        }
    }
}

public sealed class GetItemsReq : ReqParam;

public sealed class GetItemsAck : AckParam
{
    public List<Item> _items = [];
}
