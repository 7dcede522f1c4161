namespace Tierwatch.Game;

/// <summary>
/// The bonus points that a player collects with the pulls of one bonus group, and which of the group's bonuses were given.
/// </summary>
/// <remarks>
/// A cycle is the group's last threshold long; each threshold is a step of it. A step whose count is 1 or more is given
/// only in that many cycles; one below 1 in every cycle. After <see cref="GachaGroup._bonusResetCount"/> cycles with
/// nothing left to give, the record starts over.
/// </remarks>
public sealed class GachaBonusRecord
{
    public int _userId;
    public int _gachaBonusGroupId;
    public long _bonusPoint;

    /// <summary>The step of the last bonus that was given.</summary>
    public int _bonusStep;

    /// <summary>The point at which the last bonus that was given stands.</summary>
    public long _bonusRewardPoint;
    public DateTime _changeTime;

    /// <summary>The whole cycles that <paramref name="point"/> holds; 0 for a group without thresholds.</summary>
    public static long GetCycle(GachaGroup group, long point) =>
        group.getMaxRewardPoint is > 0 and var max ? point / max : 0;

    /// <summary>How many thresholds the point has passed within its cycle.</summary>
    public static int GetStep(GachaGroup group, long point)
    {
        long cycle = GetCycle(group, point);
        long within = cycle > 0 ? point - ((long)group.getMaxRewardPoint * cycle) : point;
        int index = group._bonusRewardPoint.FindIndex(threshold => threshold > within);
        return index >= 0 ? index : group._bonusRewardPoint.Count;
    }

    /// <summary>
    /// Moves the mark to the next bonus that the points have reached and may still be given; false when there is none.
    /// </summary>
    public bool GetBonusGacha(GachaGroup group)
    {
        long cycle = GetCycle(group, _bonusPoint);
        int step = GetStep(group, _bonusPoint);
        (long markCycle, int markStep) = (GetCycle(group, _bonusRewardPoint), GetStep(group, _bonusRewardPoint));
        while (true)
        {
            (markCycle, markStep) = Advance(group, markCycle, markStep);
            if (markCycle > cycle || (markCycle == cycle && markStep > step))
            {
                return false;
            }

            if (!IsSpent(group, markCycle, markStep))
            {
                break;
            }
        }

        _bonusStep = markStep;
        _bonusRewardPoint = group._bonusRewardPoint[markStep - 1] + ((long)group.getMaxRewardPoint * markCycle);
        return true;
    }

    /// <summary>Whether no bonus is left to give before the cycle at which the record starts over.</summary>
    public bool IsEnd(GachaGroup group)
    {
        (long markCycle, int markStep) = (GetCycle(group, _bonusRewardPoint), GetStep(group, _bonusRewardPoint));
        while (true)
        {
            (markCycle, markStep) = Advance(group, markCycle, markStep);
            if (markCycle >= group._bonusResetCount)
            {
                return true;
            }

            if (!IsSpent(group, markCycle, markStep))
            {
                return false;
            }
        }
    }

    public void AddBonusPoint(long add, GachaGroup group)
    {
        _bonusPoint += add;
        ResetBonusCount(group);
    }

    /// <summary>
    /// Starts the record over once its cycles are used up. The points beyond the reset are kept for the next round,
    /// so that a pull that crosses the reset loses none of what it brought.
    /// </summary>
    public void ResetBonusCount(GachaGroup group)
    {
        long round = (long)group._bonusResetCount * group.getMaxRewardPoint;
        if (group._bonusResetCount > 0 && IsEnd(group) && _bonusPoint >= round)
        {
            _bonusPoint -= round;
            _bonusStep = 0;
            _bonusRewardPoint = 0;
        }
    }

    private static (long Cycle, int Step) Advance(GachaGroup group, long cycle, int step) =>
        step + 1 > group._bonusRewardPoint.Count ? (cycle + 1, 1) : (cycle, step + 1);

    /// <summary>A step given only in a number of cycles, at a cycle past them.</summary>
    private static bool IsSpent(GachaGroup group, long cycle, int step) =>
        group._bonusRewardCount.ElementAtOrDefault(step - 1) is >= 1 and var count && cycle >= count;
}
