namespace Tierwatch.Game;

/// <summary>Loads the player's records of every summon group.</summary>
public sealed class WWWGetGachaRecord : WWWData<GetGachaRecordReq, GetGachaRecordAck>
{
    protected override void Apply(GetGachaRecordAck ack)
    {
        GachaManager.instance.SetGachaRecordList(ack._list);
        ack._bonusList.ForEach(GachaManager.instance.SetGachaBonusRecord);
    }
}

public sealed class GetGachaRecordReq : ReqParam;

public sealed class GetGachaRecordAck : AckParam
{
    public List<GachaRecord> _list = [];

    /// <summary>The player's bonus points, one record for each bonus group pulled from.</summary>
    public List<GachaBonusRecord> _bonusList = [];
}
