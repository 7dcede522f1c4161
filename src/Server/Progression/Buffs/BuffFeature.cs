namespace Tierwatch.Server;

/// <summary>The hot times: what the game is told of them, and the discount that a price gets from them.</summary>
public sealed class BuffFeature : Feature
{
    private const string FileName = "EventBuffs.json";

    private readonly List<HotTime> _hotTimes;

    public BuffFeature(Realm realm)
        : base(realm)
    {
        _hotTimes = realm.Content<List<HotTime>>(FileName);

        // The game keeps the groups it holds when it is sent none, so one of them must be on every day.
        DateTime now = realm.Now;
        if (!_hotTimes.Any(hotTime => (uint)hotTime.DayOfWeek > 6 && hotTime.ToGroup(now) is var group && group._startTime <= now && now <= group._endTime))
        {
            throw new InvalidDataException($"{FileName}: no group is on every day.");
        }

        var texts = realm.Tables.Get<DesignLanguage>();
        foreach (int id in _hotTimes.SelectMany(hotTime => hotTime.Buffs.Select(buff => buff.Name).Prepend(hotTime.Name)))
        {
            if (texts.GetData(id) is null)
            {
                throw new InvalidDataException($"{FileName}: the text {id} does not exist.");
            }
        }

        // The hot-time popup shows a card for each hero that a group is limited to.
        var heroes = realm.Tables.Get<DesignCharacter>();
        foreach (var (group, hero) in _hotTimes.SelectMany(hotTime => (hotTime.Heroes ?? []).Select(hero => (hotTime.Id, hero))))
        {
            if (heroes.GetData(hero) is null)
            {
                throw new InvalidDataException($"{FileName}: group {group} names the hero {hero}, who does not exist.");
            }
        }
    }

    /// <summary>Every group, with windows as of now.</summary>
    public List<EventBuffGroup> Groups(DateTime now) => [.. _hotTimes.Select(hotTime => hotTime.ToGroup(now))];

    /// <summary>The groups on now, in the order in which they are searched.</summary>
    public List<EventBuffGroup> Active(DateTime now) => EventBuffManager.Ordered(EventBuffManager.ActiveGroups(Groups(now), now, null, false));

    public GetEventBuffAck GetEventBuff(CommandContext c, GetEventBuffReq req) =>
        new() { _strBuffGroupList = WireJson.Write(Groups(c.Now)) };
}
