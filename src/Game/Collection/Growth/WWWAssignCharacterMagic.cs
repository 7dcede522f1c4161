namespace Tierwatch.Game;

/// <summary>Has the server draw new potentials for every position of a hero that is not locked.</summary>
public sealed class WWWAssignCharacterMagic : WWWData<AssignCharacterMagicReq, AssignCharacterMagicAck>
{
    protected override void Apply(AssignCharacterMagicAck ack)
    {
        Global.Instance._inventory.Add(ack.remainingItems);
        Global.Instance._inventory.Add(ack.remainingItemMonies);
        Global.Instance._characterMagicManager.SetMagic(Request.characterID, ack.assignedCharacterMagics);
        PopupPotential.Drawn(Request.characterID);
        PopupManager.Instance.PopupInvoke(nameof(PopupBase.UpdateCharacter), 0.1f);
    }
}

public sealed class AssignCharacterMagicReq : ReqParam
{
    /// <summary>The hero's design id.</summary>
    public int characterID;
}

/// <summary>The magics drawn for a hero, and the totals of what the draw cost.</summary>
public sealed class AssignCharacterMagicAck : AckParam
{
    public List<CharacterMagic> assignedCharacterMagics = [];
    public List<Item> remainingItems = [];
    public List<ItemMoney> remainingItemMonies = [];

    public record struct CharacterMagic(int designID, byte positionNo);
}
