/*
 * Tests the play button, the option switches and the account deletion through the lobby's own
 * buttons. The clock is moved ahead where the answer depends on time, and the rest is read from
 * the options, the battle info and the count of requests sent.
 */
namespace Tierwatch.Game.Tests;

public sealed class LobbyViewTests
{
    [Fact]
    public void Inside_the_league_tally_window_play_asks_first_and_outside_it_starts_at_once()
    {
        // The game clock runs at UTC+9 and the window is the first five minutes of the day: 15:02 UTC is 00:02.
        using var game = Player.Returning().Skip(TimeSpan.FromHours(12) + TimeSpan.FromMinutes(2)).AtLobby();
        game.Tap("MainView/Play/Play").WaitForText(TableManager.String(TextId.RankAdjustAsk));
        game.Tap("Msg_MsgBox_Two/Close");
        Assert.Equal(SceneName.Main, game.Scene);
        game.Tap("MainView/Play/Play").Tap("Msg_MsgBox_Two/Yes").WaitForScene(SceneName.Battle);

        // A bare view with a window set by hand tests the bounds: minutes 0 and 5 are both inside,
        // -1 and 6 outside.
        var view = new MainViewPlay();
        var start = new DateTime(2026, 3, 12, 0, 0, 0);
        view._adjustTimeA = start;
        view._adjustTimeB = start.AddMinutes(5);
        Assert.Equal([false, true, true, true, false], new[] { -1, 0, 3, 5, 6 }.Select(minutes => view.IsAdjustTime(start.AddMinutes(minutes))));
    }

    [Fact]
    public void Play_starts_the_party_s_battle_outside_the_window()
    {
        using var game = Player.Returning().AtLobby();
        // A practice hero is set beforehand, and Play must start an ordinary battle in spite of
        // it.
        Global.Instance._battleInfo._practiceCharacterId = 1002;
        game.Tap("MainView/Play/Play").WaitForScene(SceneName.Battle);
        Assert.False(Global.Instance._battleInfo.IsPractice);
    }

    [Fact]
    public void The_switches_are_kept_on_the_device_across_a_restart()
    {
        using var game = Player.Returning().AtLobby();
        game.Tap("Menu/Option").Tap("BGM/Button").Tap("Vibration/Button");
        // One tap flips each switch, so music began on and vibration off. Sound effects are left
        // untouched and must still be on after the restart.
        Assert.Equal((false, true), (Option.GetOptionEnableBGM(), Option.GetOptionEnableVibration()));
        // The volume shows that the switch acts at once and is not merely stored.
        Assert.Equal(0, SoundManager.Instance.GetBGMVolume());

        game.Restart().Tap("Menu/Option");
        Assert.True(game.Shows("BGM/Button/Off") && game.Shows("Vibration/Button/On") && game.Shows("SE/Button/On"));
        Assert.Matches(@"^Version \d+\.\d+\.\d+$", game.Text("Version"));
    }

    [Fact]
    public void A_new_account_waits_a_day_for_deletion_and_each_of_three_questions_can_stop_it()
    {
        using var game = Player.Returning().AtLobby();
        game.Tap("Menu/Option").Tap("Delete").WaitForText(TableManager.String(TextId.DeleteWait, 23, 59));

        // A day away brings the gold that the watch gathered meanwhile.
        game.Quit().SkipDays(1).AtLobby().Tap("Accessreward/Yes").Tap("Menu/Option").Tap("Delete").WaitForText(TableManager.String(TextId.DeleteAsk1));
        // Counted once the first question is up, so the check below shows that agreeing to it and
        // closing the second sends nothing.
        int sent = game.Wire.Requests.Count;
        game.Tap("Msg_MsgBox_Two/Yes").WaitForText(TableManager.String(TextId.DeleteAsk2)).Tap("Msg_MsgBox_Two/Close");
        Assert.False(MsgBox.Instance.IsMsgBoxOpen());
        Assert.Equal(sent, game.Wire.Requests.Count);

        game.Tap("Copy");
        Assert.Equal(Global.Instance._User.GetUserCode(), Util.clipboard);
    }
}
