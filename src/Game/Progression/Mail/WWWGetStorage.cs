/*
 * Fetches one mailbox: Req stores the type in the request, and Apply reads it back from there to
 * find the StorageInven that the reply fills.
 */
namespace Tierwatch.Game;

/// <summary>Lists the mails of one mailbox, replacing the local copy.</summary>
public sealed class WWWGetStorage : WWWData<GetStorageReq, GetStorageAck>
{
    public void Req(Storage.eType type)
    {
        Request._type = type;
        Req();
    }

    protected override void Apply(GetStorageAck ack) => StorageManager.Instance.GetStorage(Request._type).SetList(ack._listData);
}

public sealed class GetStorageReq : ReqParam
{
    public Storage.eType _type;
}

public sealed class GetStorageAck : AckParam
{
    public List<Storage> _listData = [];
}
