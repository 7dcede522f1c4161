/*
 * Drives scene changes, the back key, application pauses and lobby notices through a running game
 * and checks where the player ends up. Each test brings a returning player to the lobby, calls the
 * director's static methods or presses keys, and lets frames pass before looking at the scene. A
 * change takes effect over several frames, so the tests wait for the target scene before checking
 * what it holds.
 */
using static Tierwatch.Game.SceneDirector;

namespace Tierwatch.Game.Tests;

/// <summary>Changes of scene, the back key and the application's pauses.</summary>
public sealed class SceneDirectorTests
{
    [Fact]
    public void Of_two_changes_only_the_first_happens()
    {
        using var game = Player.Returning().AtLobby();

        ChangeScene(SceneName.Battle, LoadingType.Normal);
        // Asked for while the change to Battle is pending, so it is dropped, not queued: a second
        // after Battle is reached, the scene is still Battle.
        ChangeScene(SceneName.Title, LoadingType.FadeEffect);

        game.WaitForScene(SceneName.Loading).Pass(0.05f).Picture("English/Loading").WaitForScene(SceneName.Battle).Pass(1);
        Assert.Equal(SceneName.Battle, game.Scene);
        Assert.False(game.Shows("LoadingRoot"));
    }

    [Theory]
    [InlineData(LoadingType.Normal)]
    [InlineData(LoadingType.Fade)]
    [InlineData(LoadingType.FadeEffect)]
    public void A_forced_change_reaches_its_target_from_any_moment_of_another(LoadingType type)
    {
        using var game = Player.Returning().AtLobby();
        // Interrupts the ordinary change after 0, 3, 6 and so on up to 39 frames, so that the
        // forced one lands in its different phases.
        for (var frames = 0; frames < 40; frames += 3)
        {
            ChangeScene(SceneName.Main, type);
            game.Pass(frames * game.FrameTime);

            WebConnector.Stop();
            ForceChangeScene(SceneName.Title, LoadingType.Fade);

            game.WaitUntil(() => !Instance.IsChangeScene());
            Assert.Equal(SceneName.Title, game.Scene);
            // From the title the game finds its own way back to Main; settling there gives the
            // next round the same starting point.
            game.WaitForScene(SceneName.Main).Settle();
        }
    }

    [Fact]
    public void A_loading_scene_waits_for_the_batch_already_running_rather_than_starting_its_own()
    {
        using var game = Player.Returning().AtLobby();
        // Kept under Scenes.Kept so that the node outlives the changes of scene, as the last
        // assertion requires.
        var running = game.Host.Scenes.Kept.AddChild("RunningBatch");
        LoadingScene._Loader = running;

        ChangeScene(SceneName.Main, LoadingType.Normal);
        game.WaitForScene(SceneName.Loading).Pass(3);
        Assert.Equal(SceneName.Loading, game.Scene);
        // The loading scene has noted its target but started no loader of its own, since _Loader
        // is already taken. EndBatch releases that hold and clears the reference without
        // destroying the node.
        Assert.False(game.Shows(nameof(WWWMainSceneLoader)));
        Assert.Equal(SceneName.Main, LoadingScene._currentSceneName);

        LoadingScene.EndBatch(running);
        game.WaitForScene(SceneName.Main).Settle();
        Assert.Null(LoadingScene.GetLoaderObject());
        Assert.True(running.IsAlive());
    }

    [Fact]
    public void The_back_key_closes_the_box_then_the_popup_and_then_asks_to_quit()
    {
        using var game = Player.Returning().AtLobby();
        PopupManager.Instance.Show<PopupOptionLanguageSelect>()!.InitPopup();
        MsgBox.Tell("A box");

        // One press closes just the topmost thing. The pauses let a box or popup finish closing
        // before the next press, and the quit question comes only when nothing else is open;
        // pressing back on it dismisses it without quitting.
        game.Pass(0.5f).Back().Pass(0.5f);
        Assert.False(game.Says("A box"));
        Assert.True(game.Shows("OptionLanguageSelect"));

        game.Back().Pass(0.5f);
        Assert.False(game.Shows("OptionLanguageSelect"));
        Assert.False(game.Says("Quit the game?"));

        Assert.True(game.Back().Says("Quit the game?"));
        Assert.False(game.Back().Pass(0.5f).Says("Quit the game?"));
        Assert.False(game.Host.QuitRequested);
        Assert.True(game.Back().Tap("Yes").Host.QuitRequested);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_a_battle_the_back_key_and_leaving_the_application_pause_it(bool backKey)
    {
        using var game = Player.Returning().AtLobby();
        ChangeScene(SceneName.Battle, LoadingType.Normal);
        game.WaitForScene(SceneName.Battle).Pass(5);

        _ = backKey ? game.Back() : game.Away(TimeSpan.FromMinutes(1));

        Assert.True(game.Shows("GamePause"));
        Assert.False(game.Says("Quit the game?"));
    }

    [Fact]
    public void After_a_pause_the_frame_rate_stays_low_for_five_seconds()
    {
        using var game = Player.Returning().AtLobby().Away(TimeSpan.FromMinutes(1));

        // Four seconds after the return the rate is still 30; the fifth brings it back to 60.
        Assert.Equal(30, game.Pass(4).Host.TargetFrameRate);
        Assert.Equal(60, game.Pass(1).Host.TargetFrameRate);
    }

    [Fact]
    public void The_lobby_plays_its_notices_one_at_a_time_and_each_once()
    {
        using var game = Player.Returning().AtLobby();
        MainScene.AddNotice(MainScene.Notice.RequestStoreReview);
        // The repeated notice must leave no trace: after the two answers no box is open and just
        // one address was opened.
        MainScene.AddNotice(MainScene.Notice.RequestStoreReview);
        MainScene.MainNextNotice();

        game.WaitForText("Are you enjoying").Tap("Yes").WaitForText("review").Tap("Yes").Pass(1);

        Assert.False(MsgBox.Instance.IsMsgBoxOpen());
        Assert.True(Global.Instance.IsRequestStoreReview());
        Assert.Single(game.Device.OpenedAddresses);
    }

    [Fact]
    public void The_event_notice_opens_the_special_events_and_the_next_notice_waits_for_their_close()
    {
        using var game = Player.Returning().AtLobby();
        MainScene.AddNotice(MainScene.Notice.PopupSpecialEventList);
        MainScene.AddNotice(MainScene.Notice.RequestStoreReview);
        MainScene.MainNextNotice();

        // The extra second gives the review question a chance to appear too early; it may come
        // only once the back key has closed the popup.
        game.WaitUntil(() => PopupManager.Instance.IsOpenPopup<PopupEvent>(), what: "the event popup").Pass(1);
        Assert.False(game.Says("Are you enjoying"));

        game.Back().WaitForText("Are you enjoying");
        Assert.False(PopupManager.Instance.IsOpenPopup<PopupEvent>());
    }
}
