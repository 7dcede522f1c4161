namespace Tierwatch.Game;

/// <summary>Buys a tower, which is its step from level 0 to 1, or raises its level; pieces and gold pay for it.</summary>
public sealed class WWWLevelUpTower : WWWData<LevelUpTowerReq, LevelUpTowerAck>
{
    protected override void Apply(LevelUpTowerAck ack)
    {
        Global.Instance._inventory.Add(ack);
        MainScene.InvokeUpdateInventory();
        Global.Instance._towerManager.SetTower(ack._tower);
        PopupManager.Instance.GetPopupScript<PopupTowerInfo>()?.LevelUpAck();
        if (ack._tower._level > 0)
        {
            MissionProgressManager.Instance.AddFixMissionProgress(DesignCriteria.Data.TYPE.Central_Lv, ack._tower._level, ack._tower._id, 0);
        }
    }
}

public sealed class LevelUpTowerReq : ReqParam
{
    public int _id;
}

public sealed class LevelUpTowerAck : InventoryAckParam
{
    public Tower _tower = new();
}
