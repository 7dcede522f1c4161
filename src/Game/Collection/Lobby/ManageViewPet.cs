/*
 * Supplies the shared companion screen with what is particular to pets: their table rows, slot
 * locks, cards and popup. It keeps no state of its own. The base class calls these members while
 * it builds the slots and cards, redraws them and answers clicks.
 */
namespace Tierwatch.Game;

/// <summary>The pets of the Manage view.</summary>
public sealed class ManageViewPet : ManageViewCompanion<DesignPet.Data, PetCard>
{
    protected override PartyManager.SlotType SlotType => PartyManager.SlotType.Pet;

    protected override string SlotParent => "PetSlot";

    protected override IEnumerable<DesignPet.Data> Rows => TableManager.Get<DesignPet>()._data;

    protected override bool IsOpenSlot(int slot) => Global.Instance.IsPetOpenSlot(slot);

    protected override int SlotItemId(int slot) => TableManager.Get<DesignGameConfig>().GetPetSlotItemId(slot);

    protected override PetCard AddCard(Node parent, DesignPet.Data? design) => PetCard.Add(parent, design);

    protected override DesignPet.Data? Design(PetCard card) => card.GetDesignPet();

    protected override DesignPet.Data? FindRow(int id) => TableManager.Get<DesignPet>().GetData(id);

    /// <summary>
    /// A pet record at level 0 counts as not owned, just like a missing one.
    /// </summary>
    protected override bool IsOwned(DesignPet.Data design) => Global.Instance._petManager.GetPet(design._id) is { _level: > 0 };

    protected override void OpenInfo(DesignPet.Data design) => PopupManager.Instance.Show<PopupPetInfo>()?.InitPopup(this, design);
}
