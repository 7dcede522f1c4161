namespace Tierwatch.Game;

/// <summary>
/// A player's bonus points of one bonus group. Each pull adds a point; a group's thresholds split a cycle of points into
/// steps, and each step reached gives a bonus hero, in as many cycles as the step's count allows (every cycle below 1).
/// After the group's reset count of cycles, once nothing is left to give, the record starts over.
/// </summary>
public sealed class GachaBonusRecord
{
    public int _userId;
    public int _gachaBonusGroupId;

    /// <summary>Points collected.</summary>
    public long _bonusPoint;

    /// <summary>The step of the bonus given last.</summary>
    public int _bonusStep;

    /// <summary>The point at which the bonus given last stood.</summary>
    public long _bonusRewardPoint;
    public DateTime _changeTime;

    public static long GetCycle(long point, GachaGroup group) =>
        group.getMaxRewardPoint is > 0 and var max ? point / max : 0;

    /// <summary>How many of the group's thresholds the point has reached within its cycle.</summary>
    public static int GetStep(long point, GachaGroup group)
    {
        long cycle = GetCycle(point, group);
        long within = cycle > 0 ? point - (group.getMaxRewardPoint * cycle) : point;
        int above = group._bonusRewardPoint.FindIndex(threshold => threshold > within);
        return above < 0 ? group._bonusRewardPoint.Count : above;
    }

    /// <summary>
    /// Moves the mark to the next bonus that the points have reached and that is still given, and says whether there was
    /// one. Asked again until it says no, it gives each bonus once.
    /// </summary>
    public bool GetBonusGacha(GachaGroup group)
    {
        if (group.getMaxRewardPoint <= 0)
        {
            return false;
        }

        var (cycle, step) = (GetCycle(_bonusPoint, group), GetStep(_bonusPoint, group));
        var (markCycle, markStep) = (GetCycle(_bonusRewardPoint, group), GetStep(_bonusRewardPoint, group));
        while (true)
        {
            (markCycle, markStep) = Advance(markCycle, markStep, group);
            if (markCycle > cycle || (markCycle == cycle && markStep > step))
            {
                return false;
            }

            if (!IsSpent(markCycle, markStep, group))
            {
                break;
            }
        }

        _bonusStep = markStep;
        _bonusRewardPoint = group._bonusRewardPoint[markStep - 1] + (group.getMaxRewardPoint * markCycle);
        return true;
    }

    /// <summary>Whether no bonus is left to give before the group's reset count of cycles.</summary>
    public bool IsEnd(GachaGroup group)
    {
        if (group.getMaxRewardPoint <= 0)
        {
            return true;
        }

        var (cycle, step) = (GetCycle(_bonusRewardPoint, group), GetStep(_bonusRewardPoint, group));
        while (true)
        {
            (cycle, step) = Advance(cycle, step, group);
            if (cycle >= group._bonusResetCount)
            {
                return true;
            }

            if (!IsSpent(cycle, step, group))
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
    /// Starts over once the reset count of cycles is complete and nothing is left to give. The points beyond those cycles
    /// are kept, so that the pulls that carried the record past them count in the new round.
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

    /// <summary>Pulls still to make until the next bonus; 0 when the group gives none any more.</summary>
    public int GetPullsToBonus(GachaGroup group)
    {
        // A step still given recurs within two cycles, since a step's count only ever runs out; a reset brings them all back.
        int reach = group.getMaxRewardPoint * (Math.Max(0, group._bonusResetCount) + 2);
        for (int pulls = 1; pulls <= reach; pulls++)
        {
            var next = (GachaBonusRecord)MemberwiseClone();
            next.AddBonusPoint(pulls, group);
            if (next.GetBonusGacha(group))
            {
                return pulls;
            }
        }

        return 0;
    }

    private static (long Cycle, int Step) Advance(long cycle, int step, GachaGroup group) =>
        step + 1 > group._bonusRewardPoint.Count ? (cycle + 1, 1) : (cycle, step + 1);

    // A step whose count is 1 or more gives its bonus in that many cycles only.
    private static bool IsSpent(long cycle, int step, GachaGroup group) =>
        group._bonusRewardCount.ElementAtOrDefault(step - 1) is >= 1 and var count && cycle >= count;
}
