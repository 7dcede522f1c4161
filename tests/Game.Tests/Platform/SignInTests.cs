/*
 * Follows a profile name from the sign-in chooser to an account: linked on one device and found on
 * another, kept through a sign-out on a bad wire, and left alone when the chooser is closed. The
 * tests compare the client's statics with the server's state or with the requests counted on the
 * wire.
 */
namespace Tierwatch.Game.Tests;

public sealed class SignInTests
{
    [Fact]
    public void A_linked_account_is_reached_from_a_second_device()
    {
        using var first = Player.New().Launch().Tap("Msg_MsgBox_Two/Yes").AgreeToPolicy().Tap("Google/Button");
        // Two spaces count as no name, so the chooser stays open with its message.
        first.WaitFor("LocalSignIn").Picture("sign-in-chooser").Type("LocalSignIn/Input", "  ").Tap("LocalSignIn/OK");
        Assert.True(first.Says("Type a name for the profile first."), "a sign-in without a name says what is missing");
        first.Type("LocalSignIn/Input", "Ann").Tap("LocalSignIn/OK");
        first.WaitForScene(SceneName.Battle);
        int account = Global.Instance._User._id;
        Assert.Equal(LocalIdentity.IdOf("Ann"), Global.GoogleID);
        first.Quit();

        using var second = Player.Beside(first).Launch().Tap("Msg_MsgBox_Two/Yes").AgreeToPolicy().Tap("Google/Button");
        second.WaitFor("LocalSignIn").Type("LocalSignIn/Input", "Ann").Tap("LocalSignIn/OK").WaitUntil(() => Global.Instance._User._id == account);
        Assert.Equal(["Ann"], LocalProfiles.Read());
    }

    [Fact]
    public void Signing_out_and_in_again_while_commands_are_on_a_slow_and_lossy_wire_opens_no_box_and_loses_nothing()
    {
        using var game = Player.Returning(gold: 100).AtLobby();
        int account = Global.Instance._User._id;
        game.Tap("Menu/Option").Tap("Google/Off").WaitFor("LocalSignIn").Type("LocalSignIn/Input", "Ann").Tap("LocalSignIn/OK");
        game.WaitUntil(() => Global.GoogleID != "").StartBattle().GiveUp().LeaveBattle();
        // The fixed seed repeats the same losses and duplicates in every run, each at a share of
        // 20 percent.
        game.Then(NetSimulator.Toggle).Wire.Unsettle(lostShare: 0.2, twiceShare: 0.2, seed: 3);
        var slowWire = WebConnector._netSimulator!;
        slowWire.Node.Active = false;

        // The command sent as the player signs out is held back on the wire, and the way to the title waits for it.
        game.Patience = 60;
        game.Tap("Menu/Option").Tap("Google/On").Then(() => slowWire._IntentionalDelayMS = "20000");
        // The command is sent under the 20 s hold, which is lifted once the terms show, so the new
        // sign-in is not slowed as well.
        game.Then(WWWGetLastStorage.AddReq).Click("Msg_MsgBox_Two/Yes").WaitFor("Terms/Agree").Then(() => slowWire._IntentionalDelayMS = "0");
        game.AgreeToPolicy().Tap("Google/Button").WaitFor("LocalSignIn").Type("LocalSignIn/Input", "Ann").Tap("LocalSignIn/OK");
        // Passing 25 s outlasts the 20 s hold, so a late reply would have shown its box by now.
        game.WaitForScene(SceneName.Main).Ready().Pass(25);

        Assert.False(game.Shows("Msg_MsgBox_One"), string.Join(" ", game.Texts()));
        Assert.Equal(account, Global.Instance._User._id);
        Assert.Equal(game.OnServer(c => c.Count(DesignItem._moneyId)), Global.Instance._inventory.GetCount(DesignItem._moneyId));
    }

    [Fact]
    public void Closing_the_chooser_sends_nothing()
    {
        using var game = Player.New().Launch().Tap("Msg_MsgBox_Two/Yes").AgreeToPolicy().Tap("Google/Button");
        game.WaitFor("LocalSignIn").Tap("LocalSignIn/Close").Pass(0.5f);
        Assert.Equal(0, game.Wire.Count("Integration/"));
        Assert.True(game.Shows("AOS/Guest"));
    }
}
