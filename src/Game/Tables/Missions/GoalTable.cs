/*
 * Adds a search by criterion type to a table of goals; it scans the keyed rows on each call and
 * gives an empty list when none match.
 */
namespace Tierwatch.Game;

/// <summary>Goals, found by what they count.</summary>
public abstract class GoalTable<TData>(Func<RowReader, TData> read) : KeyedTable<TData>(read)
    where TData : GoalRow
{
    protected override bool LogsDuplicates => true;

    public List<TData> GetMissionListFromCriteria(int criteriaType) =>
        [.. _dicData.Values.Where(record => record._criteriaData._type == criteriaType)];

    public List<CriteriaData> GetCriteriaDataList(int criteriaType) =>
        GetMissionListFromCriteria(criteriaType).ConvertAll(record => record._criteriaData);
}
