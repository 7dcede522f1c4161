/*
 * Checks how the client model judges special missions, without a server's replies: the tests add
 * group and reward records to Global.Instance and ask it again. A group record carries the
 * progress, such as the login day, and reward records carry the claims. Completion, the member of
 * a chain to show and the mark for news all follow from these two.
 */
namespace Tierwatch.Game.Tests;

public sealed class SpecialMissionModelTests
{
    private const int LevelPass = 1;
    private const int LoginPass = 2;
    private const int LoginPassMore = 3;

    [Fact]
    public void A_chain_shows_its_first_member_that_is_not_complete_and_needs_both_tracks_claimed()
    {
        using var game = Showroom.Open();
        var global = Global.Instance;

        Assert.True(global.GetLastSpecialMissionGroup(LoginPass, out var shown));
        Assert.Equal(LoginPass, shown!._id);

        // The free claims alone leave the mission incomplete; the premium ones must be there too
        // before the chain moves on to mission 3.
        ClaimAll(LoginPass, premium: false);
        Assert.False(global.IsSpecialMissionComplete(LoginPass));
        ClaimAll(LoginPass, premium: true);
        Assert.True(global.GetLastSpecialMissionGroup(LoginPass, out shown));
        Assert.Equal(LoginPassMore, shown!._id);

        ClaimAll(LoginPassMore, premium: false);
        ClaimAll(LoginPassMore, premium: true);
        Assert.False(global.GetLastSpecialMissionGroup(LoginPass, out _));
        // LevelPass gives false although nothing of it was claimed here, so false does not by
        // itself mean that a chain is finished.
        Assert.False(global.GetLastSpecialMissionGroup(LevelPass, out _));
    }

    [Fact]
    public void A_login_mission_without_a_record_reaches_nothing_and_one_with_days_reaches_as_many()
    {
        using var game = Showroom.Open();
        var mission = TableManager.Get<DesignSpecialMission>().GetData(LoginPass)!;

        // Without a group record even day 1 is not reached.
        Assert.False(mission.CheckCriteria(1, mission._criteriaCondition));
        Global.Instance.AddSpecialMissionGroupData(new() { _specialMissionId = LoginPass, _lastUpdateDay = 3 });
        Assert.Equal([true, true, true, false], new[] { 1, 2, 3, 4 }.Select(day => mission.CheckCriteria(day, mission._criteriaCondition)));
    }

    [Fact]
    public void A_step_reached_and_unclaimed_marks_its_mission_new_until_its_tab_is_seen()
    {
        using var game = Showroom.Open();
        var global = Global.Instance;
        global.AddSpecialMissionGroupData(new() { _specialMissionId = LoginPass, _lastUpdateDay = 2 });

        Assert.True(global.IsNewSpecialMissionReward(0));
        // The option ends in the login day, 2, and its leading digit goes from 1 to 2 once the
        // mission is seen. A later day gives 10003, which is news again.
        Assert.Equal(10002, Option.GetOption("SpecialMission_2", 0));
        global.DoneNewSpecialMission(LoginPass);
        Assert.Equal(20002, Option.GetOption("SpecialMission_2", 0));
        Assert.False(global.IsNewSpecialMissionReward(0));

        global.AddSpecialMissionGroupData(new() { _specialMissionId = LoginPass, _lastUpdateDay = 3 });
        Assert.True(global.IsNewSpecialMissionReward(0));
        Assert.Equal(10003, Option.GetOption("SpecialMission_2", 0));
    }

    /// <summary>
    /// Builds one claim per step in the design table, so the whole track counts as claimed however
    /// many steps the table has.
    /// </summary>
    private static void ClaimAll(int mission, bool premium) => Global.Instance.AddSpecialMissionRewardDataList(
        [.. TableManager.Get<DesignSpecialMission>().GetRewardDataList(mission)!.Select(step =>
            new SpecialMissionRewardData { _specialMissionId = mission, _criteriaValue = step._criteriaValue, _isPremium = premium })]);
}
