namespace Tierwatch.Server;

// The hot-time bonus on a price, worked out as the game works it out.
public sealed partial class CommandContext
{
    /// <summary>
    /// The bonus of the server's active groups on a base value, for a request that carries groups; a request without
    /// any gets none. Groups that differ from the server's mean that the price on show is not the price, which the
    /// game answers by fetching the groups again.
    /// </summary>
    public long BuffBonus(ReqParam request, EventBuff.type type, long baseValue, EventBuffUserValue subject)
    {
        if (request._activeBuffGroup.Count == 0)
        {
            return 0;
        }

        List<EventBuffGroup> active = Realm.Feature<BuffFeature>().Active(Now);
        var activeIds = active.Select(group => group._groupId).ToHashSet();
        var sentIds = request._activeBuffGroup.Select(group => group._groupId).ToHashSet();
        bool sentAreOn = sentIds.IsSubsetOf(activeIds);
        bool nothingMissing = active.Where(group => group._clientBuffList.Any(buff => buff._type == type))
            .All(group => sentIds.Contains(group._groupId));
        Require(sentAreOn && nothingMissing, WWWData.STATE.STATE_EVENT_BUFF_NOT_SYNC);

        int teamLevel = TeamLevel;
        return (long)EventBuffManager.Bonus(
            active, active, baseValue, type, subject, [], (buff, user) => buff.CheckCondition(user, Realm.Tables, teamLevel));
    }
}
