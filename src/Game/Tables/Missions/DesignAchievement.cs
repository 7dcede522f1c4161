/*
 * Chains achievement rows into step groups and finds a step's neighbours. Index collects the rows
 * with a positive _stepGroup; the others come from GetNoStepGroup and have no previous or next
 * step. Whether a step has been claimed is not tracked here.
 */
namespace Tierwatch.Game;

/// <summary>Achievement steps. In a step group, each follows when the one before has been claimed.</summary>
public sealed class DesignAchievement() : GoalTable<DesignAchievement.Data>(row => new(row))
{
    public readonly Dictionary<int, List<Data>> _dicStepGroupData = [];

    public List<Data>? GetStepGroup(int stepGroup) => _dicStepGroupData.GetValueOrDefault(stepGroup);

    public List<Data> GetNoStepGroup() => [.. _dicData.Values.Where(record => record._stepGroup <= 0)];

    public Data? GetPrevStep(int achievementId) => Neighbour(achievementId, -1);

    public Data? GetNextStep(int achievementId) => Neighbour(achievementId, 1);

    protected override void Index(Data record)
    {
        if (record._stepGroup > 0)
        {
            _dicStepGroupData.Group(record._stepGroup).Add(record);
        }
    }

    protected override void ClearIndexes() => _dicStepGroupData.Clear();

    /// <summary>
    /// Matches on the step number, not on list position: from step 2, distance 1 looks for step 3
    /// in the same group. A gap in the numbers, an end of the chain, an unknown id or an ungrouped
    /// row gives null.
    /// </summary>
    private Data? Neighbour(int id, int distance) =>
        GetData(id) is { } from ? GetStepGroup(from._stepGroup)?.Find(record => record._step == from._step + distance) : null;

    public sealed class Data(RowReader row) : GoalRow(row)
    {
        public readonly int _order = row.Int("order");
        public readonly int _stepGroup = row.Int("stepGroup");
        public readonly int _step = row.Int("step");

        /// <summary>The tab: 1 account, 2 character, 3 battle.</summary>
        public readonly int _category = row.Int("category");

        public Data? GetNextStep() => Tables.Get<DesignAchievement>().GetNextStep(_id);
    }
}
