namespace Tierwatch.Game.Tests;

public sealed class SignInTests
{
    [Fact]
    public void A_linked_account_is_reached_from_a_second_device()
    {
        using var first = Player.New().Launch().Tap("Msg_MsgBox_Two/Yes").AgreeToPolicy().Tap("Google/Button");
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
    public void Closing_the_chooser_sends_nothing()
    {
        using var game = Player.New().Launch().Tap("Msg_MsgBox_Two/Yes").AgreeToPolicy().Tap("Google/Button");
        game.WaitFor("LocalSignIn").Tap("LocalSignIn/Close").Pass(0.5f);
        Assert.Equal(0, game.Wire.Count("Integration/"));
        Assert.True(game.Shows("AOS/Guest"));
    }
}
