using Tierwatch.Server;

namespace Tierwatch.Game.Tests;

public sealed class PassJourneyTests
{
    private const int LevelPass = 1;
    private const int PassMail = 42;

    [Fact]
    public void Both_tracks_of_a_pass_are_claimed_from_the_play_view_and_arrive_by_mail()
    {
        using var game = Player.Returning().Arrange(c => c.WithTeamLevel(3)).AtLobby();

        game.Tap("Pass").Tap("Event/AllGet").WaitFor("MailGetAll").Tap("MailGetAll/Close").Settle();
        Assert.Equal(2, Mails(game));
        Assert.True(game.Shows("Event/PremiumLock"));
        game.Tap("Grid/2/Special/Positon_ItemCard/Prefab_ItemCard").Settle();
        Assert.Equal(2, Mails(game));

        game.Tap("Event/Close").Arrange(c => SpecialMissionFeature.Premium(c, LevelPass)).Restart();
        game.Tap("Pass").Tap("Grid/2/Special/Positon_ItemCard/Prefab_ItemCard").WaitFor("MailGetAll").Tap("MailGetAll/Close").Settle();
        Assert.True(game.Shows("Grid/2/Special/Group_Complete"));
        game.Tap("Event/AllGet").WaitFor("MailGetAll").Tap("MailGetAll/Close").Settle();

        Assert.Equal(4, Mails(game));
        Assert.False(game.Shows("Event/PremiumLock"));
        Assert.True(game.Shows("Grid/3/Special/Group_Complete"));
    }

    private static int Mails(Player game) => game.OnServer(c => c.Get<Mailbox>().Mails.Count(mail => mail._mailBoxId == PassMail));
}
