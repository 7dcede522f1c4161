namespace Tierwatch.Game;

/// <summary>
/// Steps that a player can reach one after another: a kind of criterion that is counted, and thresholds that rise
/// and stay below the 10,000 that the new marks on the device can hold. A chain of missions has one of each step.
/// </summary>
public sealed class SpecialMissionsRule : TableRule
{
    private const int MarkLimit = 10_000;

    protected override IEnumerable<Fault> Check(TableSet tables)
    {
        var table = tables.Get<DesignSpecialMission>();
        foreach (DesignSpecialMission.Data mission in table._data)
        {
            if ((DesignCriteria.Data.TYPE)mission._criteriaType is not (DesignCriteria.Data.TYPE.Lv or DesignCriteria.Data.TYPE.Login_Day_Count))
            {
                yield return new(mission.Source, $"criteriaType {mission._criteriaType} is never reached: use 1 or 92");
            }

            List<int> values = [.. (table.GetRewardDataList(mission._id) ?? []).Select(step => step._criteriaValue)];
            if (values.Count == 0)
            {
                yield return new(mission.Source, "the mission has no steps");
            }
            else if (values[0] <= 0 || values[^1] >= MarkLimit || values.Zip(values.Skip(1)).Any(pair => pair.Second <= pair.First))
            {
                yield return new(mission.Source, $"criteriaValue must rise from above 0 to below {MarkLimit}");
            }
        }

        foreach (var chain in table._data.Where(mission => mission._stepGroup > 0).GroupBy(mission => mission._stepGroup))
        {
            foreach (int gap in Gaps(chain.Max(mission => mission._step), step => chain.Count(other => other._step == step) == 1))
            {
                yield return new(chain.Last().Source, $"step group {chain.Key} needs exactly one step {gap}");
            }
        }
    }
}
