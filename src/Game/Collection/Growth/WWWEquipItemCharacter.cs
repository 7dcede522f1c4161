namespace Tierwatch.Game;

/// <summary>Puts one item from the bag into an enchant slot of a hero.</summary>
public sealed class WWWEquipItemCharacter : WWWData<EquipItemCharacterReq, EquipItemCharacterAck>
{
    protected override void Apply(EquipItemCharacterAck ack)
    {
        HeroReply.Store(Request._char, ack._chars, ack._items, ack._itemMoneys);
        PopupCharacterEnchant.Equipped();
    }
}

public sealed class EquipItemCharacterReq : ReqParam
{
    public Character _char = new();

    /// <summary>Counted from 1.</summary>
    public int _equipSlot;
    public Item _item = new();
}

public sealed class EquipItemCharacterAck : InventoryAckParam
{
    public List<Character> _chars = [];
}
