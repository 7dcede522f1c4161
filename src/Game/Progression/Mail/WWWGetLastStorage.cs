namespace Tierwatch.Game;

/// <summary>Learns the newest mail index of each mailbox, which lights the mail marker.</summary>
public sealed class WWWGetLastStorage : WWWData<GetLastStorageReq, GetLastStorageAck>
{
    private static readonly TimeSpan s_staleAfter = TimeSpan.FromMinutes(1);

    // The first visit of the lobby asks, however soon it comes.
    private static readonly HostLocal<DateTime> s_lastGetTime = new(() => Util.GetCurrentTime().AddDays(-2));

    public static DateTime _lastGetTime => s_lastGetTime.Value;

    public override bool IsGuarded => false;

    /// <summary>After a reward that may have filled the mailbox.</summary>
    public static void AddReq() => WebConnector.Instance.Add<WWWGetLastStorage>().Req();

    /// <summary>The lobby's batch asks again only after a minute.</summary>
    public static bool IsStale() => Util.GetCurrentTime() - _lastGetTime > s_staleAfter;

    protected override void Apply(GetLastStorageAck ack)
    {
        s_lastGetTime.Value = Util.GetCurrentTime();
        StorageManager.Instance.GetStorage(Storage.eType.NormalStorage).SetLastIndex(ack._normalStorageLastIdx);
        StorageManager.Instance.GetStorage(Storage.eType.AuctionStorage).SetLastIndex(ack._auctionStorageLastIdx);
        MainScene.InvokeUpdateNew();
    }
}

public sealed class GetLastStorageReq : ReqParam;

public sealed class GetLastStorageAck : AckParam
{
    public long _normalStorageLastIdx;
    public long _auctionStorageLastIdx;
}
