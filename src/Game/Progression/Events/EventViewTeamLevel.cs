/*
 * Shows a ladder of rewards and claims one when the team's level is high enough. InitView builds a
 * row per entry of the event's _rewardList, named and keyed by its index, and UpdateView marks
 * each as claimed, claimable or neither. Message reads the index back from the pressed node's name
 * and applies the same level and claim tests before it sends. The player's own _rewardList is
 * matched to the event's by index, so the two must keep the same order.
 */
namespace Tierwatch.Game;

/// <summary>A team-level event: a ladder of rewards, each claimable once the team reaches its level.</summary>
public sealed class EventViewTeamLevel : EventView
{
    private const float SecondTimeUpdate = 0.6f;

    public EventTeamLevel? _eventList;
    public EventTeamLevel.Data? _data;
    public EventTeamLevelUserData? _userData;
    /// <summary>
    /// Set in InitView, and only when _data is found, so UpdateTime must not run with data before
    /// that.
    /// </summary>
    public Label _time = null!;
    public readonly Dictionary<int, Node> _objList = [];

    private static int TeamLevel => Global.Instance._User.GetTeamLevel()._teamLevel;

    public override void GetData()
    {
        _eventList = Find<EventTeamLevel>();
        _data = _eventList?.Row;
        _userData = _eventList?.User;
    }

    /// <summary>
    /// The player's list may be shorter than the ladder: with 2 entries, index 2 gives null, which
    /// the callers treat as unclaimed. A negative index isn't caught here, so callers must pass 0
    /// or more.
    /// </summary>
    public EventTeamLevelUserData.Reward? GetRewardInfo(int index) =>
        _userData is { } user && index < user._rewardList.Count ? user._rewardList[index] : null;

    public override void InitView(int id, EventTab? tab)
    {
        base.InitView(id, tab);
        if (_data is null)
        {
            return;
        }

        _time = Node.Need<Label>("Label_Dday");
        UpdateTime();
        Delay(SecondTimeUpdate, UpdateTime);
        Node.SetText("Label_EventTarget", TableManager.String(TextId.EventTargetLevels, _data._levelMin, _data._levelMax));

        var grid = Node["ItemList/Grid_LevelUpAchieve_Reward"];
        grid.DestroyChildren();
        _objList.Clear();
        for (int i = 0; i < _data._rewardList.Count; i++)
        {
            var reward = _data._rewardList[i];
            string name = Util.Format("{0}", i);
            var row = ResManager.GetObject_Inst(PopupEvent.ViewFolder, "Prefab_LevelUpAchieve_Reward", grid);
            row.Name = name;
            ItemCard.Add(row["Positon_ItemCard"], new ItemReward(reward._rewardType, reward._rewardValue)).Node.Name = name;
            row.SetText("Label_Level", TableManager.String(TextId.EventLevel, reward._rewardLevel));
            _objList[i] = row;
        }

        grid.Need<Grid>().Arrange();
        SceneDirector.BuildButtonMessage(grid, Message);
        UpdateView();
    }

    public void UpdateTime()
    {
        if (_data is not null)
        {
            _time.Text = UpdateTimeLabel.GetString(UpdateTimeLabel.eType.Remain, _data._endTime - Util.GetCurrentTime());
        }
    }

    public override void UpdateView()
    {
        base.UpdateView();
        if (_data is null)
        {
            return;
        }

        int level = TeamLevel;
        foreach (var (i, row) in _objList)
        {
            bool claimed = GetRewardInfo(i) is { _result: true };
            row["Group_Complete"].Active = claimed;
            // With rewards at levels 5, 10 and 15 and a team at 12, the first two are claimable
            // until taken and the third is not.
            row["Active"].Active = !claimed && _data._rewardList[i]._rewardLevel <= level;
            TouchShowsInfo(row["Positon_ItemCard"], !row["Active"].Active, Message);
        }
    }

    public override void UpdateRemainTimeLabel()
    {
        if (_eventList is not null)
        {
            PopupEvent.CountDownTo(_eventList._eventEndTime);
        }
    }

    public void Message(Button btn)
    {
        if (Global.Instance._eventManager.GetEvent(_id) is null)
        {
            PopupEvent.EndEvent();
            return;
        }

        if (_data is null || !int.TryParse(btn.Node.Name, out int i) || i < 0 || i >= _data._rewardList.Count)
        {
            return;
        }

        var row = _data._rewardList[i];
        // The level is read afresh at the press, so a level gained since the last refresh counts.
        if (TeamLevel < row._rewardLevel || GetRewardInfo(i) is { _result: true })
        {
            return;
        }

        var command = WebConnector.Instance.Add<WWWEventTeamLevelReward>();
        command.Request._eventIdx = _id;
        // The request names the reward by its level, not by the row index used in the view.
        command.Request._rewardLevel = row._rewardLevel;
        command.Req(btn);
    }
}
