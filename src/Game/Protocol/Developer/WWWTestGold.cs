namespace Tierwatch.Game;

/// <summary>A developer's cheat: plenty of currency, or none.</summary>
public sealed class WWWTestGold : WWWData<TestGoldReq, TestGoldAck>
{
    protected override void Apply(TestGoldAck ack) => DeveloperReplies.MergeInventory(ack, closeFirst: false);
}

public sealed class TestGoldReq : ReqParam
{
    /// <summary>False adds plenty of every currency; true empties them.</summary>
    public bool _isReset;
}

public sealed class TestGoldAck : InventoryAckParam
{

}
