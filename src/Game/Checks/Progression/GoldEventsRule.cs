namespace Tierwatch.Game;

/// <summary>
/// Gold events that the tab can show and the server can pay: an end date for the countdown, at least one lot a day,
/// and a multiplier to draw.
/// </summary>
public sealed class GoldEventsRule : TableRule
{
    protected override IEnumerable<Fault> Check(TableSet tables)
    {
        foreach (DesignGoldEvent.Data row in tables.Get<DesignGoldEvent>()._data)
        {
            if (row._strEndDate == "")
            {
                yield return new(row.Source, "the gold event has no endDate, so its tab counts down to nothing; a running one can end with its month, month+30 23:59");
            }

            if (row.GetMaxDailyRewardCount() == 0)
            {
                yield return new(row.Source, "the gold event has no lots: give needItemType and needItemValue one entry per lot of the day");
            }

            if (row._bonusValue.Count == 0)
            {
                yield return new(row.Source, "the gold event has no bonusValue to draw a multiplier from");
            }
        }
    }
}
