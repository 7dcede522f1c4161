/*
 * Checks how reports to MissionProgressManager change the client's rows, when they leave as
 * requests and which of them the server accepts. A report changes the local row at once, but its
 * request follows later, so the tests let the game settle before they read the server. Timing is
 * judged by counting the MissionProgress calls on the wire.
 */
using Tierwatch.Server;
using Criteria = Tierwatch.Game.DesignCriteria.Data.TYPE;

namespace Tierwatch.Game.Tests;

public sealed class MissionProgressTests
{
    private const int LevelUpRow = 102;
    private const int LevelFive = 11;
    private const int LevelTen = 12;

    private static MissionProgressManager Progress => MissionProgressManager.Instance;

    [Fact]
    public void Counted_reports_add_past_the_target_and_fixed_ones_only_raise()
    {
        using var game = Player.Returning().AtLobby();
        var lists = MissionListManager.Instance;
        game.Then(() =>
        {
            // The target is 2. The first report gives 1, and the second is added whole to make 6.
            // The row is then full, so the later reports leave it at 6.
            Progress.AddMissionProgress(Criteria.Character_LevelUp, 1, 0, 0);
            Progress.AddMissionProgress(Criteria.Character_LevelUp, 5, 0, 0);
            Progress.AddMissionProgress(Criteria.Character_LevelUp, 5, 0, 0);
            Progress.AddMissionProgress(Criteria.Character_LevelUp, 1, 7, 0);
            // A fixed report carries a total, not an addition: 3 is kept over the lower 2, then 12
            // replaces it.
            Progress.AddFixMissionProgress(Criteria.Lv, 3, 0, 0);
            Progress.AddFixMissionProgress(Criteria.Lv, 2, 0, 0);
            Progress.AddFixMissionProgress(Criteria.Lv, 12, 0, 0);
        });

        Assert.Equal(6, lists.GetMissionProgress(LevelUpRow)._curValue);
        Assert.Equal((12, 0), (lists.GetAchievement(LevelFive)._curValue, lists.GetAchievement(LevelTen)._curValue));
        game.Settle();
        Assert.Equal((6, 12), game.OnServer(c => (c.Get<Goals>().Row(LevelUpRow).Value, c.Get<Goals>().Step(LevelFive).Value)));
    }

    [Fact]
    public void A_burst_of_reports_leaves_together_after_its_last_and_a_reply_of_its_own_at_once()
    {
        using var game = Player.Returning().AtLobby();
        // One second lets the first report leave, so that the count taken next is a steady base
        // for the burst.
        game.Then(() => Progress.AddMissionProgress(Criteria.Character_LevelUp, 1, 0, 0)).Pass(1);
        int sent = game.Wire.Count("/api/MissionProgress/");

        // The second report starts the wait again. Nothing has left 0.4 seconds after it, and one
        // request has left by 0.6. The row was at 1, so the first report of the burst fills it to
        // 2 and the other adds nothing.
        game.Then(() => Progress.AddMissionProgress(Criteria.Character_LevelUp, 1, 0, 0)).Pass(0.3f)
            .Then(() => Progress.AddMissionProgress(Criteria.Character_LevelUp, 1, 0, 0)).Pass(0.4f);
        Assert.Equal(sent, game.Wire.Count("/api/MissionProgress/"));
        game.Pass(0.2f);
        Assert.Equal(sent + 1, game.Wire.Count("/api/MissionProgress/"));
        Assert.Equal(2, game.Settle().OnServer(c => c.Get<Goals>().Row(LevelUpRow).Value));

        var reply = WebConnector.Instance.Add<WWWGetLastStorage>();
        // A report raised while a reply is being handled skips the wait. The limit of 0.3 seconds
        // is shorter than the burst's delay, so a delayed request would fail here.
        reply._callBack = _ => Progress.AddMissionProgress(Criteria.Total_Reward_Gold, 1, 0, 0);
        game.Then(reply.Req).WaitUntil(() => game.Wire.Count("/api/MissionProgress/") == sent + 2, seconds: 0.3f);
    }

    [Fact]
    public void The_server_keeps_the_highest_total_and_ignores_what_only_it_may_count()
    {
        using var game = Player.Returning().AtLobby();
        var command = WebConnector.GetInstance(WebConnector.eType.mission).Add<WWWMissionProgress>();
        // Row 101 is counted by the server alone, and 9999 is not answered either. Both are left
        // out of the reply without failing the request for the first row.
        command.Request._missionIdList = [LevelUpRow, 101, 9999];
        command.Request._missionCurValueList = [1, 3, 1];
        game.Then(command.Req).Settle();

        Assert.Equal([LevelUpRow], command.GetAck<MissionProgressAck>()._missionDataList.ConvertAll(row => row._missionListId));
        Assert.Equal(2, command.GetAck<MissionProgressAck>()._missionDataList[0]._maxValue);
        Assert.Equal(0, game.OnServer(c => c.Get<Goals>().Row(101).Value));
    }
}
