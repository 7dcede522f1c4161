namespace Tierwatch.Game;

/// <summary>A developer's cheat: removes one hero, or all of them.</summary>
public sealed class WWWTestResetChar : WWWData<TestResetCharReq, TestResetCharAck>
{
    protected override void Apply(TestResetCharAck ack)
    {
        if (ack._idx <= 0)
        {
            Global.Instance._inventory._char.Clear();
            Global.Instance._inventory._char.FinishLoading();
        }
        else
        {
            Global.Instance._inventory._char.Remove(ack._idx);
            PopupManager.Instance.GetPopupScript<PopupCharacter>()?.RefreshList();
        }

        MainScene.InvokeUpdateInventory();
        DeveloperReplies.ClosePanels();
    }
}

public sealed class TestResetCharReq : ReqParam
{
    /// <summary>The server index of one hero; 0 or below, every hero but the party's leader.</summary>
    public long _idx;
}

public sealed class TestResetCharAck : AckParam
{
    public long _idx;
}
