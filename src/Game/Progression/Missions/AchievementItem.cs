namespace Tierwatch.Game;

/// <summary>One row of the achievement list: the step's criterion, reward, gauge and claim button.</summary>
public sealed class AchievementItem : Component
{
    public DesignAchievement.Data? _designAchievement;

    public void Init(int achievementId)
    {
        _designAchievement = TableManager.Get<DesignAchievement>().GetData(achievementId);
        if (_designAchievement is null)
        {
            return;
        }

        MissionListManager.Instance.GetAchievement(achievementId);
        Node.Need<Label>("TitleLabel").Text = TableManager.GetCriteriaDesc(_designAchievement._criteriaData);
        GoalRowView.ShowReward(Node["IconPosition"], _designAchievement);
        UpdateProgress();
    }

    public void UpdateProgress()
    {
        var progress = MissionListManager.Instance.GetAchievement(_designAchievement!._id);
        GoalRowView.ShowState(Node, "GetBtn", "Complete", progress._curValue, progress._maxValue, progress._isReward, GetBtn);
    }

    public void GetBtn(Button btn)
    {
        var progress = MissionListManager.Instance.GetAchievement(_designAchievement!._id);
        if (!GoalRowView.IsClaimable(progress._curValue, progress._maxValue, progress._isReward))
        {
            return;
        }

        var command = WebConnector.Instance.Add<WWWAchievementReward>();
        command.Request._achievementIdList = [progress._id];
        command.Req(btn);
    }
}
