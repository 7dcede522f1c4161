namespace Tierwatch.Game;

/// <summary>Loads the player's records of every summon group.</summary>
public sealed class WWWGetGachaRecord : WWWData<GetGachaRecordReq, GetGachaRecordAck>
{
    protected override void Apply(GetGachaRecordAck ack) => GachaManager.instance.SetGachaRecordList(ack._list);
}

public sealed class GetGachaRecordReq : ReqParam;

public sealed class GetGachaRecordAck : AckParam
{
    public List<GachaRecord> _list = [];
}
