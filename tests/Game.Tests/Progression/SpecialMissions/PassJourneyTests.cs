/*
 * Plays the level and login passes through the lobby's own popups, against a test server. A test
 * arranges the player's team level first, then taps its way through the Pass view, and reads the
 * outcome both from widgets on screen and from the mailbox on the server. A claim pays by mail, so
 * the count of mails from Mails is the measure of what was paid. Settle or WaitFor must follow a
 * tap whose effect is checked, since the replies come later.
 */
using Tierwatch.Server;

namespace Tierwatch.Game.Tests;

public sealed class PassJourneyTests
{
    private const int LevelPass = 1;
    private const int PassMail = 42;
    private const int LevelPassShop = 8101;
    private const int Rubies = 13;

    [Fact]
    public void Both_tracks_of_a_pass_are_claimed_from_the_play_view_and_arrive_by_mail()
    {
        // Team level 3 reaches steps 2 and 3, and the 60 rubies are just what the premium track
        // costs.
        using var game = Player.Returning().Owning(Rubies, 60).Arrange(c => c.WithTeamLevel(3)).AtLobby();

        Assert.Equal("button_yellow", game.Tap("Pass").Find<Button>("Event/AllGet").NormalImage);
        game.Tap("Event/AllGet").WaitFor("MailGetAll").Tap("MailGetAll/Close").Settle();
        // One mail for each free step reached: 2 and 3.
        Assert.Equal(2, Mails(game));
        Assert.Equal("button_cancel", game.Picture("pass-nothing-to-claim").Find<Button>("Event/AllGet").NormalImage);
        Assert.True(game.Shows("Event/PremiumLock"));
        // A tap on a reached premium reward must pay nothing while its track is locked, so the
        // count stays at 2.
        game.Tap("Grid/2/Special/Positon_ItemCard/Prefab_ItemCard").Settle();
        Assert.Equal(2, Mails(game));

        // The premium track is bought in the shop, and holds after a restart.
        game.Tap("Event/Close").Tap("Menu/Shop").Settle();
        // The shop row has to be scrolled into view before it can be tapped; the instant scroll
        // leaves no movement to wait for.
        game.Then(() => game.Find<ScrollView>("Shop/SubCategoryList").ScrollTo(game.Find($"Shop/SubCategoryList/{LevelPassShop}"), instant: true)).Settle();
        game.Tap($"{LevelPassShop}/BuyBtn/BtnBg").Tap("BuyInfo/Buy").WaitForText("purchase is complete").Tap("Yes").Settle();
        Assert.Equal(0, game.OnServer(c => c.Count(Rubies)));
        game.Restart();
        // Claims premium step 2 alone, from its own card. The AllGet below then has premium step 3
        // left to collect.
        game.Tap("Pass").Tap("Grid/2/Special/Positon_ItemCard/Prefab_ItemCard").WaitFor("MailGetAll").Tap("MailGetAll/Close").Settle();
        Assert.True(game.Shows("Grid/2/Special/Group_Complete"));
        game.Tap("Event/AllGet").WaitFor("MailGetAll").Tap("MailGetAll/Close").Settle();

        // Two free steps and two premium ones make four mails, so the second AllGet did not pay
        // the free steps again.
        Assert.Equal(4, Mails(game));
        Assert.False(game.Shows("Event/PremiumLock"));
        Assert.True(game.Shows("Grid/3/Special/Group_Complete"));
    }

    [Theory]
    [EveryLanguage]
    public void A_locked_premium_reward_looks_locked_and_a_claim_says_that_its_rewards_wait_in_the_mailbox(SupportLanguage.Language language)
    {
        using var game = Player.Returning().Arrange(c => c.WithTeamLevel(3)).Speaking(language).AtLobby();
        game.Tap("Pass").Settle().Then(QuickNotice.RemoveALL).Audit("PassLocked");

        // Reached, so marked as the Part marks it, but under the lock of a track not bought.
        Assert.True(game.Shows("Grid/2/Special/Active") && game.Shows("Grid/2/Special/Lock"));
        // The centre of the glow has to lie inside the lock's rectangle, or the reward would look
        // ready to take.
        var cover = game.Find<Widget>("Grid/2/Special/Lock").GlobalRect;
        var glow = game.Find<Widget>("Grid/2/Special/Active").GlobalRect;
        Assert.True(cover.Contains(glow.Center), $"The lock, at {cover}, does not cover the mark of a reached reward, at {glow}.");

        game.Tap("Event/AllGet").WaitFor("MailGetAll").Then(QuickNotice.RemoveALL).Audit("PassClaimed");
        Assert.True(game.Shows("MailGetAll/StaticLabel"));
        Assert.Equal(TableManager.String(TextId.RewardInMailbox), game.Text("MailGetAll/StaticLabel"));
        // The inventory shows 300 after the claim because the rewards are in the mailbox and have
        // not been added to it.
        Assert.Equal(300L, Global.Instance._inventory.GetCount(DesignItem._moneyId));
    }

    [Fact]
    public void The_login_pass_tab_answers_a_tap_in_its_middle()
    {
        // A player taps a tab in its middle, where the festival's empty row of tabs lay over it.
        using var game = Player.Returning().AtLobby();
        game.Tap("Pass").Settle();
        game.TapAt(game.Centre("Tab/2/Off")).Settle();
        Assert.True(game.Shows("Tab/2/On"));
        Assert.True(game.Shows("Grid/1"));

        // The passes and the festival are two popups, and each says which it is.
        Assert.Equal("Passes", game.Text("Event/SpecialMissionName"));
        game.Tap("Event/Close").Settle().Tap("Left/SpecialEvents").Settle();
        Assert.Equal("Special events", game.Find("Event").Need<Label>("Name").Text);
    }

    [Fact]
    public void A_step_that_the_server_has_already_paid_is_refused_with_a_box_and_the_lobby_stays()
    {
        using var game = Player.Returning().Arrange(c => c.WithTeamLevel(3)).AtLobby();
        game.Tap("Pass").Tap("Event/AllGet").WaitFor("MailGetAll").Tap("MailGetAll/Close").Tap("Event/Close").Settle();

        // The game forgets the claims it has made, as if their reply had not reached it.
        game.Then(() => Global.Instance.GetSpecialMissionRewardData(LevelPass, false)!.Clear());
        game.Tap("Pass").Tap("Event/AllGet").Settle();

        Assert.Equal(TableManager.String(46017), game.Text("Msg_MsgBox_One/Msg"));
        game.Tap("Yes").Settle();
        Assert.Equal(SceneName.Main, game.Scene);
        // Still the two mails of the first claim: the refused one paid nothing.
        Assert.Equal(2, Mails(game));
    }

    /// <summary>
    /// Counts on the server, so a stale client view cannot change the result. Mails of other kinds
    /// are left out by their box id.
    /// </summary>
    private static int Mails(Player game) => game.OnServer(c => c.Get<Mailbox>().Mails.Count(mail => mail._mailBoxId == PassMail));
}
