/*
 * Records the claimed id in the list that WWWGetScoreReward loads, adds the reply to the
 * inventory, and only then refreshes the screens, so that they read the new state.
 */
namespace Tierwatch.Game;

/// <summary>Claims the reward for a score that the player has reached.</summary>
public sealed class WWWScoreReward : WWWData<ScoreRewardReq, ScoreRewardAck>
{
    protected override void Apply(ScoreRewardAck ack)
    {
        // The list does not reject duplicates itself, so an id already in it is not added again.
        if (!Global.Instance._scoreReward.Contains(ack._designId))
        {
            Global.Instance._scoreReward.Add(ack._designId);
        }

        Global.Instance._inventory.Add(ack);
        MainScene.InvokeUpdateInventory();
        (MainScene.MainViewBase(MainView.View.Play) as MainViewPlay)?.UpdateNew();

        PopupManager.Instance.GetPopupScript<PopupRanking>()?.RewardAck(ack._designId);
    }
}

public sealed class ScoreRewardReq : ReqParam
{
    public int _designId;
}

public sealed class ScoreRewardAck : InventoryAckParam
{
    public int _designId;
}
