using Tierwatch.Game;
using static Tierwatch.Server.EventCatalog;

namespace Tierwatch.Server;

/// <summary>
/// The claims of events. The client refuses to offer what is not due and falls back to the title on a refusal, so these
/// accept exactly what it rightly offers. Login, team-level and access rewards go by mail, a random box's straight to the bag.
/// </summary>
public sealed class EventRewardFeature(Realm realm) : Feature(realm)
{
    private EventListFeature Events => Realm.Feature<EventListFeature>();

    public EventLoginRewardAck EventLoginReward(CommandContext c, EventLoginRewardReq req)
    {
        Login login = Events.Running<Login>(c, req._eventIdx);
        RequireOfPeriod(c, login, req._gameDay);
        var run = EventListFeature.Run(c, login);
        int day = req._day;
        c.Require(day >= 1 && day <= login.Days.Count && day <= EventListFeature.Today(login, run, c.Now));
        c.Require(!run.Claimed.Contains(day));
        run.Claimed.Add(day);
        return Mailed<EventLoginRewardAck>(c, login, [login.Days[day - 1]], EventListFeature.UserData(c, login));
    }

    public EventTeamLevelRewardAck EventTeamLevelReward(CommandContext c, EventTeamLevelRewardReq req)
    {
        TeamLevel ladder = Events.Running<TeamLevel>(c, req._eventIdx);
        RequireOfPeriod(c, ladder, req._gameDay);
        var run = EventListFeature.Run(c, ladder);
        int row = Enumerable.Range(0, ladder.Rewards.Count)
            .FirstOrDefault(i => ladder.Rewards[i].Level == req._rewardLevel && !run.Claimed.Contains(i), -1);
        c.Require(row >= 0 && c.TeamLevel >= req._rewardLevel);
        run.Claimed.Add(row);
        run.Progress = c.Now;
        var reward = ladder.Rewards[row];
        return Mailed<EventTeamLevelRewardAck>(c, ladder, [new Reward(reward.Item, reward.Count)], EventListFeature.UserData(c, ladder));
    }

    /// <summary>A window counts when it met the time from the last connect to now, on any day in between.</summary>
    public EventAccessRewardAck EventAccessReward(CommandContext c, EventAccessRewardReq req)
    {
        Access access = Events.Running<Access>(c, req._eventIdx);
        c.Require(!access.Keep);
        Step step = c.Need(access.Steps.Find(found => found.Id == req._id));
        var claims = Claims(c, access);
        DateTime since = c.User._lastConnectTime;
        DateTime latest = claims.GetValueOrDefault(step.Id, DateTime.MinValue);
        bool isDue = false;
        for (DateTime day = since.Date; day <= c.Now.Date && !isDue; day = day.AddDays(1))
        {
            var window = new EventAccess.Data { _startTime = step.WindowStart(day), _endTime = step.WindowEnd(day) };
            isDue = window.MeetsSpan(since, c.Now) && latest < window._startTime;
        }

        c.Require(isDue);
        claims[step.Id] = c.Now;
        // The claims shown are those of the day whose windows the game holds, even when that day has just ended.
        return Mailed<EventAccessRewardAck>(c, access, [new Reward(step.Item, step.Count)], EventListFeature.UserData(c, access, c.DayOf(req._gameDay)));
    }

    /// <summary>Each day the steps open in turn: the first at once, each later one its minutes after the day's latest claim.</summary>
    public EventAccessKeepRewardAck EventAccessKeepReward(CommandContext c, EventAccessRewardReq req)
    {
        Access access = Events.Running<Access>(c, req._eventIdx);
        c.Require(access.Keep);
        var steps = access.Steps.OrderBy(step => step.Id).ToList();
        int position = steps.FindIndex(step => step.Id == req._id);
        c.Require(position >= 0);
        var claims = Claims(c, access);
        DateTime today = c.Now.Date;
        bool IsToday(Step step) => claims.TryGetValue(step.Id, out DateTime time) && time.Date == today;
        DateTime latest = claims.Values.Where(time => time.Date == today).DefaultIfEmpty(DateTime.MinValue).Max();

        c.Require(!IsToday(steps[position]));
        c.Require(position == 0 || IsToday(steps[position - 1]));
        c.Require((c.Now - latest).TotalSeconds >= steps[position].Minutes * 60.0);
        claims[steps[position].Id] = c.Now;
        return Mailed<EventAccessKeepRewardAck>(c, access, [new Reward(steps[position].Item, steps[position].Count)], EventListFeature.UserData(c, access));
    }

    public EventRandomBoxRewardAck EventRandomBoxReward(CommandContext c, EventRandomBoxRewardReq req)
    {
        RandomBox boxes = Events.Running<RandomBox>(c, req._eventIdx);
        Box box = c.Need(boxes.Boxes.Find(found => found.Id == req._boxId));
        c.Require(req._buyTypeIdx >= 0 && req._buyTypeIdx < box.Prices.Count);
        var before = EventListFeature.UserData(c, boxes);
        var row = EventListFeature.BoxRows(boxes).First(found => found._idx == box.Id);
        c.Require(!row.IsSoldOut(before, c.Now));

        Reward price = box.Prices[req._buyTypeIdx];
        c.Pay(price.Item, price.Count);
        Prize prize = box.Contents[Util.getRandomSeedValue([.. box.Contents.Select(content => content.Seed)], c.Dice)];
        c.Grant(prize.Item, prize.Count);
        var bought = c.Get<EventProgress>().Boxes;
        (bought.TryGetValue(boxes.Idx, out var latest) ? latest : bought[boxes.Idx] = [])[box.Id] = c.Now;

        return new()
        {
            _rewardList = [new ItemReward(prize.Item, prize.Count)],
            _strEventUserData = WireJson.Write(EventListFeature.UserData(c, boxes)),
            _items = c.ChangedItems,
            _itemMoneys = c.ChangedMoneys,
        };
    }

    /// <summary>
    /// Refuses a claim made on the rows of an event's period that has ended, whose progress the new period has replaced,
    /// as one of a day that has ended, so that the game loads the new day.
    /// </summary>
    private static void RequireOfPeriod(CommandContext c, Entry entry, DateTime gameDay) =>
        c.Require(c.DayOf(gameDay) >= entry.Start(c.Now).Date, WWWData.STATE.STATE_DAY_ENDED, $"the rows of the period from {entry.Start(c.Now):yyyy-MM-dd}, not of {c.DayOf(gameDay):yyyy-MM-dd}");

    private static Dictionary<int, DateTime> Claims(CommandContext c, Access access)
    {
        var steps = c.Get<EventProgress>().Steps;
        return steps.TryGetValue(access.Idx, out var claims) ? claims : steps[access.Idx] = [];
    }

    private static TAck Mailed<TAck>(CommandContext c, Entry entry, List<Reward> rewards, EventUserData userData)
        where TAck : EventRewardAck, new()
    {
        List<ItemReward> granted = [.. rewards.Select(reward => new ItemReward(reward.Item, reward.Count))];
        c.SendMail(entry.Mail, granted);
        return new() { _rewardList = granted, _strEventUserData = WireJson.Write(userData) };
    }
}
