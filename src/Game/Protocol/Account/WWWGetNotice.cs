/*
 * Hands the fetched notices to NoticeMsg; an empty reply adds nothing and leaves the ticker as it
 * is.
 */
namespace Tierwatch.Game;

/// <summary>Fetches the notices for the ticker.</summary>
public sealed class WWWGetNotice : WWWData<GetNoticeReq, GetNoticeAck>
{
    public override bool IsGuarded => false;

    protected override void Apply(GetNoticeAck ack)
    {
        if (ack._list.Count > 0)
        {
            NoticeMsg.Add(ack._list);
        }
    }
}

public sealed class GetNoticeReq : ReqParam;

public sealed class GetNoticeAck : AckParam
{
    public List<NoticeInfo> _list = [];
}
