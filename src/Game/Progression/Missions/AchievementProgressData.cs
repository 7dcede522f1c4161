/*
 * Holds the count, target and claim flag of one achievement step, and derives its state from them:
 * below the target, full and unclaimed, or full and claimed.
 */
namespace Tierwatch.Game;

/// <summary>How far one achievement step has come. Values are totals, never increments.</summary>
public sealed class AchievementProgressData
{
    public int _id;
    public long _curValue;
    public long _maxValue;
    public bool _isReward;
    public short _stepGroup;
    public short _step;
    public DateTime _lastProgressTime;

    /// <summary>An empty progress for a step of the table.</summary>
    public static AchievementProgressData From(DesignAchievement.Data step) => new()
    {
        _id = step._id,
        _stepGroup = (short)step._stepGroup,
        _step = (short)step._step,
        _maxValue = step._criteriaData._value,
    };

    public AchievementProgressData Copy() => (AchievementProgressData)MemberwiseClone();

    /// <summary>
    /// Overwrites this object instead of replacing it, so whoever already holds it sees the new
    /// values.
    /// </summary>
    public void Update(AchievementProgressData other) =>
        (_id, _curValue, _maxValue, _isReward, _stepGroup, _step, _lastProgressTime) =
        (other._id, other._curValue, other._maxValue, other._isReward, other._stepGroup, other._step, other._lastProgressTime);

    /// <summary>
    /// A target of 0 does not count as full, so a record at 0 of 0 is neither open for its reward
    /// nor complete.
    /// </summary>
    public bool IsFull() => _maxValue > 0 && _curValue >= _maxValue;

    public bool CheckRewardOpen() => IsFull() && !_isReward;

    public bool CheckComplete() => IsFull() && _isReward;

    public DesignAchievement.Data? GetDesignAchievement() => _id > 0 ? TableManager.Get<DesignAchievement>().GetData(_id) : null;
}
