/*
 * Follows the way from launch through title, patch, policy and login to the lobby or the first
 * battle, and each place where it can stop. A test prepares a Player, the server's operating
 * settings or the answers on Wire before Launch, then acts on the boxes as a player would.
 * Wire.Requests and the game's log show what was really fetched and when. Quit, Launch and Restart
 * keep the stored data, so a test can compare a first start with a later one.
 */
using System.Text;
using Tierwatch.Server;

namespace Tierwatch.Game.Tests;

/// <summary>The road from launch to the lobby, as a player meets it.</summary>
public sealed class StartUpTests
{
    /// <summary>
    /// Fragments of the English texts; a test that runs in other languages has to wait for node
    /// names instead.
    /// </summary>
    private const string PatchQuestion = "Download it now?";
    private const string PatchFailed = "could not be loaded";
    private const string ConfigFailed = "could not be reached";

    [Theory, EveryLanguage]
    public void A_first_start_leads_through_patch_and_policy_into_a_battle(SupportLanguage.Language language)
    {
        using var game = Player.New().Speaking(language).Launch().Picture($"{language}/Title");

        game.WaitFor("Msg_MsgBox_Two").Pass(0.5f).Audit("PatchQuestion").Click("Yes");
        // Waits until the bar has passed 0.3, so that the picture shows a download under way.
        game.WaitFor("PatchState").WaitUntil(() => game.Find<Slider>("PatchState/Slider").Value > 0.3f).Picture($"{language}/Patch");
        game.AgreeToPolicy().ChooseGuest().WaitForScene(SceneName.Intro).WaitForScene(SceneName.Battle);

        Assert.Equal(language, Option.GetLanguage());
        // Packs the same content again to learn the checksum that the game must have recorded for
        // its tables.
        var tables = PatchFiles.Pack(game.Content).Bundles.Single(bundle => bundle.Name == "xmlconvert.zip");
        Assert.Equal(tables.Crc, morvane.System.version.XML_CRC);
    }

    [Fact]
    public void A_second_start_has_no_patch_no_policy_and_no_intro_and_finds_the_same_player()
    {
        using var game = Player.New().AtFirstBattle();
        var user = Global.Instance._User._id;
        // Cleared so that the count below covers the second start alone.
        game.Wire.Requests.Clear();

        game.Quit().SkipDays(2).Launch().ChooseGuest().WaitForScene(SceneName.Main);

        Assert.Equal(user, Global.Instance._User._id);
        Assert.Equal(0, game.Wire.Count(".zip"));
        // Still the day of the first start, although the second came two days later.
        Assert.Equal("2026-03-11", Option.GetOption(Option.OptionType.FirstOpenDateTime, ""));
    }

    [Fact]
    public void Without_a_server_the_title_asks_again_until_it_is_up()
    {
        using var game = Player.Returning().Launch().Quit().StopServer().Launch();

        game.WaitForText("Please check your network status").Pass(0.5f).Audit("TitleOffline").Tap("Yes");
        // The first Yes was given with the server down and must bring the same box back. Now the
        // server is started before the tap, so this retry succeeds.
        game.WaitForText("Please check your network status").StartServer().Tap("Yes").ChooseGuest().WaitForScene(SceneName.Main);
    }

    [Fact]
    public void Only_a_changed_bundle_is_downloaded_again()
    {
        // Changes one sentence in one table, so xmlconvert.zip is the only bundle whose checksum
        // differs from the device's copy.
        using var edited = EditedContent.Of("bundles/XmlConvert/Language.Frame.xml", "Are you enjoying", "Do you like");
        using var game = Player.Returning().AtLobby().Quit().StopServer();
        game.Content = edited.Path;
        game.Wire.Requests.Clear();

        // The server was stopped before the content was exchanged, so it comes up with the edited
        // files.
        game.StartServer().Launch().WaitForText(PatchQuestion).Tap("Yes").ChooseGuest();

        Assert.Equal(
            ["HEAD /patch/android/xmlconvert.zip", "GET /patch/android/xmlconvert.zip"],
            game.Wire.Requests.Where(request => request.EndsWith(".zip")));
        Assert.Equal("Do you like Tierwatch?", TableManager.String(TextId.ReviewEnjoying));
    }

    [Fact]
    public void A_damaged_cached_bundle_gives_the_failure_box_and_then_a_fresh_download()
    {
        using var game = Player.Returning().AtLobby().Quit();
        // In the cache, xmlconvert.zip is the name of a folder holding a single file. Single makes
        // the test fail loudly if that layout changes, instead of damaging the wrong file.
        var folder = Directory.GetDirectories(game.Data.Path, "xmlconvert.zip", SearchOption.AllDirectories).Single();
        File.WriteAllText(Directory.GetFiles(folder).Single(), "not a bundle");

        game.Launch().WaitForText(PatchFailed).Tap("Yes");
        game.WaitForText(PatchQuestion).Tap("Yes").ChooseGuest().WaitForScene(SceneName.Main);
    }

    [Fact]
    public void Declining_the_patch_starts_over_without_downloading()
    {
        using var game = Player.New().Launch().WaitForText(PatchQuestion).Tap("Close");

        game.WaitForScene(SceneName.Title).WaitForText(PatchQuestion);

        // HEAD requests are allowed, because the question itself follows them; only fetching a
        // bundle would break the promise.
        Assert.DoesNotContain(game.Wire.Requests, request => request.StartsWith("GET") && request.EndsWith(".zip"));
    }

    /// <summary>
    /// The counts include the first attempt: 20 retries for the configuration files, 30 for the
    /// patch files.
    /// </summary>
    [Theory]
    [InlineData("Connect.xml", 21, ConfigFailed)]
    [InlineData("AssetBundleCRC.xml", 21, ConfigFailed)]
    [InlineData("/manifest", 31, PatchFailed)]
    [InlineData("HEAD /patch/android/xmlconvert.zip", 31, PatchFailed)]
    [InlineData("GET /patch/android/xmlconvert.zip", 31, PatchFailed)]
    public void A_step_that_keeps_failing_is_retried_and_then_ends_in_a_box(string request, int attempts, string box)
    {
        using var game = Player.New();
        game.Wire.Fail(request);
        game.Launch();
        // The manifest and the HEAD request fail before the question can be asked; a GET is sent
        // only after the player agrees.
        if (request.StartsWith("GET"))
        {
            game.WaitForText(PatchQuestion).Tap("Yes");
        }

        game.WaitForText(box, seconds: 30);
        Assert.Equal(attempts, game.Wire.Count(request));

        // The next round gets all its retries again.
        game.Wire.Fail(request, times: 3);
        // Three failures now stay below the limit, so the player reaches the policy without seeing
        // another failure box.
        game.Tap("Yes").WaitForText(PatchQuestion).Tap("Yes").WaitFor("Policy");
    }

    /// <summary>
    /// ConnectConfig.xml is the optional file: even cut off after its root tag it does not keep the
    /// patch question from coming. The other two are well-formed XML with unusable content, a port
    /// that is no number and a foreign root, and both stop the road.
    /// </summary>
    [Theory]
    [InlineData("ConnectConfig.xml", "<Root>", false)]
    [InlineData("Connect.xml", "<Root><Entry Name='DEFAULT_PORT' Value='eleven' /></Root>", true)]
    [InlineData("Environment.xml", "<html />", true)]
    public void An_unreadable_configuration_file_stops_the_road_unless_it_is_the_optional_one(string file, string text, bool stops)
    {
        using var game = Player.New();
        game.Wire.Serve(file, Encoding.UTF8.GetBytes(text));

        game.Launch().WaitForText(stops ? ConfigFailed : PatchQuestion);
    }

    [Fact]
    public void A_forced_version_stops_the_road_with_a_box_that_opens_the_download_page_and_stays()
    {
        using var game = Player.Returning().Operate(new() { ForcedVersion = 2, DownloadPage = "https://example.org/get" }).Launch();

        game.WaitForText("A new version is out").Pass(0.5f).Audit("ForcedUpdate").Tap("Yes").Pass(2);

        // Opening the page must not close the box, or the player could go on with the old version.
        Assert.True(game.Says("A new version is out"));
        Assert.Equal(["https://example.org/get"], game.Device.OpenedAddresses);
        game.Quit();

        // A developer's build ignores the page sent by the server and opens the one from its build
        // settings.
        using var developer = Player.Returning().AsDeveloper().Operate(new() { ForcedVersion = 2, DownloadPage = "https://example.org/get" });
        developer.Launch().WaitFor("Buttons/Yes").Pass(0.5f).Tap("Yes").Pass(1);
        Assert.Equal([BuildSettings.Get(LoginScene.DistributionPage)], developer.Device.OpenedAddresses);
        Assert.StartsWith("https://", developer.Device.OpenedAddresses[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// The times given to the server are nine hours ahead of UTC: 14:30 is shown unchanged in
    /// Korean and as 05:30 in English.
    /// </summary>
    [Theory]
    [InlineData(SupportLanguage.Language.English, "05:30")]
    [InlineData(SupportLanguage.Language.Korean, "14:30")]
    public void Maintenance_stops_the_road_and_shows_its_end_in_the_zone_of_the_language(SupportLanguage.Language language, string end)
    {
        using var game = Player.Returning().Speaking(language);
        game.Operate(new() { MaintenanceStart = "2026-03-11 11:00:00", MaintenanceEnd = "2026-03-11 14:30:00" }).Launch();

        Assert.Contains(end, game.Pass(3).Audit("Maintenance").Text("Maintenance/Msg"));
        // The road ends before a session is requested, and closing the box quits the game.
        Assert.Equal(0, game.Wire.Count("getSession/get/"));
        Assert.True(game.Tap("Close").Host.QuitRequested);
    }

    /// <summary>
    /// The game's clock stands between 11:59 and 13:00 on that day, so the first window has passed
    /// and the second is still to come. A missing or unreadable start does not count as already
    /// begun.
    /// </summary>
    [Theory]
    [InlineData("2026-03-11 10:00:00", "2026-03-11 11:59:00")]
    [InlineData("2026-03-11 13:00:00", "2026-03-11 14:00:00")]
    [InlineData("", "2026-03-11 14:00:00")]
    [InlineData("soon", "2026-03-11 14:00:00")]
    public void A_maintenance_that_is_over_ahead_or_unreadable_lets_the_player_in(string start, string end)
    {
        using var game = Player.Returning().Operate(new() { MaintenanceStart = start, MaintenanceEnd = end }).AtLobby();

        Assert.Equal(SceneName.Main, game.Scene);
    }

    [Fact]
    public void A_raised_policy_version_is_agreed_to_once()
    {
        // Restart follows without a second AgreeToPolicy, so the stored version must be enough to
        // pass the policy step.
        using var game = Player.Returning().Operate(new() { PolicyVersion = 2 }).Launch().AgreeToPolicy().ChooseGuest().Restart();

        Assert.Equal("2", Option.GetOption(Option.OptionType.ServicesPolicy, ""));
    }

    [Fact]
    public void At_a_low_frame_rate_a_return_to_the_title_still_goes_on_to_the_login()
    {
        using var game = Player.Returning().AtLobby();
        // Uses the longest frame the clock allows, so that each timed step of the fade is crossed
        // in as few frames as possible.
        game.FrameTime = Clock.LongestFrame;

        SceneDirector.ChangeScene(SceneName.Title, SceneDirector.LoadingType.FadeEffect);

        game.WaitForScene(SceneName.Login);
    }

    [Fact]
    public void The_skip_button_of_the_title_comes_up_when_its_picture_has_faded_in_and_moves_on_at_once()
    {
        using var game = Player.Returning().Launch();
        Assert.False(game.Host.Scenes.Current.Find("Skip")!.Active);

        // Being visible is not enough: until a handler is attached, a click would do nothing.
        game.WaitUntil(() => game.Host.Scenes.Current.Find("Skip") is { ActiveInTree: true } skip && skip.Need<Button>().Handlers.Count > 0);
        game.Click("Skip");

        // Right after the click the title is still the current scene, but the login is already
        // recorded as the target.
        Assert.Equal((SceneName.Title, SceneName.Login), (game.Scene, SceneDirector.GetLastScene()));
        game.WaitForScene(SceneName.Login);
    }

    [Fact]
    public void The_login_road_pauses_a_tenth_of_a_second_between_its_steps()
    {
        // A developer's build keeps its log on all the way.
        using var game = Player.Returning().AsDeveloper();
        string[] steps = ["Start Facebook Init", "Finish Facebook Init", "Check Client Version", "Check Patch", "Finish Patch",
            "LoginScene.PreLoadAssetBundle()", "DataLoad", "Start Login"];
        var seen = new Dictionary<string, double>();
        // The condition runs as the game advances and notes the time at which each line is first
        // seen; a step already noted is filtered out, so a later repeat cannot move it.
        game.Launch().WaitUntil(() =>
        {
            foreach (var step in steps.Where(step => !seen.ContainsKey(step) && game.LogLines.Contains(step)))
            {
                seen[step] = game.Host.Clock.UnscaledElapsed;
            }

            return seen.Count == steps.Length;
        });

        double Gap(string from, string to) => Math.Round(seen[to] - seen[from], 1);
        // Leaves out the stretches from "Check Patch" to "Finish Patch" and from the preload to
        // "DataLoad", which lie between the measured pairs. Times are rounded to a tenth because
        // they are known only to the frame.
        Assert.Equal(
            [0.1, 0.1, 0.1, 0.1, 0.3],
            [Gap(steps[0], steps[1]), Gap(steps[1], steps[2]), Gap(steps[2], steps[3]), Gap(steps[4], steps[5]), Gap(steps[6], steps[7])]);
    }

    [Fact]
    public void In_developer_mode_the_road_waits_for_the_login_button()
    {
        // Four seconds without any input would be enough to move on by itself, so a missing
        // PlatformLogin shows that the road is waiting.
        using var game = Player.Returning().AsDeveloper().Launch().Pass(4).Audit("LoginDeveloper");

        Assert.Equal(game.LoginId, game.Text("GuestID"));
        Assert.False(game.Shows("PlatformLogin"));
        game.Tap("LoginScene/Login").WaitFor("PlatformLogin");
    }

    [Fact]
    public void The_patch_question_rounds_size_and_time_down()
    {
        using var game = Player.New().Launch().WaitForScene(SceneName.Login);

        // One byte short of a megabyte is still 1023 KB, and exactly 60 counts as under a minute;
        // one more of each gives 1 MB and about 1 min. The pattern allows line breaks between the
        // two parts.
        Assert.Matches(@"\(1023 KB\)[\s\S]*under a minute", LoginScene.PatchQuestion(1_048_575, 60));
        Assert.Matches(@"\(1 MB\)[\s\S]*about 1 min", LoginScene.PatchQuestion(1_048_576, 61));
    }
}
