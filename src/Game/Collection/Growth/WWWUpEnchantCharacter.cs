namespace Tierwatch.Game;

/// <summary>Raises a hero whose slots of the next enchant step are all filled; the slots are emptied for the step after.</summary>
public sealed class WWWUpEnchantCharacter : WWWData<UpEnchantCharacterReq, UpEnchantCharacterAck>
{
    protected override void Apply(UpEnchantCharacterAck ack)
    {
        HeroReply.Store(Request._char, ack._chars);
        PopupCharacterEnchant.Enchanted();
        HeroMissions.EnchantUp(ack._chars);
    }
}

public sealed class UpEnchantCharacterReq : ReqParam
{
    public Character _char = new();
}

public sealed class UpEnchantCharacterAck : AckParam
{
    public List<Character> _chars = [];
}
