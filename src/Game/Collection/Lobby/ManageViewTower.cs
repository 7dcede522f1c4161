/*
 * Fills in the tower side of the shared companion screen by forwarding each question to the tower
 * table, the player's towers or the game config. Nothing is stored here, so the base class gets
 * the current lock and ownership answers each time it redraws.
 */
namespace Tierwatch.Game;

/// <summary>The towers of the Manage view.</summary>
public sealed class ManageViewTower : ManageViewCompanion<DesignTower.Data, TowerCard>
{
    protected override PartyManager.SlotType SlotType => PartyManager.SlotType.Tower;

    protected override string SlotParent => "TowerSlot";

    protected override IEnumerable<DesignTower.Data> Rows => TableManager.Get<DesignTower>()._data;

    protected override bool IsOpenSlot(int slot) => Global.Instance.IsTowerOpenSlot(slot);

    protected override int SlotItemId(int slot) => TableManager.Get<DesignGameConfig>().GetTowerSlotItemId(slot);

    protected override TowerCard AddCard(Node parent, DesignTower.Data? design) => TowerCard.Add(parent, design);

    protected override DesignTower.Data? Design(TowerCard card) => card.GetDesignTower();

    protected override DesignTower.Data? FindRow(int id) => TableManager.Get<DesignTower>().GetData(id);

    /// <summary>
    /// Needs both a record and a level above 0; otherwise the card sorts after the owned towers.
    /// </summary>
    protected override bool IsOwned(DesignTower.Data design) => Global.Instance._towerManager.GetTower(design._id) is { _level: > 0 };

    protected override void OpenInfo(DesignTower.Data design) => PopupManager.Instance.Show<PopupTowerInfo>()?.InitPopup(this, design);
}
