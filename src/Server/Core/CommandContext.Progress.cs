namespace Tierwatch.Server;

// Team experience, mail and the client saves that the server writes.
public sealed partial class CommandContext
{
    public int TeamLevel => Table<DesignTeamLevel>().GetLevel(User._exp)!._teamLevel;

    /// <summary>Adds experience, and tells the features of every level that it reaches.</summary>
    public void AddTeamExp(long exp)
    {
        Require(exp is >= 0 and <= MaxCount);
        int before = TeamLevel;
        User = User with { _exp = Math.Min(User._exp + exp, MaxCount) };
        foreach (int level in Enumerable.Range(before + 1, TeamLevel - before))
        {
            Raise(feature => feature.OnTeamLevelRose(this, Table<DesignTeamLevel>()[level]));
        }
    }

    /// <summary>Mails an item. The row of the mailbox table gives the sender, the text and the hours it is kept.</summary>
    public Storage SendMail(int mailboxId, int itemId, long count)
    {
        Require(count is > 0 and <= MaxCount);
        Mailbox mailbox = Get<Mailbox>();
        var mail = new Storage
        {
            _idx = ++mailbox.LastIdx,
            _itemId = Need(Table<DesignItem>().GetData(itemId))._id,
            _count = count,
            _createTime = Now,
            _remainHour = checked((short)Table<DesignMailbox>()[mailboxId]._time),
            _mailBoxId = checked((short)mailboxId),
        };
        mailbox.Mails.Add(mail);
        return mail;
    }

    /// <summary>One mail for each reward that is more than nothing.</summary>
    public List<Storage> SendMail(int mailboxId, IEnumerable<ItemReward> rewards) =>
        [.. rewards.Where(reward => reward._count > 0).Select(reward => SendMail(mailboxId, reward._itemId, reward._count))];

    public ClientSave? GetClientSave(ClientSave.eType type) => Get<ClientSaves>().ByType.GetValueOrDefault((int)type);

    public ClientSave SetClientSave(ClientSave.eType type, string value) =>
        Get<ClientSaves>().ByType[(int)type] = new ClientSave { _type = (int)type, _value = value, _updateTime = Now };
}
