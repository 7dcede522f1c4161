namespace Tierwatch.Game;

/// <summary>How far one row of a mission has come. Values are totals, never increments.</summary>
public sealed class MissionProgressData
{
    public int _missionListId;
    public int _missionId;
    public long _curValue;
    public long _maxValue;
    public bool _isReward;

    /// <summary>When counted progress last changed the value; the zero date for a row that never moved here.</summary>
    public DateTime _progressTime;

    /// <summary>An empty progress for a row of the table.</summary>
    public static MissionProgressData From(DesignMissionList.Data row) => new()
    {
        _missionListId = row._id,
        _missionId = row._missionId,
        _maxValue = row._criteriaData._value,
    };

    public MissionProgressData Copy() => (MissionProgressData)MemberwiseClone();

    public void Update(MissionProgressData other) =>
        (_missionListId, _missionId, _curValue, _maxValue, _isReward, _progressTime) =
        (other._missionListId, other._missionId, other._curValue, other._maxValue, other._isReward, other._progressTime);

    public bool IsFull() => _maxValue > 0 && _curValue >= _maxValue;

    /// <summary>Done and waiting to be claimed.</summary>
    public bool CheckRewardOpen() => IsFull() && !_isReward;

    /// <summary>Done and claimed.</summary>
    public bool CheckComplete() => IsFull() && _isReward;

    public DesignMission.Data? GetDesignMission() => _missionId > 0 ? TableManager.Get<DesignMission>().GetData(_missionId) : null;

    public DesignMissionList.Data? GetDesignMissionList() =>
        _missionListId > 0 ? TableManager.Get<DesignMissionList>().GetData(_missionListId) : null;
}
