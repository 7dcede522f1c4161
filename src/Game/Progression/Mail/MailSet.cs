/*
 * Fills one mailbox row from a mail and its table records, and sends the request that receives it.
 * A tap on GetBtn enters Message, which sends an ordinary item at once; a name change first opens
 * a name popup and comes back through ChangeName. Both ways meet in Send, whose reply goes to
 * WWWRecvStorageResult. init has to run first, since it sets the mail and the callback that the
 * later steps share.
 */
namespace Tierwatch.Game;

/// <summary>One mail of the mailbox: who sent it, why, how long it stays, and its item, received on its own.</summary>
public sealed class MailSet : Component
{
    public PopupMail.RecvCallBack? _callBack;
    public Storage? _data;

    public void init(Storage data, PopupMail.RecvCallBack callBack)
    {
        (_data, _callBack) = (data, callBack);
        var letter = TableManager.Get<DesignMailbox>().GetData(data._mailBoxId);
        Node.Need<Label>("FromLabel").Text = letter is null ? "" : TableManager.String(letter._addresser);
        Node.Need<Label>("DescLabel").Text = letter is null ? "" : TableManager.String(letter._description);
        Node.Need<Label>("PeriodLabel").Text = Period(data, Util.GetCurrentTime());

        var design = TableManager.Get<DesignItem>().GetData(data._itemId);
        Node.Need<Label>("ItemName").Text = design is null ? "" : Util.Format("{0} x {1:N0}", TableManager.String(design._name), data._count);
        SceneDirector.BuildButtonMessage(Node, Message);
        // Old children go first, so that a second init does not stack cards, and a mail whose item
        // is not in the table shows none.
        Node["IconPosition"].DestroyChildren();
        if (design?.MakeItem() is { } item)
        {
            item._count = data._count;
            ItemCard.Add(Node["IconPosition"], item, true);
        }
    }

    /// <summary>How long a mail stays: whole days, else hours, else at least one minute.</summary>
    public static string Period(Storage data, DateTime now)
    {
        if (data._remainHour <= 0)
        {
            return TableManager.String(TextId.MailKeptForever);
        }

        // Days, Hours and Minutes are the whole parts of the span: 49 hours kept with 1 hour gone
        // leaves 48, so Days is 2. With 30 minutes left both larger parts are 0 and the minutes
        // are shown. A mail past its time gives negative parts and reads as 1 minute.
        var left = data._createTime.AddHours(data._remainHour) - now;
        if (left.Days >= 1)
        {
            return TableManager.String(TextId.MailDaysLeft, left.Days);
        }

        return left.Hours <= 0
            ? TableManager.String(TextId.MailMinutesLeft, Math.Max(1, left.Minutes))
            : TableManager.String(TextId.MailHoursLeft, left.Hours);
    }

    public void Message(Button btn)
    {
        if (btn.Node.Name != "GetBtn" || _data is null || TableManager.Get<DesignItem>().GetData(_data._itemId) is not { } design)
        {
            return;
        }

        switch (design._useFunctionType)
        {
            case DesignItem.Data.UseFunctionType.Skin:
                break;
            case DesignItem.Data.UseFunctionType.Name_Change:
                PopupManager.Instance.Show<PopupNameInput>()?.InitPopup(ChangeName);
                break;
            default:
                Send(null, btn);
                break;
        }
    }

    /// <summary>The name that the name popup accepted, for the name tag of this mail.</summary>
    public void ChangeName(string name) => Send(name, null);

    public void WWWRecvStorageResult(WWWData www)
    {
        // Runs before the check of Applied, so the list is redrawn after a refusal too. The redraw
        // destroys the rows, this one included, so the steps below work from the command and the
        // managers and not from this row.
        _callBack?.Invoke();
        var command = (WWWRecvStorage)www;
        if (!command.Applied)
        {
            return;
        }

        var ack = command.GetAck<RecvStorageAck>();
        var mails = command.Request._listData;
        var design = mails is [var only] ? TableManager.Get<DesignItem>().GetData(only._itemId) : null;
        switch (design?._useFunctionType)
        {
            case DesignItem.Data.UseFunctionType.Character_Summon:
                // The command's Apply has already opened the hero popup, so the reward popup is
                // left out here and the missions are checked alone.
                MissionProgressManager.Instance.CheckReceivedCharacters(ack._chars);
                return;
            case DesignItem.Data.UseFunctionType.Name_Change:
                return;
            // A skin that did bring rewards fails this condition and goes on to the reward popup.
            case DesignItem.Data.UseFunctionType.Skin when ack._rewardList.Count == 0:
                return;
        }

        var rewards = ItemReward.GetList(ack._rewardList, ItemReward.GetListType(ItemReward.eRewardListType.sum, ItemReward.eRewardListType.sum));
        PopupManager.Instance.Show<PopupMailGet>()?.InitPopup(rewards, false, false);
        MissionProgressManager.Instance.AddMissionProgress(DesignCriteria.Data.TYPE.Get_Mail_Count, rewards.Count, 0, 0);
        MissionProgressManager.Instance.CheckReceivedCharacters(ack._chars);
    }

    private void Send(string? userName, Button? btn)
    {
        var command = WebConnector.Instance.Add<WWWRecvStorage>();
        // The mailbox's own record goes in, not a copy: Storage has no equality of its own, so the
        // later removal from the box matches by reference.
        command.Request._listData = [_data!];
        command.Request._userName = userName;
        command._callBack = WWWRecvStorageResult;
        command.BtnLock(btn);
        command.Req(_data!._type);
    }
}
