/*
 * Shows each score reward as a row whose button is unreached, claimable or claimed. InitPopup
 * rebuilds the rows and both maps, and UpdateState draws only what those maps hold. SelectReward
 * sends the claim for the row's id, and RewardAck, given the id of a claimed reward, redraws the
 * states and adds an effect to that row.
 */
using System.Globalization;

namespace Tierwatch.Game;

/// <summary>The rewards for reaching a best score, each claimed once.</summary>
public sealed class PopupRanking : PopupBase
{
    private static readonly Color s_unreached = Color.FromBytes(142, 142, 142);

    /// <summary>
    /// Both maps point at the same state nodes: this one lets UpdateState compare each target
    /// score, the other finds a row by id for RewardAck.
    /// </summary>
    public readonly Dictionary<DesignScoreReward.Data, Node> _stateList = [];
    public readonly Dictionary<int, Node> _stateListFromId = [];

    private static long BestScore => PlayInfoManager.Instance.GetPlayInfo()._score;

    public void InitPopup()
    {
        Node template = Node["Prefab_ScoreReward"];
        template.Active = false;
        var scroll = Node.Need<ScrollView>("ScrollView");
        var grid = scroll.Node.Need<Grid>("Grid");
        grid.Node.DestroyChildren();
        _stateList.Clear();
        _stateListFromId.Clear();
        foreach (DesignScoreReward.Data reward in TableManager.Get<DesignScoreReward>()._data)
        {
            Node row = grid.Node.AddChild(template);
            row.Name = reward._id.ToString(CultureInfo.InvariantCulture);
            row.Active = true;
            var score = row.Need<Label>("ScoreLabel");
            score.Text = Util.Format("{0:N0}", reward._targetScore);
            score.Color = BestScore < reward._targetScore ? s_unreached : Color.White;
            if (reward.GetReward() is [var first, ..])
            {
                ItemCard.Add(row["ItemCardPosition"], first);
            }

            _stateList[reward] = row["ButtonState"];
            _stateListFromId[reward._id] = row["ButtonState"];
        }

        grid.Arrange();
        scroll.ResetPosition();
        SceneDirector.BuildButtonMessage(grid.Node, SelectReward);
        UpdateState();
    }

    public void UpdateState()
    {
        foreach (var (reward, state) in _stateList)
        {
            Util.ActiveChild(state, false);
            if (Global.Instance._scoreReward.Contains(reward._id))
            {
                state["Complete"].Active = true;
                // An effect left by an earlier claim is removed, so a redraw does not keep it.
                state["Complete"].Find("Effect")?.Destroy();
            }
            else
            {
                // A score equal to the target counts as reached: for a target of 1000, 1000 shows
                // GetReward and 999 shows Disable.
                bool reached = BestScore >= reward._targetScore;
                state["Disable"].Active = !reached;
                state["GetReward"].Active = reached;
            }
        }
    }

    public void RewardAck(int scoreRewardId)
    {
        // The redraw must come first. It destroys any child named "Effect" on claimed rows, and
        // would remove the one added below if the order were reversed.
        UpdateState();
        if (_stateListFromId.TryGetValue(scoreRewardId, out Node? state)
            && ResManager.GetObject("FxData/", "Prefab_Fx_Popup_RankingRewardGet") is { } effect)
        {
            state["Complete"].AddChild(effect).Name = "Effect";
        }
    }

    /// <summary>Only a reached reward's button counts; the reward is named by the row, the button's grandparent.</summary>
    public void SelectReward(Button button)
    {
        if (button.Node.Name == "GetReward" && int.TryParse(button.Node.Parent?.Parent?.Name, CultureInfo.InvariantCulture, out int id))
        {
            var command = WebConnector.Instance.Add<WWWScoreReward>();
            command.Request._designId = id;
            command.Req(button);
        }
    }

    public override void Message(Button btn)
    {
        if (btn.Node.Name == "Close")
        {
            ClosePopup();
        }
    }
}
