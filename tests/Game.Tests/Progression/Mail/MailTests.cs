/*
 * Drives the mailbox through the lobby screens and compares what the player sees with the mails
 * and items that the server holds. The screen tests enter the lobby with a prepared or untouched
 * mailbox, tap through the mail popup and then read one side or both. The test of the remaining
 * time skips that path and calls MailSet.Period with a fixed clock. Send fills the mailbox with a
 * known number of gold mails, and Shown counts the receive buttons on the page.
 */
using Tierwatch.Server;

namespace Tierwatch.Game.Tests;

public sealed class MailTests
{
    private const int GoldMail = 5;

    [Fact]
    public void Mail_comes_five_to_a_page_and_the_last_page_gives_way_when_it_empties()
    {
        // Gold starts at 0, so the 600 at the end can come from nothing but the six mails of 100.
        using var game = Player.Returning(gold: 0).Arrange(c => Send(c, 6)).AtLobby();
        game.Tap("Mail");
        Assert.Equal(("1 / 2", 5), (game.Text("Page/Label"), Shown(game)));

        game.Tap("Page/Right");
        Assert.Equal(("2 / 2", 1), (game.Text("Page/Label"), Shown(game)));
        // This takes the single mail of page two. Five are left, which fit on one page, so the
        // view has to fall back to page one.
        game.Tap("NormalStorage/GetBtn").Tap("MailGet/Close");
        Assert.Equal(("1 / 1", 5), (game.Text("Page/Label"), Shown(game)));

        // The five remaining mails are summed into one card: 5 x 100 = 500. The sixth 100 was
        // already taken singly.
        game.Tap("Mail/AllGet").WaitFor("MailGetAll");
        Assert.Equal("500", game.Text("MailGetAll/Prefab_ItemCard/Count"));
        game.Tap("MailGetAll/Close");
        Assert.Equal((600, 0), game.OnServer(c => (c.Count(DesignItem._moneyId), c.Get<Mailbox>().Mails.Count)));
        Assert.True(game.Shows("NoMail"));
    }

    [Fact]
    public void Receiving_all_leaves_what_must_be_received_alone()
    {
        // A returning player already holds one mail. It has to be taken on its own, so receiving
        // all finds nothing and leaves the count at 1.
        using var game = Player.Returning().AtLobby().Tap("Mail").Tap("Mail/AllGet");

        Assert.Equal(TableManager.String(TextId.NothingToReceiveAtOnce), game.Text("InstanceMsg/Msg"));
        Assert.Equal(1, game.OnServer(c => c.Get<Mailbox>().Mails.Count));
    }

    [Fact]
    public void A_name_tag_in_the_mail_asks_for_the_name_and_goes_once_it_is_taken_and_the_options_show_it()
    {
        using var game = Player.Returning().AtLobby().Tap("Mail").Tap("NormalStorage/GetBtn");
        game.Type("NameInput/Input", "Robin").Tap("NameInput/OK").Settle();

        Assert.Equal(("Robin", 0), game.OnServer(c => (c.User._name, c.Get<Mailbox>().Mails.Count)));
        Assert.False(PopupManager.Instance.IsOpenPopup<PopupMail>());
        Assert.Equal("Robin", game.Text("UserInfoGroup/Name"));
        Assert.Equal("Robin", game.Tap("Menu/Option").Text("MainView/Option/NameRow/Name"));
    }

    [Fact]
    public void A_hero_in_the_mail_joins_the_team_with_its_own_welcome_and_no_reward_popup()
    {
        using var game = Player.Returning().Arrange(c => c.SendMail(GoldMail, 1002, 1)).AtLobby();
        game.Tap("Mail").Tap("NormalStorage/GetBtn").WaitFor("CharacterGatchaResult");

        Assert.False(PopupManager.Instance.IsOpenPopup<PopupMailGet>());
        Assert.NotNull(Global.Instance._inventory._char.FindCharacter(1002));
        Assert.Equal(2, MissionListManager.Instance.GetMissionProgress(1102)._curValue);
    }

    /// <summary>
    /// Time left is the creation time plus the hours, less now, rounded down to a whole unit: 24
    /// hours less 30 minutes reads as 23 hours. A mail 25 hours old with a 24 hour limit still
    /// reads 1 minute, and 0 hours means no limit.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "No time limit")]
    [InlineData(72, 0, "3 days left")]
    [InlineData(48, 24 * 60, "1 day left")]
    [InlineData(24, 30, "23 hours left")]
    [InlineData(24, (22 * 60) + 30, "1 hour left")]
    [InlineData(24, (23 * 60) + 30, "30 minutes left")]
    [InlineData(24, 25 * 60, "1 minute left")]
    public void A_mail_tells_how_long_it_stays(short hours, int minutesAgo, string expected)
    {
        using var game = Showroom.Open();
        var now = new DateTime(2026, 3, 11, 12, 0, 0);
        var mail = new Storage { _remainHour = hours, _createTime = now.AddMinutes(-minutesAgo) };
        Assert.Equal(expected, MailSet.Period(mail, now));
    }

    private static void Send(CommandContext c, int count)
    {
        // The returning player's own mail is removed first, so that the page counts depend on
        // count alone.
        c.Get<Mailbox>().Mails.Clear();
        for (int i = 0; i < count; i++)
        {
            c.SendMail(GoldMail, DesignItem._moneyId, 100);
        }
    }

    private static int Shown(Player game) => game.All("NormalStorage/GetBtn").Count;
}
