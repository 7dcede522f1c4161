namespace Tierwatch.Game;

/// <summary>Raises a hero at the cap of its grade to the next grade, back at level 1. The reply lists the hero first.</summary>
public sealed class WWWUpGradeCharacter : WWWData<UpGradeCharacterReq, UpGradeCharacterAck>
{
    protected override void Apply(UpGradeCharacterAck ack)
    {
        HeroReply.Store(Request._char, ack._chars, ack._items, ack._itemMoneys);
        (MainScene.MainViewBase(MainView.View.Manage) as MainViewManage)?.Ack(ManageViewBase.AckState.UpGrade);
        HeroMissions.GradeUp(ack._chars);
    }
}

public sealed class UpGradeCharacterReq : ReqParam
{
    public Character _char = new();
}

public sealed class UpGradeCharacterAck : InventoryAckParam
{
    public List<Character> _chars = [];
}
