namespace Tierwatch.Game;

/// <summary>A developer's cheat: a mail with items, or an empty mailbox.</summary>
public sealed class WWWTestStorage : WWWData<TestStorageReq, TestStorageAck>
{
    protected override void Apply(TestStorageAck ack)
    {
        DeveloperReplies.ClosePanels();
        if (Request._itemId == -1)
        {
            StorageManager.Instance.ClearStorage();
        }

        WWWGetLastStorage.AddReq();
    }
}

public sealed class TestStorageReq : ReqParam
{
    /// <summary>An item id; -1 empties the mailbox.</summary>
    public int _itemId;
    public long _count;
    public int _mailId;
}

public sealed class TestStorageAck : AckParam
{

}
