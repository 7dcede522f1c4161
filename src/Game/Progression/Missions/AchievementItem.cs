/*
 * Draws one achievement step and claims its reward. Init looks the step up and passes on to
 * UpdateProgress, which reads the progress from MissionListManager and draws it through
 * GoalRowView, tying the claim button to GetBtn. Both later methods need an Init that found its
 * step.
 */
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
        // Looked up anew at each call; a step without progress gets an empty one stored, and so
        // shows 0.
        var progress = MissionListManager.Instance.GetAchievement(_designAchievement!._id);
        GoalRowView.ShowState(Node, "GetBtn", "Complete", progress._curValue, progress._maxValue, progress._isReward, GetBtn);
    }

    public void GetBtn(Button btn)
    {
        // Checked again at the tap, since the progress may have changed after the row was drawn.
        var progress = MissionListManager.Instance.GetAchievement(_designAchievement!._id);
        if (!GoalRowView.IsClaimable(progress._curValue, progress._maxValue, progress._isReward))
        {
            return;
        }

        var command = WebConnector.Instance.Add<WWWAchievementReward>();
        command.Request._achievementIdList = [progress._id];
        command.Req(btn);
    }

    /// <summary>A row going away lets go of its pictures, so that their atlases can be unloaded.</summary>
    protected override void OnDestroy()
    {
        var sprites = Node.AllInTree<Sprite>();
        sprites.ForEach(sprite => sprite.Image = "");
        Log.Normal("AchievementItem Destroy down refCount: " + sprites.Count);
    }
}
