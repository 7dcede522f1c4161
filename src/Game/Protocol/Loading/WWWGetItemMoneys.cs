namespace Tierwatch.Game;

/// <summary>Loads the currencies, one by one so that they do not count as gains for the missions.</summary>
public sealed class WWWGetItemMoneys : WWWData<GetItemMoneysReq, GetItemMoneysAck>
{
    public override bool IsGuarded => false;

    protected override void Apply(GetItemMoneysAck ack) => ack._list.ForEach(Global.Instance._inventory.Add);
}

public sealed class GetItemMoneysReq : ReqParam
{
    /// <summary>The currencies asked for; none means all.</summary>
    public List<int> _itemIds = [];
    public bool _isMoney;
}

public sealed class GetItemMoneysAck : AckParam
{
    public List<ItemMoney> _list = [];
}
