/*
 * Passes the accepted towers to _towerManager as one list, after a request with no fields beyond
 * those of ReqParam.
 */
namespace Tierwatch.Game;

/// <summary>Loads the towers.</summary>
public sealed class WWWGetTower : WWWData<GetTowerReq, GetTowerAck>
{
    protected override void Apply(GetTowerAck ack) => Global.Instance._towerManager.SetTowerList(ack._towerList);
}

public sealed class GetTowerReq : ReqParam;

public sealed class GetTowerAck : AckParam
{
    public List<Tower> _towerList = [];
}
