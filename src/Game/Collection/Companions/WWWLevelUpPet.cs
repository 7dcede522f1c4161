namespace Tierwatch.Game;

/// <summary>Buys a pet, which is its step from level 0 to 1, or raises its level; pieces and gold pay for it.</summary>
public sealed class WWWLevelUpPet : WWWData<LevelUpPetReq, LevelUpPetAck>
{
    protected override void Apply(LevelUpPetAck ack)
    {
        Global.Instance._inventory.Add(ack);
        MainScene.InvokeUpdateInventory();
        Global.Instance._petManager.SetPet(ack._pet);
        PopupManager.Instance.GetPopupScript<PopupPetInfo>()?.LevelUpAck();
    }
}

public sealed class LevelUpPetReq : ReqParam
{
    public int _id;
}

public sealed class LevelUpPetAck : InventoryAckParam
{
    public Pet _pet = new();
}
