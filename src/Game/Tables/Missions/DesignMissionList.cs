/*
 * Groups goal rows by the mission they belong to and narrows such a group by criterion type. Index
 * fills the dictionary that both lookups read, and a row leads back to its mission through the
 * mission table.
 */
namespace Tierwatch.Game;

/// <summary>The rows of the missions.</summary>
public sealed class DesignMissionList() : GoalTable<DesignMissionList.Data>(row => new(row))
{
    public readonly Dictionary<int, List<Data>> _dicMissionData = [];

    public List<Data> GetMissionListFromCriteria(int missionGroupId, int criteriaType) =>
        GetMissionListWithMissionId(missionGroupId).FindAll(record => record._criteriaData._type == criteriaType);

    /// <summary>
    /// Copies the group, so sorting or trimming the result leaves the index alone. An unknown
    /// mission gives an empty list.
    /// </summary>
    public List<Data> GetMissionListWithMissionId(int missionId) => [.. _dicMissionData.GetValueOrDefault(missionId, [])];

    protected override void Index(Data record) => _dicMissionData.Group(record._missionId).Add(record);

    protected override void ClearIndexes() => _dicMissionData.Clear();

    public sealed class Data(RowReader row) : GoalRow(row)
    {
        public readonly int _missionId = row.Ref<DesignMission>("missionId");

        public DesignMission.Data? GetDesignMission() => _missionId > 0 ? Tables.Get<DesignMission>().GetData(_missionId) : null;
    }
}
