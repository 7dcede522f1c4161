using History = Tierwatch.Game.GetGoldEventHistoryAck.History;

namespace Tierwatch.Server;

/// <summary>The gold events: a few lots of gold a day, each at the day's next price and with a random multiplier.</summary>
public sealed class GoldEventFeature(Realm realm) : Feature(realm)
{
    public GetGoldEventHistoryAck GetGoldEventHistory(CommandContext c, GetGoldEventHistoryReq req) =>
        new() { _list = [.. c.Get<GoldEventClaims>().ByEvent.Values] };

    /// <summary>A claim from another day answers 23 and one out of turn 6; the client survives both.</summary>
    public GetGoldEventRewardAck GetGoldEventReward(CommandContext c, GetGoldEventRewardReq req)
    {
        DesignGoldEvent.Data row = c.Need(c.Table<DesignGoldEvent>().GetData(req._designGoldEventId));
        c.Require(row.IsActive(c.Now));
        c.Require(req._reqDayOfYear == c.Now.DayOfYear, WWWData.STATE.STATE_TIME_INTERVAL_ABNORMAL);
        var claims = c.Get<GoldEventClaims>().ByEvent;
        int cycle = claims.GetValueOrDefault(row._id)?.CycleOn(c.Now) ?? 0;
        c.Require(req._cycle == cycle && cycle < row.GetMaxDailyRewardCount());

        c.Pay(row._needItemType[cycle], row._needItemValue[cycle]);
        int multiplier = row.GetBonusValue();
        int gold = IdleGold.For(row._rewardTime, Realm.Config) * multiplier;
        c.Grant(DesignItem._moneyId, gold);
        var history = claims[row._id] = new History(row._id, cycle + 1, c.Now);
        return new()
        {
            _rewardList = [new ItemReward(DesignItem._moneyId, gold)],
            _data = history,
            _resultGold = gold,
            _resultMultiplier = multiplier,
        };
    }
}
