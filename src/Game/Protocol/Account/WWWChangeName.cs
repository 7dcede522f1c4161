/*
 * Handles the reply to a name change. GetAckState lets NameRefusal show a refused name and then
 * survives the reply, while other results go to the base class. Apply stores the inventory and the
 * client save before it refreshes the views, which would otherwise draw old values.
 */
namespace Tierwatch.Game;

/// <summary>Changes the player's name for gold. The new name arrives in the reply's player record.</summary>
public sealed class WWWChangeName : WWWData<ChangeNameReq, ChangeNameAck>
{
    /// <summary>
    /// Looked up at each use; without an open popup the success call is skipped.
    /// </summary>
    private static PopupNameInput? Popup => PopupManager.Instance.GetPopupScript<PopupNameInput>();

    public override bool GetAckState(AckParam ack) => NameRefusal.Shown(ack._result) ? Survive(ack) : base.GetAckState(ack);

    protected override void Apply(ChangeNameAck ack)
    {
        Global.Instance._inventory.Add(ack);
        Global.Instance._gameData.SetClientSave(ack._clientSave);
        MainScene.InvokeUpdateInventory();
        MainScene.MainViewBase(MainView.View.Option)?.UpdateView();
        Popup?.ChangeSuccess(ack._prevUserName, ack._rewardList);
    }
}

public sealed class ChangeNameReq : ReqParam
{
    public string _userName = "";
}

public sealed class ChangeNameAck : InventoryAckParam
{
    public string _prevUserName = "";
    public List<ItemReward> _rewardList = [];
    public ClientSave _clientSave = new();
}
