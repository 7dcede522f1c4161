/*
 * Walks the achievement popup from the lobby menu and checks how claims move a chain of steps
 * forward. Team level and heroes are arranged on the server before the lobby opens, so the
 * progress is already there when the popup is built. The tests then compare the rows and tabs on
 * screen with the lists in MissionListManager or the server's Goals. Rows and Tabs turn the popup
 * into plain lists of names for those checks.
 */
using Tierwatch.Server;

namespace Tierwatch.Game.Tests;

public sealed class AchievementTests
{
    private const int FirstVisit = 1;
    private const int LevelFive = 11;
    private const int LevelTen = 12;
    private const int LevelFifteen = 13;

    [Fact]
    public void Claiming_all_of_a_tab_opens_the_next_step_of_its_chain_at_once()
    {
        // Level 12 covers the steps for five and ten but not fifteen, so the chain must come to
        // rest at 12 / 15.
        using var game = Player.Returning().Arrange(c => c.WithTeamLevel(12)).AtLobby();
        OpenAchievements(game);
        Assert.Equal(["1"], Tabs(game, "On"));
        Assert.Equal(["2", "3"], Tabs(game, "Off"));
        Assert.Equal([$"{FirstVisit}", $"{LevelFive}"], Rows(game).Take(2));

        // One claim for all takes the step for level five but not the one it opens. The step for
        // ten arrives afterwards with a button of its own.
        game.Tap("Achievement/AllGet").WaitFor("MailGetAll").Tap("MailGetAll/Close").Settle();
        Assert.Equal($"{LevelTen}", Rows(game)[0]);
        Assert.True(game.Shows($"{LevelTen}/GetBtn"));

        game.Tap($"{LevelTen}/GetBtn").WaitFor("MailGet").Tap("MailGet/Close").Settle();
        Assert.Equal("12 / 15", game.Text($"{LevelFifteen}/Guage/Label"));
        Assert.False(game.Shows("Achievement/AllGet/On"));
    }

    [Fact]
    public void A_step_waits_for_the_one_before_and_other_tabs_light_up_for_what_they_hold()
    {
        using var game = Player.Returning().Arrange(c => c.WithTeamLevel(12).WithHero(1002)).AtLobby();
        var lists = MissionListManager.Instance;
        // Level 12 also passes the target of ten, yet the later step stays at 0 because the one
        // before it is unclaimed.
        Assert.Equal((12, 0), (lists.GetAchievement(LevelFive)._curValue, lists.GetAchievement(LevelTen)._curValue));

        OpenAchievements(game).Tap("Tab/2/Button");
        Assert.True(game.Shows("Tab/1/IsNew"));
        Assert.True(game.Shows("111/GetBtn"));
        Assert.Equal("2 / 2", game.Text("111/Guage/Label"));
    }

    [Fact]
    public void A_reward_of_team_experience_in_the_lobby_opens_the_level_up_and_counts_the_new_level()
    {
        using var game = Player.Returning().AtLobby();
        OpenAchievements(game).Tap($"{FirstVisit}/GetBtn").WaitFor("LevelUp");

        Assert.Equal(TableManager.String(TextId.TeamLevelReached, 2), game.Text("LevelUp/Label2"));
        Assert.Equal(2, game.All("LevelUp/ItemPosition/Prefab_ItemCard").Count);
        game.Tap("MailGet/Close").Tap("LevelUp/Close");
        // The new level has to be counted before the gauge changes, so the test waits for the text
        // instead of reading it at once.
        game.WaitUntil(() => game.Text($"{LevelFive}/Guage/Label") == "2 / 5");
        Assert.Equal(2, game.OnServer(c => c.Get<Goals>().Step(LevelFive).Value));
        game.Tap("Achievement/Close");
        Assert.Equal("2", game.Text("UserInfoGroup/Level"));
        Assert.True(game.Shows("Mail/New"));
    }

    [Fact]
    public void Rows_of_a_tab_left_behind_let_go_of_their_pictures()
    {
        using var game = Player.Returning().AtLobby();
        OpenAchievements(game);
        // The sprites are held from before the tab changes, so the same objects can be checked
        // afterwards. Finding at least one picture first keeps the final check from passing on
        // sprites that were empty all along.
        var row = game.Find<RecycledRows>("Achievement/ItemList").Rows.First(row => row.Active);
        var sprites = row.AllInTree<Sprite>();
        Assert.Contains(sprites, sprite => sprite.Image != "");

        game.Tap("Tab/2/Button").Settle();
        Assert.All(sprites, sprite => Assert.Equal("", sprite.Image));
    }

    private static Player OpenAchievements(Player game) => game.Tap("Menu").Tap("Achievment").WaitFor("Achievement/ItemList");

    /// <summary>
    /// Sorting by falling Y gives the order from top to bottom, whatever order the recycled rows
    /// are stored in.
    /// </summary>
    private static List<string> Rows(Player game) =>
        [.. game.Find<RecycledRows>("Achievement/ItemList").Rows.Where(row => row.Active).OrderByDescending(row => row.Y).Select(row => row.Name)];

    /// <summary>
    /// The On or Off node lies two levels below the node named after the tab, hence the two steps
    /// up.
    /// </summary>
    private static List<string> Tabs(Player game, string look) =>
        [.. game.All($"Achievement/Tab/{look}").Select(node => node.Parent!.Parent!.Name).Order()];
}
