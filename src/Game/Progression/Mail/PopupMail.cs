/*
 * Pages through one mailbox and receives its mails singly or together. InitPopup finds the nodes
 * and calls SetStorage, which sets the box, its type and the grid, and so must come before paging
 * or drawing. UpdateUI then draws the current page from the local StorageInven, and the MailSet
 * rows call it again after their own replies. Receiving together shows the rewards, asks for the
 * box again with WWWGetStorage, and ends in SetStorage on page 1.
 */
namespace Tierwatch.Game;

/// <summary>The mailbox, five mails to a page, with a button that receives all that can be received at once.</summary>
public sealed class PopupMail : PopupBase
{
    public const int _ViewCount = 5;

    /// <summary>
    /// Mails of these types stay behind in SendAllRecv, so a box that holds nothing else gets a
    /// message instead of a request.
    /// </summary>
    private static readonly DesignItem.Data.UseFunctionType[] s_oneByOne =
    [
        DesignItem.Data.UseFunctionType.Character_Summon, DesignItem.Data.UseFunctionType.Skin, DesignItem.Data.UseFunctionType.Name_Change,
    ];

    private StorageInven _curStorage = null!;
    private Storage.eType _curType;
    private Grid? _curGrid;
    private Node _gridBG = null!;
    private Node _rewardAllForm = null!;
    private int _curPage = 1;

    public delegate void RecvCallBack();

    public int CurrentPage => _curPage;

    public void InitPopup()
    {
        _gridBG = Node["GridRoot/BG"];
        _rewardAllForm = Node["AllGet"];
        SetStorage(Storage.eType.NormalStorage);
    }

    public void SetStorage(Storage.eType t)
    {
        _curPage = 1;
        _curType = t;
        _curStorage = StorageManager.Instance.GetStorage(t);
        // Saves the box's last index as read before UpdateUI raises the marker update, so that
        // IsNew is already false for this box by then.
        StorageManager.Instance.SetReadIndex(t);
        var grid = Node["GridRoot"].Need<Grid>(t.ToString());
        if (_curGrid != grid)
        {
            _curGrid?.Node.Active = false;
        }

        _curGrid = grid;
        grid.Node.Active = true;
        UpdateUI();
    }

    /// <summary>
    /// Rounds up: 11 mails give (11 + 4) / 5 = 3 pages, and 10 give 14 / 5 = 2. An empty box still
    /// has one page, so the label reads 1 / 1.
    /// </summary>
    public int GetLastPage() => Math.Max(1, (_curStorage.GetCount() + _ViewCount - 1) / _ViewCount);

    public void UpdateUI()
    {
        // A row's receive may end after a name tag has closed every popup.
        if (!this.IsAlive())
        {
            return;
        }

        // Receiving the only mail of the last page leaves the page number too high: 11 mails on
        // page 3 become 10 on 2 pages. PrevPage steps down and calls back here; this ends because
        // the last page is at least 1.
        if (_curPage > GetLastPage())
        {
            PrevPage();
            return;
        }

        bool hasMail = _curStorage.GetCount() > 0;
        Node["NoMail"].Active = !hasMail;
        Node.Need<Label>("Page/Label").Text = Util.Format("{0} / {1}", _curPage, GetLastPage());
        UpdateList();
        _rewardAllForm["On"].Active = hasMail;
        _rewardAllForm["Off"].Active = !hasMail;
        MainScene.InvokeUpdateNew();
    }

    public void UpdateList()
    {
        _curGrid!.Node.DestroyChildren();
        bool hasMail = _curStorage.GetCount() > 0;
        _gridBG.Active = hasMail;
        if (!hasMail || Screens.Require("Prefab/Object/", "Prefab_MailSet") is not { } template)
        {
            return;
        }

        // Pages count from 1, so page 1 skips nothing and page 3 skips 10 mails.
        int first = (_curPage - 1) * _ViewCount;
        foreach (var mail in _curStorage.GetList().Skip(first).Take(_ViewCount))
        {
            var row = _curGrid.Node.AddChild(template);
            row.Name = mail._idx.ToString(Util.Culture);
            // The callback redraws this whole list, so a row is replaced once its own reply has
            // come.
            row.Add<MailSet>().init(mail, UpdateUI);
        }

        _curGrid.Arrange();
    }

    public void PrevPage()
    {
        _curPage = Math.Max(_curPage - 1, 1);
        UpdateUI();
    }

    public void NextPage()
    {
        _curPage = Math.Min(_curPage + 1, GetLastPage());
        UpdateUI();
    }

    public override void Message(Button btn)
    {
        switch (btn.Node.Name)
        {
            case "Close":
                PopupManager.Instance.Close(Node);
                break;
            case "AllGet":
                SendAllRecv(btn);
                break;
            case "Left":
                PrevPage();
                break;
            case "Right":
                NextPage();
                break;
        }
    }

    /// <summary>Receives every mail that needs no choice: heroes, skins and name tags are received one by one.</summary>
    public void SendAllRecv(Button btn)
    {
        if (_curStorage.GetCount() == 0)
        {
            return;
        }

        var items = TableManager.Get<DesignItem>();
        // A mail whose item is missing from the table is left out as well. FindAll makes a new
        // list of the same records, so taking them out of the box does not change the request
        // while it is being worked through.
        var mails = _curStorage.GetList().FindAll(mail =>
            items.GetData(mail._itemId) is { } design && !s_oneByOne.Contains(design._useFunctionType));
        if (mails.Count == 0)
        {
            InstanceMsg.Instance.AddMsg(TextId.NothingToReceiveAtOnce);
            return;
        }

        var command = WebConnector.Instance.Add<WWWRecvStorage>();
        command.Request._listData = mails;
        command._callBack = WWWRecvStorageAllResult;
        command.BtnLock(btn);
        command.Req(_curType);
    }

    public void WWWRecvStorageAllResult(WWWData www)
    {
        _curPage = 1;
        var command = (WWWRecvStorage)www;
        if (!command.Applied)
        {
            return;
        }

        var rewards = ItemReward.GetList(
            command.GetAck<RecvStorageAck>()._rewardList, ItemReward.GetListType(ItemReward.eRewardListType.sum, ItemReward.eRewardListType.sum));
        PopupManager.Instance.Show<PopupMailGetAll>()?.InitPopup(rewards, null);
        MissionProgressManager.Instance.AddMissionProgress(DesignCriteria.Data.TYPE.Get_Mail_Count, rewards.Count, 0, 0);
        // Apply has removed the received mails from the local copy, but the grid still shows the
        // old rows; they are redrawn when this second reply arrives.
        var refresh = WebConnector.Instance.Add<WWWGetStorage>();
        refresh._callBack = WWWGetStorageResult;
        refresh.Req(_curType);
    }

    public void WWWGetStorageResult(WWWData www)
    {
        // The popup may have been closed during the wait. The type is taken from the request, so
        // the grid shown belongs to the list that was fetched.
        if (this.IsAlive())
        {
            SetStorage(((WWWGetStorage)www).Request._type);
        }
    }
}
