namespace Tierwatch.Game;

/// <summary>
/// The bonus heroes of a summon as the server's content defines them: a cycle of points split by thresholds, one point a
/// pull, and at each threshold a hero drawn from its own weights.
/// </summary>
/// <param name="Group">The bonus group; summons that share one share the player's points.</param>
/// <param name="Points">The thresholds of a cycle, ascending; the last is the cycle's length.</param>
/// <param name="Counts">For each threshold, the cycles in which it gives its hero; 0: every cycle.</param>
/// <param name="Reset">Cycles after which the points start over; 0: never.</param>
/// <param name="Rates">For each threshold, hero id and weight of the bonus draw; each hero among the summon's rates.</param>
public sealed record SummonBonus(int Group, List<int> Points, List<int> Counts, List<Dictionary<int, int>> Rates, int Reset = 0)
{
    /// <summary>The mistakes that a bonus can hold, given the summon's own rates.</summary>
    public IEnumerable<string> Faults(Dictionary<int, int> rates)
    {
        if (Group <= 0)
        {
            yield return "bonus: it needs a group above 0";
        }

        if (Points.Count == 0 || Points[0] <= 0 || Points.Zip(Points.Skip(1)).Any(pair => pair.Second <= pair.First))
        {
            yield return "bonus: points must rise from above 0";
        }

        if (Counts.Count != Points.Count || Rates.Count != Points.Count)
        {
            yield return "bonus: it needs a count and rates for each of its points";
        }

        if (Counts.Any(count => count < 0) || Reset < 0)
        {
            yield return "bonus: counts and reset cannot be below 0";
        }

        foreach (var (step, i) in Rates.Select((step, i) => (step, i + 1)))
        {
            if (step.Count == 0 || step.Values.Any(weight => weight <= 0))
            {
                yield return $"bonus: step {i} needs heroes with weights above 0";
            }

            foreach (int hero in step.Keys.Where(hero => !rates.ContainsKey(hero)))
            {
                yield return $"bonus: hero {hero} of step {i} is not among the summon's rates";
            }
        }
    }

    /// <summary>A hero's weight in the bonus draw of each threshold, as the summon's entries carry it.</summary>
    public List<int> SeedsOf(int hero) => [.. Rates.Select(step => step.GetValueOrDefault(hero))];
}
