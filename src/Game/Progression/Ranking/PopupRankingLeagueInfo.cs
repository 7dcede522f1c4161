/*
 * Lists the leagues by descending id and shows which one-time rewards can be claimed. InitPopup
 * rebuilds the rows and registers a button state only for leagues with a usable reward, so
 * UpdateState touches no others. SelectReward sends the claim; the reply records it in
 * RankingManager and only then calls AchievementReward, which redraws from that record.
 */
using System.Globalization;

namespace Tierwatch.Game;

/// <summary>Every league from the highest down, with the one-time reward for reaching it.</summary>
public sealed class PopupRankingLeagueInfo : PopupBase
{
    /// <summary>
    /// Button state nodes by league id, refilled by InitPopup; a league without a reward has no
    /// entry.
    /// </summary>
    public readonly Dictionary<int, Node> _buttonState = [];

    public void InitPopup()
    {
        Node template = Node["Prefab_LeagueInfoItem"];
        template.Active = false;
        var scroll = Node.Need<ScrollView>("ScrollView");
        var grid = scroll.Node.Need<Grid>("Grid");
        grid.Node.DestroyChildren();
        _buttonState.Clear();

        List<DesignRankGroup.Data> leagues = [.. TableManager.Get<DesignRankGroup>()._data.OrderByDescending(league => league._id)];
        Node? target = null;
        foreach (DesignRankGroup.Data league in leagues)
        {
            Node row = grid.Node.AddChild(template);
            row.Name = league._id.ToString(CultureInfo.InvariantCulture);
            row.Active = true;
            row.Need<Sprite>("Emblem").Image = MainViewRanking.Emblem(league._id);
            row.Need<Label>("Title/NameLabel").Text = TableManager.String(league._name);
            row.Need<Label>("Desc/DescLabel").Text = Describe(league);
            Node state = row["ButtonState"];
            Util.ActiveChild(state, false);
            // The reward must be exactly two positive numbers, item id and count. For any other
            // value the row keeps all its button states hidden and gets no handler.
            if (league._achievementReward is [> 0 and var itemId, > 0 and var count])
            {
                ItemCard.Add(row["ItemCardPosition"], new ItemReward(itemId, count));
                _buttonState[league._id] = state;
                SceneDirector.BuildButtonMessage(state, SelectReward);
            }

            // The arrow is on where the id is below the number of leagues: with five leagues, ids
            // 1 to 4 have it and 5, at the top, does not. This relies on ids running from 1
            // without gaps.
            row["Arrow"].Active = league._id < leagues.Count;
            bool isCurrent = league._id == RankingManager.Instance._currentDesignRankGroupID;
            row["Select"].Active = isCurrent;
            if (isCurrent)
            {
                target = row;
            }
        }

        grid.Arrange();
        scroll.ResetPosition();
        UpdateState();
        if (target is not null)
        {
            Util.MoveScrollView(scroll, target, isSpring: true);
        }
    }

    /// <summary>A league with a reward says how to reach it; one without shows "-".</summary>
    public static string Describe(DesignRankGroup.Data league) =>
        league.Prev() is { } below && league._achievementReward is [> 0 and var itemId, > 0 and var count]
            ? TableManager.String(TextId.LeagueReachReward, count, TableManager.String(TableManager.Get<DesignItem>().GetData(itemId)?._name ?? 0),
                TableManager.String(below._name), below._elevationRank[0])
            : "-";

    public void UpdateState()
    {
        foreach (var (leagueId, state) in _buttonState)
        {
            Util.ActiveChild(state, false);
            // A league that has not been reached shows neither button, since its states were just
            // hidden.
            if (RankingManager.Instance.IsRankingAchievements(leagueId))
            {
                bool received = RankingManager.Instance.GetRankingAchievements(leagueId).IsReceivedReward;
                state["On"].Active = !received;
                state["Complete"].Active = received;
            }
        }
    }

    public void AchievementReward(int designRankGroupId)
    {
        if (_buttonState.TryGetValue(designRankGroupId, out Node? state))
        {
            // The effect belongs to the row, not to the state node, so the UpdateState call below
            // does not hide it again.
            state.Parent!["Effect"].Active = true;
        }

        UpdateState();
    }

    /// <summary>The league is named by the row, the button's grandparent.</summary>
    public void SelectReward(Button button)
    {
        if (int.TryParse(button.Node.Parent?.Parent?.Name, CultureInfo.InvariantCulture, out int leagueId))
        {
            var command = WebConnector.Instance.Add<WWWReceiveRankingAchievementReward>();
            command.Request.DesignRankGroupID = leagueId;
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
