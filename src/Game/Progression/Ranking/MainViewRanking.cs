/*
 * Draws the ranking tab from what RankingManager holds. Init binds the nodes and must run before
 * anything else here. EnterView selects the current tab and requests the rankings, and the reply
 * stores them before it calls UpdateView. UpdateView picks one of three panels and, when a ranking
 * is to be shown, lets DrawRows rebuild the grid. A row's button sends the claim for the previous
 * day, and its reply returns through RecvReward, which changes the badge and one row without a
 * rebuild.
 */
using System.Globalization;

namespace Tierwatch.Game;

/// <summary>The Ranking tab: today's table of the player's league and the last day's, with the reward for the place.</summary>
public sealed class MainViewRanking : MainViewBase
{
    public Node _rankingOn = null!;
    public Node _prefabRank = null!;
    public RadioGroup _radioGroup = null!;
    public Tab _curTab = Tab.Current;
    public ScrollView _scrollView = null!;
    public Grid _grid = null!;
    public Label _rankName = null!;
    public Node _noRanking = null!;
    public Node _rankingInProgress = null!;
    public Label _remainTime = null!;
    public Label _rewardDesc = null!;
    public Node _infoNew = null!;

    private Sprite _emblem = null!;

    public enum Tab
    {
        Current,
        Prev,
        Max,
    }

    private static RankingManager Ranking => RankingManager.Instance;

    public override void Init(Vector2 viewSize)
    {
        base.Init(viewSize);
        SceneDirector.BuildButtonMessage(Node, Message);
        _rankingOn = Node["RankingOn"];
        _prefabRank = _rankingOn["Prefab_RankItem"];
        _remainTime = _rankingOn.Need<Label>("RemainTime");
        _rewardDesc = _rankingOn.Need<Label>("RewardDesc");
        _scrollView = _rankingOn.Need<ScrollView>("ScrollView");
        _grid = _scrollView.Node.Need<Grid>("Grid");
        _rankName = Node.Need<Label>("RankGroupName/Label");
        _emblem = Node.Need<Sprite>("RankGroupName/Emblem");
        _infoNew = Node["RankGroupName/Info/New"];
        _radioGroup = Node.Need<RadioGroup>("Tab");
        _noRanking = Node["NoRanking"];
        _rankingInProgress = Node["RankingInProgress"];
        // The template stays hidden; DrawRows switches on each copy it makes.
        _prefabRank.Active = false;
        _radioGroup.Init(0, SelectTab);
        UpdateRankingAchievementNew();
        UpdateView();
    }

    public override void EnterView()
    {
        _radioGroup.ManualSelect(nameof(Tab.Current));
        WWWGetMyRanking.Get();
    }

    public void SelectTab(string select)
    {
        // Tab names are the radio button names, and a name that does not parse falls back to
        // Current.
        _curTab = Enum.TryParse(select, out Tab tab) ? tab : Tab.Current;
        UpdateView();
    }

    public override void UpdateView()
    {
        var leagues = TableManager.Get<DesignRankGroup>();
        DesignRankGroup.Data? current = leagues.GetData(Ranking._currentDesignRankGroupID);
        DesignRankGroup.Data? prev = leagues.GetData(Ranking._prevDesignRankGroupID);
        Node prevTab = _radioGroup.Node[nameof(Tab.Prev)];
        prevTab.Active = prev is not null;
        prevTab["New"].Active = !Ranking._prevIsReceivedReward;
        _radioGroup.Node.Get<Grid>()?.Arrange();
        // Without a previous league its tab button is hidden above, so a view still on that tab
        // moves to Current before a panel is chosen. Setting _curTab here means the rest of this
        // call does not depend on what ManualSelect calls back.
        if (prev is null && _curTab == Tab.Prev)
        {
            _curTab = Tab.Current;
            _radioGroup.ManualSelect(nameof(Tab.Current));
        }

        // The heading starts as the league the player plays in. DrawRows replaces it with the
        // league of the drawn ranking, so this one stays whenever the method returns without rows.
        ShowLeague(RankingManager.Instance.League);
        if (!Ranking._initRankingAck)
        {
            Show(noRanking: true, inProgress: false, rankingOn: false);
            return;
        }

        bool isCurrent = _curTab == Tab.Current;
        if (isCurrent)
        {
            bool running = Ranking._isCurrentRankingInProgress;
            // Exactly one panel is on: running with a league row shows the ranking, running
            // without one shows _noRanking, and not running shows _rankingInProgress.
            Show(noRanking: running && current is null, inProgress: !running, rankingOn: running && current is not null);
        }
        else
        {
            Show(noRanking: false, inProgress: false, rankingOn: prev is not null);
        }

        if (!_rankingOn.Active || (isCurrent ? current : prev) is not { } league)
        {
            return;
        }

        DrawRows(league, isCurrent);
    }

    public void UpdateRankingAchievementNew() => _infoNew.Active = Ranking.IsNewRankingAchievements();

    /// <summary>After the last day's reward has been paid: the badge goes, and the player's row sparkles.</summary>
    public void RecvReward()
    {
        _radioGroup.Node[nameof(Tab.Prev)]["New"].Active = !Ranking._prevIsReceivedReward;
        // The rank counts from 1 and serves as a row position, so rank 3 is child 2. This relies
        // on the rows standing in rank order from 1. A rank of 0, or one beyond the rows, changes
        // nothing but the badge.
        if (_curTab == Tab.Prev && Ranking._prevMyRank >= 1 && Ranking._prevMyRank <= _grid.Node.Children.Count)
        {
            Node row = _grid.Node.Children[Ranking._prevMyRank - 1];
            row["Effect"].Active = true;
            ShowClaim(row["ButtonState"]);
        }
    }

    public void SelectReward(Button button) => WebConnector.Instance.Add<WWWReceivePrevRankingReward>().Req(button);

    public void Message(Button button)
    {
        if (button.Node.Name == "Info")
        {
            var command = WebConnector.Instance.Add<WWWGetAllRankingAchievements>();
            // The flag is true by default, and the reply then only stores the leagues. False makes
            // it refresh the new mark and open the league list as well.
            command.Request._isLoginReq = false;
            command.Req(button);
        }
    }

    /// <summary>A league's emblem.</summary>
    public static string Emblem(int leagueId) => Util.Format("Atlas/Badge/league_{0}", leagueId);

    /// <summary>The league's day ends at the reset hour: today's when it is still to come, else tomorrow's.</summary>
    public static TimeSpan RemainingTime(DateTime now, int resetHour) => PlayInfo.LastReset(now, resetHour).AddDays(1) - now;

    protected override void OnUpdate()
    {
        if (_remainTime.Node.ActiveInTree)
        {
            // Worked out only while the label is visible, which DrawRows allows on the current tab
            // alone. With a reset hour of 5, 22:00 leaves seven hours and 03:00 leaves two.
            TimeSpan left = RemainingTime(Util.GetCurrentTime(), TableManager.Get<DesignGameConfig>().GetGameConfigInt("rankResetTime"));
            _remainTime.Text = TableManager.String(TextId.RankingDayEnds, UpdateTimeLabel.GetString(UpdateTimeLabel.eType.Refresh, left));
        }
    }

    private void Show(bool noRanking, bool inProgress, bool rankingOn)
    {
        _noRanking.Active = noRanking;
        _rankingInProgress.Active = inProgress;
        _rankingOn.Active = rankingOn;
    }

    /// <summary>
    /// A null league clears the name and hides the emblem, so no image is looked up for it.
    /// </summary>
    private void ShowLeague(DesignRankGroup.Data? league)
    {
        _rankName.Text = league is null ? "" : TableManager.String(league._name);
        _emblem.Node.Active = league is not null;
        if (league is not null)
        {
            _emblem.Image = Emblem(league._id);
        }
    }

    private void DrawRows(DesignRankGroup.Data league, bool isCurrent)
    {
        _grid.Node.DestroyChildren();
        _rankName.Text = TableManager.String(league._name);
        _emblem.Image = Emblem(league._id);
        _remainTime.Node.Active = isCurrent;
        _rewardDesc.Node.Active = !isCurrent;
        List<RankingData> rankings = isCurrent ? Ranking._currentRankings : Ranking._prevRankings;
        int myRank = isCurrent ? Ranking._currentMyRank : Ranking._prevMyRank;
        Node? target = null;
        for (int i = 0; i < rankings.Count; i++)
        {
            Node row = _grid.Node.AddChild(_prefabRank);
            row.Name = i.ToString(CultureInfo.InvariantCulture);
            row.Active = true;
            DrawRow(row, rankings[i], league);
            // The player's row is found by rank, not by character. If the list lacks that rank, no
            // row is highlighted and the view stays where ResetPosition put it.
            bool isMine = rankings[i].Rank == myRank;
            row.Need<Sprite>("Back").Image = isMine ? "row_chosen" : "row";
            Node state = row["ButtonState"];
            // Hiding both states first leaves them off on other players' rows and on the current
            // tab; only ShowClaim turns one on.
            Util.ActiveChild(state, false);
            if (isMine)
            {
                target = row;
                if (!isCurrent)
                {
                    ShowClaim(state);
                }
            }

            if (!isCurrent)
            {
                SceneDirector.BuildButtonMessage(state, SelectReward);
            }
        }

        // The grid places the rows before the scroll view moves, because the target has no settled
        // position until then.
        _grid.Arrange();
        _scrollView.ResetPosition();
        if (target is not null)
        {
            Util.MoveScrollView(_scrollView, target, isSpring: true);
        }
    }

    /// <summary>
    /// Both nodes follow the same flag in opposite ways, so one of them is always shown and never
    /// both.
    /// </summary>
    private static void ShowClaim(Node state)
    {
        state["On"].Active = !Ranking._prevIsReceivedReward;
        state["Complete"].Active = Ranking._prevIsReceivedReward;
    }

    private static void DrawRow(Node row, RankingData data, DesignRankGroup.Data league)
    {
        row.Need<Label>("RankingLabel").Text = data.Rank.ToString(CultureInfo.InvariantCulture);
        string? medal = data.Rank switch { 1 => "rosette_gold", 2 => "rosette_silver", 3 => "rosette_bronze", _ => null };
        row["Medal"].Active = medal is not null;
        if (medal is not null)
        {
            row.Need<Sprite>("Medal").Image = medal;
        }

        // The two entries are the ranks that carry the up and the down marker: [10, 40] marks rows
        // 10 and 40. With any other number of entries neither marker is shown.
        bool hasElevation = league._elevationRank.Count == 2;
        row["RankGroupUp"].Active = hasElevation && data.Rank == league._elevationRank[0];
        row["RankGroupDown"].Active = hasElevation && data.Rank == league._elevationRank[1];
        ItemCharacterCard.Add(row["CharacterCardPosition"], data.CharacterID);
        row.Need<Label>("Name").Text = string.IsNullOrEmpty(data.Name) ? TableManager.String(TextId.NoName) : data.Name;
        row.Need<Label>("ScoreLabel").Text = Util.Format("{0:N0}", data.Score);
        // The pattern needs a reward row for this rank holding exactly two numbers, item id and
        // count; otherwise the card's place stays empty.
        if (TableManager.Get<DesignRankReward>().FindData(league._rankRewardGroupId, data.Rank) is { _reward: [var itemId, var count] })
        {
            ItemCard.Add(row["ItemCardPosition"], new ItemReward(itemId, count));
        }
    }
}
