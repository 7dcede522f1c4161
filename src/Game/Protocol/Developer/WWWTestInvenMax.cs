/*
 * Closes the developer panels on the reply, which brings no bag sizes, so Apply changes nothing in
 * the local inventory.
 */
namespace Tierwatch.Game;

/// <summary>A developer's cheat: the largest bags.</summary>
public sealed class WWWTestInvenMax : WWWData<TestInvenMaxReq, TestInvenMaxAck>
{
    protected override void Apply(TestInvenMaxAck ack) => DeveloperReplies.ClosePanels();
}

public sealed class TestInvenMaxReq : ReqParam
{

}

public sealed class TestInvenMaxAck : AckParam
{

}
