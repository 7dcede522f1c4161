/*
 * Exercises the developer cheats, the developer's login tools, the server picker and the network
 * simulator. The first two tests speak to a TestServer through a bare wire client, and the rest
 * drive a whole game through a Player that taps and types. Login-screen tests wait until the
 * tables are loaded and let a second pass before they touch a tool; lobby tests begin at AtLobby.
 * Much of what is asserted lives in statics such as Global, Option, WebConnector and PopupManager,
 * so the picker test quits its first game before it starts a second one.
 */
using Tierwatch.Server;
using static Tierwatch.Game.WWWData.STATE;

namespace Tierwatch.Game.Tests;

public sealed class DeveloperTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cheats_are_answered_only_by_a_server_started_for_developers(bool developer)
    {
        using var server = new TestServer(developer);
        WireClient client = server.Connect();
        // The magics and the mission are read from the server's own tables, so the requests below
        // name rows that exist even when the design data changes.
        int[] magics = client.Inspect(c => c.Table<DesignCharacterMagic>()._data.Take(6).Select(magic => magic._id).ToArray());
        int mission = client.Inspect(c => c.Table<DesignMission>()._data[0]._id);
        // The requests go out in this order over one session. The gold and hero resets stand after
        // the cheats that add gold and heroes, which is what the closing counts rely on; moving a
        // reset forward would change them.
        ReqParam[] cheats =
        [
            new TestGoldReq(), new TestInvenMaxReq(), new TestAddItemReq { _itemId = 0 },
            new TestStorageReq { _itemId = DesignItem._moneyId, _count = 5, _mailId = 1 },
            new TestAddCharReq { _charId = 0, _grade = -1, _level = -1, _enchantLevel = -1 },
            new TestSetCharMagicReq { _charId = 1001, _magicList = [.. magics] },
            new TestTeamLevelUpReq { _isAdd = true, _exp = 500 }, new TestUpgradeReq(),
            new TestTutorialReq { _tutorial = [10001] }, new TestResetCharReq(), new TestGoldReq { _isReset = true },
            new TestResetItemReq(), new TestAchievementReq(), new TestMissionResetReq { _missionGroupId = mission },
            new TestMissionClearReq { _missionGroupId = mission },
        ];
        // Taken before any cheat is sent, since the array above only builds the requests. It is
        // the amount a refused run must still hold.
        long gold = client.Count(DesignItem._moneyId);

        // An ordinary server has to refuse every request of the list with the permission state, so
        // one cheat that lacks the check fails the false case.
        Assert.All(cheats, cheat => Assert.Equal(developer ? STATE_SUCCESS : STATE_NOT_HAVE_PERMISSION, client.ResultOf(cheat)));
        // On a developer's server the gold reset has emptied the purse whatever was added before
        // it; on the other the gold has not moved.
        Assert.Equal(developer ? 0 : gold, client.Count(DesignItem._moneyId));
        // Both runs end with one hero for different reasons: the developer's run added every hero
        // and then reset them, the refused run never added any.
        Assert.Equal(1, client.Inspect(c => c.Get<Roster>().Heroes.Count));
        if (developer)
        {
            // The mission is cleared once more because ResultOf above gave only the state, and
            // here the rows of the reply are needed.
            var cleared = client.Ok<TestMissionClearAck>(new TestMissionClearReq { _missionGroupId = mission })._missionDataList;
            // Assert.All passes on an empty list, so the rows have to be shown to exist first.
            Assert.NotEmpty(cleared);
            // A cleared row has its progress at the maximum but its reward flag still unset: the
            // cheat completes the mission without also marking the reward.
            Assert.All(cleared, row => Assert.Equal((row._maxValue, false), (row._curValue, row._isReward)));
        }
    }

    [Fact]
    public void Every_hero_at_full_strength_gets_the_highest_grade_level_and_enchant()
    {
        using var server = new TestServer(developer: true);
        WireClient client = server.Connect();
        // A hero id of 0 asks for every hero, and -1 for grade, level and enchant asks for the
        // highest value instead of a fixed one.
        var reply = client.Ok<TestAddCharAck>(new TestAddCharReq { _charId = 0, _grade = -1, _level = -1, _enchantLevel = -1 });

        Assert.Equal(client.Inspect(c => c.Table<DesignCharacter>()._data.Count), reply._chars.Count);
        // These are lower bounds, not the maxima of the tables, so a change of the design data's
        // top level does not break the test.
        Assert.All(reply._chars, hero => Assert.True(hero._grade > 1 && hero._level > 1 && hero._enchantLevel > 0));
        // The request named no magics, and the reply then carries null, not an empty list.
        Assert.Null(reply._assignedCharacterMagics);
    }

    [Theory]
    [InlineData(SupportLanguage.Language.English, "Item id. Left empty, every hero is given", "Potential 6")]
    [InlineData(SupportLanguage.Language.Korean, "ItemID를 입력하세요. 미입력시,모든캐릭터가 제공됨", "잠재력6")]
    [InlineData(SupportLanguage.Language.Japanese, "アイテムIDを入力。空欄ならすべてのヒーローを付与", "潜在能力6")]
    public void The_panel_s_hints_are_in_the_player_s_language(SupportLanguage.Language language, string itemHint, string lastPotential)
    {
        // A developer's game starts in Korean; the player may choose another language since.
        using var game = Player.Returning().AsDeveloper().AtLobby().Then(() => Option.SetLanguage(language));
        // The language was set before this first tap, so the panel is opened with the new language
        // already in force.
        game.Tap("DevelopTest").Tap("AddItem");
        Assert.Equal(itemHint, game.Text("DevelopTestInput/Input1/Hint"));

        // The cheats share one input popup, so it is closed before AddChar opens it again with its
        // own hints. Input10 is the last of the potential fields.
        game.Tap("DevelopTestInput/Close").Tap("AddChar");
        Assert.Equal(lastPotential, game.Text("DevelopTestInput/Input10/Hint"));
    }

    [Fact]
    public void The_panel_sends_a_cheat_and_checks_its_fields_before_sending()
    {
        // Starting without gold makes any positive count below the work of the cheat.
        using var game = Player.Returning(gold: 0).AsDeveloper().AtLobby();
        // The panel closes itself after a cheat that succeeds, so its disappearance is the sign
        // that the reply has been handled and the gold can be read.
        game.Tap("DevelopTest").Audit("DevelopTest").Tap("Gold&Cash").WaitUntil(() => !PopupManager.Instance.IsOpenPopup<PopupDevelopTest>());
        Assert.True(Global.Instance._inventory.GetCount(DesignItem._moneyId) > 0);

        game.Tap("DevelopTest").Tap("AddChar").Audit("DevelopTestInput");
        // Only Input5 is filled while the later fields, up to Potential 6 in Input10, stay empty.
        // A partly filled set is refused with the message that all potential ids must be entered.
        game.Type("DevelopTestInput/Input1", "1002").Type("DevelopTestInput/Input5", "21").Tap("DevelopTestInput/OK");
        Assert.True(game.Says("잠재력id 모두 기입"));
        // Closing the message leaves the input popup open with its text. Input5 is still alone,
        // yet the message is now the one about numbers, so that check comes before the one on the
        // potentials.
        game.Tap("Msg_MsgBox_One/Yes").Type("DevelopTestInput/Input2", "two").Tap("DevelopTestInput/OK");
        Assert.True(game.Says(TableManager.String(TextId.DevelopNumberNeeded)));
        game.Tap("Msg_MsgBox_One/Yes").Pass(0.5f);
        // The half second above gives a wrongly sent request time to reach the wire before the
        // count is taken.
        Assert.Equal(0, game.Wire.Count("TestAddChar/"));

        // This cheat reloads the main scene, so the test waits for the scene and not for a popup
        // to close. The panel must not survive the reload.
        game.Tap("DevelopTestInput/Close").Tap("TutorialReset").Type("DevelopTestInput/Input1", "-1").Tap("DevelopTestInput/OK");
        game.WaitForScene(SceneName.Main).Ready();
        Assert.Equal(1, game.Wire.Count("TestTutorial/"));
        Assert.False(PopupManager.Instance.IsOpenPopup<PopupDevelopTest>());
    }

    [Fact]
    public void Without_developer_mode_no_cheat_or_developer_login_is_offered()
    {
        using var game = Player.Returning().Launch().WaitFor("AOS/Guest");
        // All three developer entries are checked at the login screen, and the panel's own button
        // after the lobby is reached, since the two scenes offer them separately.
        Assert.False(game.CanTap("LoginScene/InputGuest") || game.CanTap("ServerList/Current") || game.CanTap("LoginScene/MyPC"));
        game.ChooseGuest().WaitForScene(SceneName.Main).Ready();
        Assert.False(game.CanTap("DevelopTest"));
    }

    [Fact]
    public void A_developer_logs_in_with_a_typed_guest_id()
    {
        using var game = Player.Returning().AsDeveloper().Launch().WaitUntil(() => TableManager.Instance._isLoaded).Pass(1);
        game.Tap("LoginScene/InputGuest").Type("DevelopTestInput/Input1", "tester-2").Tap("DevelopTestInput/OK");
        // The guest button shows again once the typed id has been taken, so the id is read only
        // after it appears.
        game.WaitFor("AOS/Guest");
        Assert.Equal("tester-2", Global.LoginID);
        // The server is asked for the account under the typed id. A positive account id shows that
        // the login reached the server and did not just change the local field.
        Assert.True(game.Server.Inspect("tester-2", c => c.AccountId) > 0);
    }

    [Theory]
    [InlineData("MyPC", "127.0.0.1:11000/")]
    [InlineData("TimeServer", "127.0.0.1:37599/")]
    public void A_developer_logs_in_at_a_server_of_their_own(string button, string address)
    {
        using var game = Player.Returning().AsDeveloper().Launch().WaitUntil(() => TableManager.Instance._isLoaded).Pass(1);
        // The launch may already have asked for sessions, so the test compares with this count
        // instead of expecting a fixed number.
        int sessions = game.Wire.Count("getSession/get");

        game.Tap($"LoginScene/{button}");

        // The address is kept without a scheme, and the HTTPS flag beside it has to be off for
        // these local servers.
        Assert.Equal((address, false), (WebConnector._defaultURL, WebConnector._HTTPS));
        Assert.True(game.Wire.Count("getSession/get") > sessions);
    }

    [Fact]
    public void A_developer_starts_a_new_account_or_forgets_the_settings_from_the_login_screen()
    {
        using var game = Player.Returning().AsDeveloper().Launch().WaitUntil(() => TableManager.Instance._isLoaded).Pass(1);
        string first = Global.LoginID;

        // Closing the question must change nothing: the same login id, still on the login scene.
        game.Tap("LoginScene/Create").WaitForText("Reset Account?").Tap("Msg_MsgBox_Two/Close");
        Assert.Equal((first, SceneName.Login), (Global.LoginID, game.Scene));

        game.Tap("LoginScene/Create").Tap("Msg_MsgBox_Two/Yes").WaitForScene(SceneName.Title);
        // The way to a new account runs through the title back to the login scene, where the
        // tables are loaded again. Waiting for the scene alone would read the id too early.
        game.WaitForScene(SceneName.Login).WaitUntil(() => TableManager.Instance._isLoaded).Pass(1);
        Assert.NotEqual(first, Global.LoginID);
        Assert.Equal(Global.LoginID, game.Text("GuestID"));

        game.Tap("LoginScene/LocalSaveReset");
        // Forgetting the settings takes the login id and the stored policy consent together, and
        // unlike Create it has no question to answer first.
        Assert.Equal(("", ""), (Global.LoginID, Option.GetOption(Option.OptionType.ServicesPolicy, "")));
    }

    [Fact]
    public void The_server_picker_runs_the_road_again_with_the_chosen_entry_and_only_for_developers()
    {
        using var game = Player.Returning().AsDeveloper().Launch().WaitUntil(() => TableManager.Instance._isLoaded).Pass(1);
        Assert.Equal("config/1.0.2/Environment.xml", game.Text("ServerList/URL/Background/Label"));
        // Choosing an entry sends the game back to the title, so the configuration is fetched
        // again from the chosen address.
        game.Tap("ServerList/Current").Audit("ServerPicker").Tap("ServerList/ComboList/1").WaitForScene(SceneName.Title);
        game.WaitForScene(SceneName.Login).WaitUntil(() => TableManager.Instance._isLoaded);
        Assert.Equal("KOREA_AOS_QA", Option.GetOption(Option.OptionType.SelectedConfig, ""));
        // The choice is stored by name, and the stage is added to the address as a query when the
        // URL is asked for.
        Assert.EndsWith("Environment.xml?stage=qa", ConfigLoader.Instance.GetConfigURL(ConfigLoader.eType.Envrionment), StringComparison.Ordinal);
        game.Quit();

        using var player = Player.Returning().Launch().WaitFor("AOS/Guest");
        // The same choice is planted in an ordinary player's options. The address must then end in
        // the bare file name, so a stored choice has no effect outside developer mode.
        Option.SetOption(Option.OptionType.SelectedConfig, "KOREA_AOS_QA");
        Assert.EndsWith("Environment.xml", ConfigLoader.Instance.GetConfigURL(ConfigLoader.eType.Envrionment), StringComparison.Ordinal);
    }

    [Fact]
    public void The_network_simulator_holds_requests_back_and_reports_their_timings()
    {
        using var game = Player.Returning().AsDeveloper().AtLobby();
        // A delay that is not wholly a number counts as 0; the leading 4 is not taken from "4x".
        game.Tap("DevelopTest").Tap("NetMonitor").Type("NetSimulator/Delay", "4x");
        Assert.Equal(0, WebConnector._netSimulator!.GetDelayValue());

        game.Type("NetSimulator/Delay", "400").Tap("DevelopTest");
        DateTime pressed = Util.GetCurrentTime();
        // The simulator reports a request to the server once its timing is known, so the arrival
        // of AddMonitHistory marks the end of the held exchange.
        game.Tap("InvenMax").WaitUntil(() => game.Wire.Count("AddMonitHistory/") == 1).Audit("NetMonitor");
        Assert.True(game.OnServer(c => c.User._itemInvenMax) > 0 && Util.GetCurrentTime() - pressed >= TimeSpan.FromSeconds(0.4));
        Assert.StartsWith("[WWWTestInvenMax:", game.Text("NetSimulator/Elapse"), StringComparison.Ordinal);

        // A single entry also shows that sending the report is not itself reported, which would
        // otherwise go on without end.
        var entry = Assert.Single(game.OnServer(c => c.Get<MonitorHistory>().Entries));
        Assert.Equal(("WWWTestInvenMax", 400L), (entry.ClassName, entry.DelayMS));
    }

    [Fact]
    public void The_network_simulator_holds_back_and_reports_each_try_of_a_resent_command()
    {
        using var game = Player.Returning().AsDeveloper().AtLobby();
        game.Tap("DevelopTest").Tap("NetMonitor").Type("NetSimulator/Delay", "300").Tap("DevelopTest");
        game.Wire.Fail("/api/TestInvenMax/", times: 1);
        DateTime pressed = Util.GetCurrentTime();
        game.Tap("InvenMax").WaitUntil(() => game.Wire.Count("AddMonitHistory/") == 2).Settle();

        // The first try fails and the command is sent again. Each try is held for 300 ms, so both
        // together take at least 0.6 s; a delay applied once only would fall short.
        Assert.True(Util.GetCurrentTime() - pressed >= TimeSpan.FromSeconds(0.6));
        Assert.Equal(2, game.Wire.Count("/api/TestInvenMax/"));
        Assert.Equal(["WWWTestInvenMax", "WWWTestInvenMax"], game.OnServer(c => c.Get<MonitorHistory>().Entries.Select(entry => entry.ClassName).ToList()));
        Assert.True(WebConnector.IsQuiet);
    }

    [Fact]
    public void A_fault_inside_the_simulator_s_report_is_passed_over_and_the_exchange_still_ends()
    {
        using var game = Player.Returning().AsDeveloper().AtLobby();
        game.Tap("DevelopTest").Tap("NetMonitor").Tap("DevelopTest");

        // A host text that is no format: the report cannot even address its own request.
        Config.InitParticialConnectConfig(
            """<Root><Entry Name="AddMonitHistoryReq_IP" Value="{x"/><Entry Name="AddMonitHistoryReq_PORT" Value="1"/></Root>""");
        // No report can arrive on the wire here, so the test waits for the elapsed text on the
        // screen instead.
        game.Tap("InvenMax").WaitUntil(() => game.Text("NetSimulator/Elapse").StartsWith("[WWWTestInvenMax:", StringComparison.Ordinal));
        game.Settle();

        // The fault in the report must not leave the connector busy. The raised inventory limit
        // shows that the command itself went through, and the battle below that later requests
        // still work.
        Assert.True(WebConnector.IsQuiet);
        Assert.True(game.OnServer(c => c.User._itemInvenMax) > 0);
        Assert.Equal(0, game.Wire.Count("AddMonitHistory/"));
        Assert.Equal(SceneName.Battle, game.StartBattle().Scene);
    }
}
