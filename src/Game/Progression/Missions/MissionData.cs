namespace Tierwatch.Game;

/// <summary>A dated mission that the player holds, as the server sends it.</summary>
public sealed class MissionData
{
    public int _missionId;
    public DateTime _endDate;

    /// <summary>The mission starts afresh each day.</summary>
    public bool _replay;
    public int _stepGroupId;
    public int _step;

    public DesignMission.Data? GetDesignMission() => TableManager.Get<DesignMission>().GetData(_missionId);
}
