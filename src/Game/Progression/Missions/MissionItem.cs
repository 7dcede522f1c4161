/*
 * Draws one row of a mission and claims its reward. Init finds the row's record, and
 * UpdateProgress shows the progress held by MissionListManager and ties the claim button to
 * GetBtn, which sends WWWMissionReward. Without a record Init stops early, and the other two
 * cannot be used.
 */
namespace Tierwatch.Game;

/// <summary>One row of a mission: its criterion, reward, gauge and claim button.</summary>
public sealed class MissionItem : Component
{
    public DesignMissionList.Data? _designMissionList;

    /// <param name="missionId">The id of the mission's row.</param>
    public void Init(int missionId)
    {
        _designMissionList = TableManager.Get<DesignMissionList>().GetData(missionId);
        if (_designMissionList is null)
        {
            return;
        }

        Node.Need<Label>("Label_MissionName").Text = TableManager.GetCriteriaDesc(_designMissionList._criteriaData);
        GoalRowView.ShowReward(Node["Positon_ItemCard"], _designMissionList);
        UpdateProgress();
    }

    public void UpdateProgress()
    {
        var progress = MissionListManager.Instance.GetMissionProgress(_designMissionList!._id);
        GoalRowView.ShowState(Node, "Button_Move", "Group_Complete", progress._curValue, progress._maxValue, progress._isReward, GetBtn);
    }

    public void GetBtn(Button btn)
    {
        // Read afresh, so a reward marked as taken since the last drawing is not requested again.
        var progress = MissionListManager.Instance.GetMissionProgress(_designMissionList!._id);
        if (!GoalRowView.IsClaimable(progress._curValue, progress._maxValue, progress._isReward))
        {
            return;
        }

        var command = WebConnector.Instance.Add<WWWMissionReward>();
        // The list carries row ids, not the id of the mission that the rows belong to.
        command.Request._missionIdList = [progress._missionListId];
        command.Req(btn);
    }
}
