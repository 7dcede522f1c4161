/*
 * Plays the account flows from the outside: consent, guest login, account linking, renaming and
 * the change of language. Each test starts a game through `Player`, chains taps on node paths,
 * then reads the screen, the open popups or the recorded requests. `PopupManager.Instance` and the
 * ids in `Global` are static, so a test touches them only after its game has started, and `using`
 * ends that game before the next.
 */
namespace Tierwatch.Game.Tests;

public sealed class AccountTests
{
    [Fact]
    public void The_policy_needs_both_agreements_and_completes_once_however_fast_it_is_tapped()
    {
        using var game = Player.New().Launch().Tap("Msg_MsgBox_Two/Yes").Tap("Terms/Agree").Tap("Terms/Agree");
        Assert.True(game.CanTap("Privacy/Agree"));

        var agree = game.Find<Button>("Privacy/Agree");
        agree.Click();
        // Both clicks go to the same button object with no wait between them, so the second
        // arrives before the first can have led to the next screen. Just one getSession request
        // may come of it.
        agree.Click();
        game.WaitFor("AOS/Guest").Settle();
        Assert.Equal(1, game.Wire.Requests.Count(request => request.Contains("getSession")));
    }

    [Fact]
    public void Declining_the_guest_warning_keeps_the_choice_open()
    {
        // One connect request has been sent by the time the warning is closed; confirming the
        // guest choice later adds the second.
        using var game = Player.Returning().Launch().Tap("AOS/Guest").Tap("Msg_MsgBox_Two/Close");
        Assert.False(game.Shows("Msg_MsgBox_Two"));
        Assert.True(PopupManager.Instance.IsOpenPopup<PopupPlatformLogin>());
        Assert.Equal(1, game.Wire.Count("api/Connect/"));

        game.ChooseGuest().WaitForScene(SceneName.Main);
        Assert.Equal(2, game.Wire.Count("api/Connect/"));
    }

    /// <summary>
    /// Success keeps the login and stores the key as the Google id. A key that belongs to another
    /// account switches the login to `_baseKey` and clears the Apple id. The SELF answer changes no
    /// id and leaves the popup open.
    /// </summary>
    [Theory]
    [InlineData(WWWData.STATE.STATE_SUCCESS, "returning-player", "key", "apple", false)]
    [InlineData(WWWData.STATE.STATE_ALREADY_PLATFORM_INTEGRATION, "other-player", "key", "", false)]
    [InlineData(WWWData.STATE.STATE_ALREADY_PLATFORM_INTEGRATION_SELF, "returning-player", "", "apple", true)]
    public void The_answer_to_a_link_decides_whose_account_logs_in(
        WWWData.STATE result, string login, string google, string apple, bool stays)
    {
        using var game = Player.Returning().Launch();
        var popup = game.Find<PopupPlatformLogin>("PlatformLogin");
        // Set beforehand, so that a case which clears the Apple id differs from one which leaves
        // it alone.
        Global.AppleID = "apple";
        popup.IntegrationAck(
            new IntegrationReq { _integrationType = IntegrationReq.LoginType.GoogleSign, _integrationKey = "key" },
            new IntegrationAck { _result = result, _baseKey = "other-player" });

        Assert.Equal((login, google, apple), (Global.LoginID, Global.GoogleID, Global.AppleID));
        Assert.Equal(stays, PopupManager.Instance.IsOpenPopup<PopupPlatformLogin>());
        Assert.Equal((IntegrationReq.LoginType.GoogleSign, "key", "other-player"), (popup._integrationType, popup._integrationKey, popup._integrationLoginId));
        Assert.Equal(["Google"], popup._btnList.Values.Select(button => button.Name));
    }

    [Fact]
    public void A_name_typed_in_Korean_reaches_the_top_bar_and_the_next_change_costs_gold()
    {
        // One gold short of the 1,000 asked for a second change, while the first goes through with
        // the same purse.
        using var game = Player.Returning(gold: 999).AtLobby();
        Assert.True(game.Shows("Option/New"));

        // The last syllable is still being composed when the button is tapped.
        Rename(game).Type("Input", "숲의궁").Then(() => game.Host.Input.Compose("수")).Tap("NameInput/OK").Pass(0.3f);
        Assert.Equal("숲의궁수", game.Text("UserInfoGroup/Name"));
        Assert.False(game.Shows("Option/New") || game.Shows("NameInput"));

        Assert.Equal("1,000", Rename(game).Text("OK/CostLabel"));
        Assert.Equal("cash", game.Type("Input", "Robin").Tap("NameInput/OK").Text("InstanceMsg/Msg"));
        // A restart shows that the first name was kept and that the refused "Robin" was not.
        Assert.Equal("숲의궁수", game.Restart().Text("UserInfoGroup/Name"));
    }

    [Theory]
    [InlineData("R", TextId.NameLength)]
    [InlineData("GM", TextId.NameProhibited)]
    public void A_name_that_cannot_be_used_is_refused_before_it_is_handed_on(string name, int reason)
    {
        using var game = Showroom.Open();
        List<string> accepted = [];
        PopupManager.Instance.Show<PopupNameInput>()!.InitPopup(accepted.Add);

        Assert.Equal(TableManager.String(reason), game.Type("Input", name).Tap("OK").Text("Msg"));
        // The message has to be closed before typing again. The 17 characters are cut to the first
        // 10, and the single entry in the list proves that the refused name never reached the
        // callback.
        game.Back().Type("Input", "Robin of Locksley").Tap("OK");
        Assert.Equal(["Robin of L"], accepted);
    }

    [Fact]
    public void Only_a_confirmed_change_of_language_redraws_the_lobby()
    {
        using var game = Player.Returning().AtLobby();
        var lobby = game.Host.Scenes.Current;
        ChooseLanguage(game, "Korean").Back();
        ChooseLanguage(game, "English").Tap("Ok").Ready();
        Assert.Same(lobby, game.Host.Scenes.Current);

        ChooseLanguage(game, "Korean").Tap("Ok").Ready();
        Assert.Equal("상점", game.Text("Globalmenu/Shop"));
    }

    private static Player Rename(Player game) =>
        game.Then(() => PopupManager.Instance.Show<PopupNameInput>()!.InitPopup(isClose: true));

    /// <summary>
    /// Only marks a language; the caller still has to tap Ok to apply it or go back to drop it.
    /// </summary>
    private static Player ChooseLanguage(Player game, string language) =>
        game.Then(() => PopupManager.Instance.Show<PopupOptionLanguageSelect>()!.InitPopup()).Tap(language);
}
