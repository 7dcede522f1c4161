namespace Tierwatch.Game;

/// <summary>A developer's cheat: items of one kind or of every kind.</summary>
public sealed class WWWTestAddItem : WWWData<TestAddItemReq, TestAddItemAck>
{
    protected override void Apply(TestAddItemAck ack) => DeveloperReplies.MergeInventory(ack, closeFirst: false);
}

public sealed class TestAddItemReq : ReqParam
{
    /// <summary>An item id; 0 gives every item.</summary>
    public int _itemId;
    public long _itemCount;
}

public sealed class TestAddItemAck : InventoryAckParam
{

}
