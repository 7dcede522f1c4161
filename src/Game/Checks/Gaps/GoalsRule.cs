/*
 * Looks through missions, achievements and criteria for goals that play could not finish or show
 * properly. Mission rows and achievement steps are both handled as GoalRow, so one loop checks
 * their criteria; after that come the step chains of both, the rows of each mission, and the
 * criteria table itself. IsServerCounted and Shows decide which goals the stricter checks apply
 * to.
 */
using Criteria = Tierwatch.Game.DesignCriteria.Data.TYPE;

namespace Tierwatch.Game;

/// <summary>
/// Every mission row and achievement can be finished: somebody counts its criterion, its chain has no gaps, and a
/// sentence that shows the first condition shows the target. A daily mission whose rows count battles begins with one,
/// so that the lobby fetches the list again after each battle. A criteria row stands for a kind that the game knows.
/// </summary>
public sealed class GoalsRule : TableRule
{
    protected override IEnumerable<Fault> Check(TableSet tables)
    {
        var rows = tables.Get<DesignMissionList>()._data;
        var steps = tables.Get<DesignAchievement>()._data;
        IEnumerable<GoalRow> goals = [.. rows, .. steps];
        foreach (var goal in goals)
        {
            var criteria = goal._criteriaData;
            // The tests form one chain, so a goal gets at most one fault here, and the last test
            // can rely on a counted criterion and a positive target.
            if (DesignCriteria.Data.Uncounted.Contains((Criteria)criteria._type))
            {
                yield return new Fault(goal.Source, $"nothing counts criterion {criteria._type}, so the goal can never be reached");
            }
            else if (criteria._value <= 0)
            {
                yield return new Fault(goal.Source, "criteriaValue must be above 0");
            }
            else if (DesignCriteria.Data.IsServerCounted(criteria._type) && Shows(tables, criteria, "{0}") && criteria._condition1 != criteria._value)
            {
                // A target of 30 with a first condition of 10 would put 10 in the sentence while
                // the goal asks for 30.
                yield return new Fault(goal.Source, $"criteriaCondition must repeat the target {criteria._value}, which the sentence shows");
            }
        }

        foreach (var group in steps.Where(step => step._stepGroup > 0).GroupBy(step => step._stepGroup))
        {
            // Asking for exactly one row catches duplicates as well as holes: steps 1, 2, 2 and 4
            // give faults for 2 and 3.
            foreach (int gap in Gaps(group.Max(step => step._step), step => group.Count(other => other._step == step) == 1))
            {
                yield return new Fault(group.Last().Source, $"step group {group.Key} needs exactly one step {gap}");
            }
        }

        foreach (var chain in tables.Get<DesignMission>()._data.Where(mission => mission._stepGroup > 0).GroupBy(mission => mission._stepGroup))
        {
            foreach (int gap in Gaps(chain.Max(mission => mission._step), step => chain.Count(other => other._step == step) == 1))
            {
                yield return new Fault(chain.Last().Source, $"mission chain {chain.Key} needs exactly one step {gap}");
            }
        }

        foreach (var mission in tables.Get<DesignMission>()._data)
        {
            var own = rows.FindAll(row => row._missionId == mission._id);
            if (own.Count == 0)
            {
                yield return new Fault(mission.Source, $"mission {mission._id} has no rows");
            }
            else if (mission._replay && own.Exists(IsServerCounted) && !IsServerCounted(own[0]))
            {
                // Only a mixed mission gets here; one in which no row is server-counted may start
                // with any row.
                yield return new Fault(own[0].Source, $"the first row of daily mission {mission._id} must count what the server counts");
            }
        }

        foreach (var kind in tables.Get<DesignCriteria>()._data.Where(kind => !Enum.IsDefined((Criteria)kind._id)))
        {
            yield return new Fault(kind.Source, $"id=\"{kind._id}\": no TYPE has the number {kind._id}, so nothing counts it");
        }
    }

    private static bool IsServerCounted(GoalRow goal) => DesignCriteria.Data.IsServerCounted(goal._criteriaData._type);

    /// <summary>
    /// A criterion without a row shows nothing, so the repeat check passes over it.
    /// </summary>
    private static bool Shows(TableSet tables, CriteriaData criteria, string token) =>
        tables.Get<DesignCriteria>().GetData(criteria._type) is { } kind && tables.String(kind._description).Contains(token);
}
