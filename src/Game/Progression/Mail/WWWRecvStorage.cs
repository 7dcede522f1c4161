namespace Tierwatch.Game;

/// <summary>Receives mails: their items, currencies and heroes join the inventory and the mails leave the box.</summary>
public sealed class WWWRecvStorage : WWWData<RecvStorageReq, RecvStorageAck>
{
    /// <summary>Sends the mails already put into the request; they must be the mailbox's own records.</summary>
    public void Req(Storage.eType type)
    {
        Request._type = type;
        Req();
    }

    // A name tag whose name is refused stays in the box.
    public override bool GetAckState(AckParam ack) => NameRefusal.Shown(ack._result) ? Survive(ack) : base.GetAckState(ack);

    protected override void Apply(RecvStorageAck ack)
    {
        ack._chars.ForEach(character => character._isNew = true);
        StorageManager.Instance.GetStorage(Request._type).Remove(Request._listData);

        var inventory = Global.Instance._inventory;
        inventory.Add(ack);
        inventory.Add(ack._chars);
        MainScene.InvokeUpdateInventory();
        PopupManager.Instance.GetPopupScript<PopupNameInput>()?.ChangeSuccessMail();
        (MainScene.MainViewBase(MainView.View.Manage) as MainViewManage)?.Ack(ManageViewBase.AckState.Open_Slot);
        if (ack._chars.Count > 0)
        {
            MissionProgressManager.Instance.CheckCharacterMission();
            PopupManager.Instance.Show<PopupCharacterGatchaResult>()?.InitPopup(ack._chars[0], [], true);
        }
    }
}

public sealed class RecvStorageReq : ReqParam
{
    public Storage.eType _type;
    public List<Storage> _listData = [];

    /// <summary>The new name, for a name tag.</summary>
    public string? _userName;
}

public sealed class RecvStorageAck : InventoryAckParam
{
    public List<Character> _chars = [];

    /// <summary>What was received, for showing.</summary>
    public List<ItemReward> _rewardList = [];
    public string _prevUserName = "";
}
