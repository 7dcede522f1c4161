namespace Tierwatch.Game;

/// <summary>
/// Only items of the normal kind with ids from 201 to 400 ever leave the bag on a date, so any other id that the deletion
/// schedule names stays where it is when its date comes.
/// </summary>
public sealed class DeletionScheduleRule : TableRule
{
    protected override IEnumerable<Fault> Check(TableSet tables)
    {
        var schedule = tables.Get<DesignDeleteItemSchedule>();
        foreach (var row in schedule._data)
        {
            foreach (int itemId in row._deleteItem.Where(itemId => !schedule.CanExpire(itemId)))
            {
                yield return new(row.Source, $"item {itemId} never leaves the bag: only items of the normal kind with ids from 201 to 400 do");
            }
        }
    }
}
