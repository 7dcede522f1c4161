/*
 * Empties the local item and currency bags once the reply comes, as the reply itself lists nothing
 * to remove, then refreshes the inventory display.
 */
namespace Tierwatch.Game;

/// <summary>A developer's cheat: an empty item bag and currency bag.</summary>
public sealed class WWWTestResetItem : WWWData<TestResetItemReq, TestResetItemAck>
{
    protected override void Apply(TestResetItemAck ack)
    {
        var inventory = Global.Instance._inventory;
        // FinishLoading comes after Clear for each bag, the order WWWTestResetChar keeps for
        // heroes.
        inventory._item.Clear();
        inventory._item.FinishLoading();
        inventory._itemMoney.Clear();
        inventory._itemMoney.FinishLoading();
        MainScene.InvokeUpdateInventory();
        DeveloperReplies.ClosePanels();
    }
}

public sealed class TestResetItemReq : ReqParam
{

}

public sealed class TestResetItemAck : AckParam
{

}
