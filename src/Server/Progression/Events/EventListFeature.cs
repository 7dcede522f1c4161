using Microsoft.AspNetCore.Routing;
using Tierwatch.Game;
using static Tierwatch.Server.EventCatalog;

namespace Tierwatch.Server;

/// <summary>The running events, each with its rows and the player's state of it.</summary>
public sealed partial class EventListFeature : Feature
{
    public EventListFeature(Realm realm)
        : base(realm)
    {
        Catalog = realm.Content<EventCatalog>("Events.json");
        Pictures = new EventPictures(realm.Options.ContentFolder);
        Validate(Catalog, realm.Tables, Pictures, realm.Now);
    }

    public EventCatalog Catalog { get; }

    public EventPictures Pictures { get; }

    public override void MapRoutes(IEndpointRouteBuilder routes) => Pictures.MapRoutes(routes);

    /// <summary>A login day counts once a day, at the first connect of the day.</summary>
    public override void OnConnected(CommandContext c)
    {
        foreach (Login login in Catalog.Logins)
        {
            CountDay(c, login);
        }
    }

    /// <summary>Counts today for the login calendars of a player who has stayed in the game since an earlier day.</summary>
    public EventLoginRefreshAck EventLoginRefresh(CommandContext c, EventLoginRefreshReq req)
    {
        var list = new EventLoginRefreshAck.ConvertJsonData();
        foreach (Login login in Catalog.Logins)
        {
            CountDay(c, login);
            list._userData.Add(UserData(c, login));
        }

        return new() { _userDataList = WireJson.Write(list) };
    }

    public GetEventListAck GetEventList(CommandContext c, GetEventListReq req)
    {
        DateTime now = c.Now;
        var lists = new GetEventListAck.ConvertJsonData();
        foreach (Banner banner in Catalog.Banners)
        {
            lists._listEventBanner.Add(banner.Record<EventBanner>(now, Realm.Address));
            lists._listEventBannerData.Add(BannerRow(banner, now));
        }

        foreach (Login login in Catalog.Logins)
        {
            lists._listEventLogin.Add(login.Record<EventLogin>(now, Realm.Address));
            lists._listEventLoginData.Add(LoginRow(login, now));
            lists._listEventLoginUserData.Add(UserData(c, login));
        }

        foreach (TeamLevel ladder in Catalog.TeamLevels)
        {
            lists._listEventTeamLevel.Add(ladder.Record<EventTeamLevel>(now, Realm.Address));
            lists._listEventTeamLevelData.Add(LadderRow(ladder, now));
            lists._listEventTeameLevelUpUserData.Add(UserData(c, ladder));
        }

        foreach (Access access in Catalog.Accesses)
        {
            lists._listEventAccess.Add(access.Record<EventAccess>(now, Realm.Address));
            lists._listEventAccessData.AddRange(StepRows(access, now));
            lists._listEventAccessUserData.Add(UserData(c, access));
        }

        foreach (RandomBox boxes in Catalog.RandomBoxes)
        {
            lists._listEventRandomBox.Add(boxes.Record<EventRandomBox>(now, Realm.Address));
            lists._listEventRandomBoxData.AddRange(BoxRows(boxes));
            lists._listEventRandomBoxUserData.Add(UserData(c, boxes));
        }

        return new() { _strList = WireJson.Write(lists) };
    }

    /// <summary>The event of that index and kind, or a refusal: the client offers only what it was sent.</summary>
    public T Running<T>(CommandContext c, int eventIdx)
        where T : Entry => c.Need(Catalog.All.OfType<T>().FirstOrDefault(entry => entry.Idx == eventIdx));

    /// <summary>
    /// The day that the player has reached in the run, as the game counts it: from the run's start, one for each day of
    /// login, or the one day of a target-day event, which is the day itself.
    /// </summary>
    public static int Today(Login login, EventProgress.LoginRun run, DateTime now) => login.Type switch
    {
        EventLogin.Data.EVENT_TYPE.SuccessiveDay => (int)(now.Date - run.Start.Date).TotalDays + 1,
        EventLogin.Data.EVENT_TYPE.AccrueDay => run.Reached,
        _ => 1,
    };

    /// <summary>The player's run of the event's current period: one that began before the period starts afresh.</summary>
    public static EventProgress.LoginRun Run(CommandContext c, Login login)
    {
        var runs = c.Get<EventProgress>().Logins;
        if (!runs.TryGetValue(login.Idx, out var run) || run.Start < login.Start(c.Now))
        {
            runs[login.Idx] = run = new EventProgress.LoginRun { Start = c.Now.Date, Counted = DateTime.MinValue };
        }

        return run;
    }

    public static EventLoginUserData UserData(CommandContext c, Login login)
    {
        var run = Run(c, login);
        int today = Today(login, run, c.Now);
        return new()
        {
            _eventIdx = login.Idx,
            _loginEventStartTime = run.Start,
            _listData = [.. login.Days.Select((_, i) => new EventLogin.Data.EventLoginDayInfo
            {
                _day = checked((byte)(i + 1)),
                _checkDay = i + 1 <= today,
                _checkDayReward = run.Claimed.Contains(i + 1),
            })],
        };
    }

    /// <summary>The player's climb of the ladder's current period: one that began before the period starts afresh.</summary>
    public static EventProgress.LadderRun Run(CommandContext c, TeamLevel ladder)
    {
        var runs = c.Get<EventProgress>().Ladders;
        if (!runs.TryGetValue(ladder.Idx, out var run) || run.Start < ladder.Start(c.Now))
        {
            runs[ladder.Idx] = run = new EventProgress.LadderRun { Start = c.Now, StartLevel = c.TeamLevel, Progress = c.Now };
        }

        return run;
    }

    public static EventTeamLevelUserData UserData(CommandContext c, TeamLevel ladder)
    {
        var run = Run(c, ladder);
        return new()
        {
            _eventIdx = ladder.Idx,
            _startTime = run.Start,
            _progressTime = run.Progress,
            _startLevel = run.StartLevel,
            _rewardList = [.. ladder.Rewards.Select((_, i) => new EventTeamLevelUserData.Reward { _result = run.Claimed.Contains(i) })],
        };
    }

    /// <summary>
    /// The latest claim of each step, where it still counts: a stay-connected claim shows its day itself, and a
    /// time-window claim counts for the window of the day only, so that the windows open again every day.
    /// </summary>
    public static EventAccessUserData UserData(CommandContext c, Access access) => UserData(c, access, c.Now.Date);

    /// <summary>The same for the windows of a given day.</summary>
    public static EventAccessUserData UserData(CommandContext c, Access access, DateTime day)
    {
        var claims = c.Get<EventProgress>().Steps.GetValueOrDefault(access.Idx) ?? [];
        return new()
        {
            _eventIdx = access.Idx,
            _list =
            [
                .. access.Steps
                    .Where(step => claims.ContainsKey(step.Id) && (access.Keep || claims[step.Id] >= step.WindowStart(day)))
                    .Select(step => new EventAccessUserData.Reward { rewardId = step.Id, _rewardTime = claims[step.Id] }),
            ],
        };
    }

    public static EventRandomBoxUserData UserData(CommandContext c, RandomBox boxes)
    {
        var bought = c.Get<EventProgress>().Boxes.GetValueOrDefault(boxes.Idx) ?? [];
        return new()
        {
            _eventIdx = boxes.Idx,
            _list = [.. bought.Select(pair => new EventRandomBoxUserData.Reward { _boxId = pair.Key, _buyTime = pair.Value })],
        };
    }

    /// <summary>Counts today for a run of login days; the run starts again with the event's next period.</summary>
    private static void CountDay(CommandContext c, Login login)
    {
        var run = Run(c, login);
        if (run.Counted.Date == c.Now.Date)
        {
            return;
        }

        run.Reached = Math.Min(run.Reached + 1, login.Days.Count);
        run.Counted = c.Now;
    }

    private static void Validate(EventCatalog catalog, TableSet tables, EventPictures pictures, DateTime now)
    {
        var repeated = catalog.All.GroupBy(entry => entry.Idx).FirstOrDefault(same => same.Count() > 1 || same.Key <= 0);
        Fail(repeated is not null, $"the event index {repeated?.Key} is not above 0 and unique across kinds");
        var target = catalog.Logins.FirstOrDefault(login => login.Type == EventLogin.Data.EVENT_TYPE.TargetDay && login.Days.Count != 1);
        Fail(target is not null, $"the target-day event {target?.Idx} has {target?.Days.Count} days, but the game offers only the first");

        foreach (Access keep in catalog.Accesses.Where(access => access.Keep))
        {
            Fail(keep.Steps.Count != Access.KeepSteps, $"the stay-connected event {keep.Idx} has {keep.Steps.Count} steps, not {Access.KeepSteps}");
        }

        foreach (Entry entry in catalog.All)
        {
            Fail(entry.Start(now) > now || entry.End(now) < now, $"the event {entry.Idx} does not run now");
            Fail(entry is not Banner && tables.Get<DesignMailbox>().GetData(entry.Mail) is null && entry is not RandomBox, $"the event {entry.Idx} names no mailbox row");
            Fail(!EventList.IsSafeName(entry.Prefab), $"the event {entry.Idx} names a template outside the game's own");
            Fail(entry.Image != "" && !pictures.Has(entry.Image), $"the event {entry.Idx} names the picture {entry.Image}, which is not in {EventPictures.Folder}");
        }

        foreach (int item in Items(catalog))
        {
            Fail(tables.Get<DesignItem>().GetData(item) is null, $"an event names the item {item}, which the item table lacks");
        }

        static void Fail(bool fault, string what)
        {
            if (fault)
            {
                throw new InvalidDataException($"Events.json: {what}.");
            }
        }
    }

    private static IEnumerable<int> Items(EventCatalog catalog) =>
    [
        .. catalog.Logins.SelectMany(login => login.Days.Select(day => day.Item)),
        .. catalog.TeamLevels.SelectMany(ladder => ladder.Rewards.Select(reward => reward.Item)),
        .. catalog.Accesses.SelectMany(access => access.Steps.Select(step => step.Item)),
        .. catalog.RandomBoxes.SelectMany(boxes => boxes.Boxes.SelectMany(box => box.Prices.Select(price => price.Item).Concat(box.Contents.Select(prize => prize.Item)))),
    ];
}
