/*
 * Applies the reply to a claim of achievement steps. The inventory and the step store are updated
 * first, so an achievement popup that is already open redraws its list from the new steps. The
 * reward popup, the mission progress and the analytics then follow from the same reply and
 * request.
 */
namespace Tierwatch.Game;

/// <summary>Claims achievement steps, whose rewards go straight to the inventory.</summary>
public sealed class WWWAchievementReward : WWWRewardClaim<AchievementRewardReq, AchievementRewardAck>
{
    protected override void Apply(AchievementRewardAck ack)
    {
        Global.Instance._inventory.Add(ack);
        ack._achievementDataList.ForEach(MissionListManager.Instance.SetAchievement);
        PopupManager.Instance.GetPopupScript<PopupAchievement>()?.UpdateViewList();

        // The popup follows the number of steps claimed, not of rewards.
        if (ack._achievementDataList.Count < 2)
        {
            PopupManager.Instance.Show<PopupMailGet>()?.InitPopup(ack._rewardList, false, false);
        }
        else
        {
            PopupManager.Instance.Show<PopupMailGetAll>()?.InitPopup(ack._rewardList, null);
        }

        // Collects the criteria types of the claimed steps for the progress update below. OfType
        // skips nulls, so a step without a design row is left out instead of failing on
        // _criteriaData.
        var types = ack._achievementDataList.Select(step => step.GetDesignAchievement())
            .OfType<DesignAchievement.Data>().Select(step => (DesignCriteria.Data.TYPE)step._criteriaData._type);
        MissionProgressManager.Instance.UpdateMissionFixProgressList([.. types], isQuickUpdate: true);
        MainScene.InvokeUpdateInventory();
        Request._achievementIdList.ForEach(AnalyticsIntegration.AchievementReward);
    }
}

public sealed class AchievementRewardReq : ReqParam
{
    public List<int> _achievementIdList = [];
}

public sealed class AchievementRewardAck : InventoryAckParam
{
    public List<ItemReward> _rewardList = [];
    public List<AchievementProgressData> _achievementDataList = [];
}
