namespace Tierwatch.Game;

/// <summary>A criterion with a reward: a mission row or an achievement step.</summary>
public abstract class GoalRow(RowReader row) : IdRow(row, "id")
{
    public readonly CriteriaData _criteriaData = row.Criteria();
    public readonly int _rewardItemType = row.Ref<DesignItem>("rewardItemType", required: true);
    public readonly long _rewardItemValue = row.Long("rewardItemValue");

    public DesignCriteria.Data? GetDesignCriteria() => Tables.Get<DesignCriteria>().GetData(_criteriaData._type);

    public List<ItemReward> GetRewardList() => [new(_rewardItemType, _rewardItemValue)];

    /// <summary>Whether an event with these conditions counts towards the goal.</summary>
    public bool CheckCondition(int condition1, int condition2)
    {
        bool isLowerBound = _criteriaData._type == (int)DesignCriteria.Data.TYPE.Battle_Summon_Count_Price;
        return (isLowerBound ? condition1 >= _criteriaData._condition1 : condition1 == _criteriaData._condition1)
            && condition2 == _criteriaData._condition2;
    }
}
