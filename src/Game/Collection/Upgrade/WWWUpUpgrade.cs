/*
 * Applies the server's reply to a raised upgrade: the inventory changes first, then the new level
 * in the store shared through Global, then the mission counters, and last the popup if one is
 * found. The store comes before the missions and the popup, so whatever they read from it is
 * already the new level.
 */
using static Tierwatch.Game.DesignCriteria.Data.TYPE;

namespace Tierwatch.Game;

/// <summary>Raises an account upgrade by one level. The reply lists the raised upgrade first, with what it cost.</summary>
public sealed class WWWUpUpgrade : WWWData<UpUpgradeReq, UpUpgradeAck>
{
    protected override void Apply(UpUpgradeAck ack)
    {
        Global.Instance._inventory.Add(ack);
        MainScene.InvokeUpdateInventory();
        // The inventory is updated by now, so a reply with a null or empty list skips only the
        // upgrade, mission and popup steps.
        if (ack._data is not [var raised, ..])
        {
            return;
        }

        var global = Global.Instance;
        global._upgrades.Remove(raised._designId);
        global._upgrades[raised._designId] = raised;
        global.UpdateUpgradeContentsFunction();

        var missions = MissionProgressManager.Instance;
        missions.AddMissionProgress(Upgrade_LevelUp_Count, 1, 0, 0);
        missions.AddFixMissionProgress(Upgrade_Lv, raised._level, 0, 0);
        missions.CheckUpUpgradeMissionList();
        // An upgrade without a design row counts as type 0.
        int type = (int)(TableManager.Get<DesignUpgrade>().GetData(raised._designId)?._type ?? 0);
        foreach (var criteria in (DesignCriteria.Data.TYPE[])[Upgrade_Lv_Type_1, Upgrade_Lv_Type_2, Upgrade_Lv_Type_3])
        {
            missions.AddMissionProgress(criteria, 1, type, 0);
        }

        PopupManager.Instance.GetPopupScript<PopupUpgrade>()?.OnUpgrade();
    }
}

public sealed class UpUpgradeReq : ReqParam
{
    public UpgradeData _data = new();
}

public sealed class UpUpgradeAck : InventoryAckParam
{
    public List<UpgradeData> _data = [];
}
