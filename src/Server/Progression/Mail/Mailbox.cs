namespace Tierwatch.Server;

/// <summary>The mails that wait for an account. Their indexes only grow.</summary>
public sealed class Mailbox
{
    public long LastIdx;
    public List<Storage> Mails = [];
}
