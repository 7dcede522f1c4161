namespace Tierwatch.Game;

/// <summary>Adds the groups that have a free pull, with the player's records of them.</summary>
public sealed class WWWGetFreeGachaList : WWWData<GetFreeGachaListReq, GetFreeGachaListAck>
{
    protected override void Apply(GetFreeGachaListAck ack)
    {
        GachaManager.instance.SetGachaGroupList(ack._list);
        GachaManager.instance.SetGachaRecordList(ack._recordList);
    }
}

public sealed class GetFreeGachaListReq : ReqParam;

public sealed class GetFreeGachaListAck : AckParam
{
    public List<GachaGroup> _list = [];
    public List<GachaRecord> _recordList = [];
}
