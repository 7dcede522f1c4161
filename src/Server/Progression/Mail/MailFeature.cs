namespace Tierwatch.Server;

/// <summary>The mailbox: listing it, its newest index, and receiving mails.</summary>
public sealed class MailFeature(Realm realm) : Feature(realm)
{
    public GetStorageAck GetStorage(CommandContext c, GetStorageReq req) => new() { _listData = Mails(c, req._type) };

    public GetLastStorageAck GetLastStorage(CommandContext c, GetLastStorageReq req) =>
        new() { _normalStorageLastIdx = c.Get<Mailbox>().LastIdx };

    /// <summary>Receives the mails of the request, as the server holds them. A name tag takes its new name with it.</summary>
    public RecvStorageAck RecvStorage(CommandContext c, RecvStorageReq req)
    {
        // A mail that has run out since it was listed is simply gone; the client drops it as it drops the others.
        List<long> wanted = [.. req._listData.Select(mail => mail._idx)];
        c.Require(wanted.Count > 0 && wanted.Distinct().Count() == wanted.Count);
        List<Storage> mails = [.. Mails(c, req._type).Where(mail => wanted.Contains(mail._idx))];

        var reply = new RecvStorageAck();
        foreach (Storage mail in mails)
        {
            DesignItem.Data design = c.Need(c.Table<DesignItem>().GetData(mail._itemId));
            if (design._useFunctionType == DesignItem.Data.UseFunctionType.Name_Change)
            {
                c.Require(wanted.Count == 1 && req._userName is not null);
                reply._prevUserName = NameFeature.Rename(c, req._userName);
            }
            else
            {
                c.Grant(mail._itemId, mail._count);
            }

            reply._rewardList.Add(new ItemReward(mail._itemId, mail._count));
        }

        c.Get<Mailbox>().Mails.RemoveAll(mails.Contains);
        reply._chars = [.. c.GrantedHeroes];
        return reply;
    }

    /// <summary>The mails of a box that have not run out, newest first; those that have run out are thrown away.</summary>
    private static List<Storage> Mails(CommandContext c, Storage.eType type)
    {
        Mailbox mailbox = c.Get<Mailbox>();
        mailbox.Mails.RemoveAll(mail => mail._remainHour > 0 && mail._createTime.AddHours(mail._remainHour) <= c.Now);
        return type == Storage.eType.NormalStorage ? [.. mailbox.Mails.OrderByDescending(mail => mail._idx)] : [];
    }
}
