namespace Tierwatch.Game;

/// <summary>Raises a hero's level. The reply lists the hero first, with what the level cost.</summary>
public sealed class WWWUpLevelCharacter : WWWData<UpLevelCharacterReq, UpLevelCharacterAck>
{
    protected override void Apply(UpLevelCharacterAck ack)
    {
        HeroReply.Store(Request._char, ack._chars, ack._items, ack._itemMoneys);
        (MainScene.MainViewBase(MainView.View.Manage) as MainViewManage)?.Ack(ManageViewBase.AckState.UpLevel);
        HeroMissions.LevelUp(ack._chars);
    }
}

public sealed class UpLevelCharacterReq : ReqParam
{
    public Character _char = new();
}

public sealed class UpLevelCharacterAck : InventoryAckParam
{
    public List<Character> _chars = [];
}
