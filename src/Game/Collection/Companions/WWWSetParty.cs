/*
 * Applies the reply to a line-up change. The party manager takes the returned list first, so the
 * Manage and Play views refresh from the new line-ups; a view that is absent is skipped.
 */
namespace Tierwatch.Game;

/// <summary>Stores a line-up. The reply holds all three, and replaces every line-up the client holds.</summary>
public sealed class WWWSetParty : WWWData<SetPartyReq, SetPartyAck>
{
    protected override void Apply(SetPartyAck ack)
    {
        PartyManager.Instance.SetParty(ack._partyList);
        MainScene.InvokeUpdateInventory();
        (MainScene.MainViewBase(MainView.View.Manage) as MainViewManage)?.Ack(ManageViewBase.AckState.Party_Slot);
        MainScene.MainViewBase(MainView.View.Play)?.UpdateView();
        // Counts one change per reply, however many line-ups differ.
        MissionProgressManager.Instance.AddMissionProgress(DesignCriteria.Data.TYPE.Change_Party_Count, 1, 0, 0);
    }
}

public sealed class SetPartyReq : ReqParam
{
    public int _curSlot;
    public List<Party> _partyList = [];
}

public sealed class SetPartyAck : AckParam
{
    public List<Party> _partyList = [];
}
