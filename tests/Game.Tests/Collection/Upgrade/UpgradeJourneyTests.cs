/*
 * Raises upgrades in the popup opened from the Play view, with a team level and an amount of gold
 * set so that each test meets one rule: the price, the team level, the hot-time mark or the tabs'
 * new marks. Results are read from the popup, the client's shared upgrades and the server, and the
 * count of UpUpgrade requests shows whether a refusal stayed on the client.
 */
namespace Tierwatch.Game.Tests;

public sealed class UpgradeJourneyTests
{
    [Fact]
    public void An_upgrade_is_raised_from_the_play_view_and_keeps_its_level_after_a_restart()
    {
        using var game = Player.Returning(gold: 250).Arrange(c => c.WithTeamLevel(5)).AtLobby().Tap("Upgrades").Settle().Pass(0.5f);
        Assert.Equal("LV.0", game.Text("Information/Normal/Lv"));

        game.Tap("LevelUp").Ready().Pass(2.5f);

        Assert.Equal("LV.1", game.Text("Information/Normal/Lv"));
        // Level 1 costs 200 gold, less the 15 % of the hot time that the test's day has on.
        Assert.Equal((80L, 1), game.OnServer(c => (c.Count(DesignItem._moneyId), c.Get<Tierwatch.Server.Upgrades>().Owned.Single()._level)));
        // The client's own copy, keyed by the upgrade's id, must follow the server's.
        Assert.Equal(1, Global.Instance._upgrades[101]._level);
        // The next level costs 272 after the discount, more than is left.
        game.Tap("LevelUp");
        Assert.True(game.Says(TableManager.String(TextId.NotEnough)));
        // Still only the first raise: with 80 gold left against 272, the second tap is refused
        // before anything is sent.
        Assert.Equal(1, game.Wire.Count("UpUpgrade/"));

        game.Restart().Tap("Upgrades").Settle().Pass(0.5f);
        Assert.Equal("LV.1", game.Text("Information/Normal/Lv"));
    }

    [Fact]
    public void A_card_keeps_its_hot_time_mark_when_it_is_selected_and_raised()
    {
        using var game = Player.Returning(gold: 250).Arrange(c => c.WithTeamLevel(5)).AtLobby().Tap("Upgrades").Settle().Pass(0.5f);
        // Upgrade 101 is selected on opening, so the level-up below acts on the very card whose
        // mark is checked.
        Assert.Equal(101, PopupManager.Instance.GetPopupScript<PopupUpgrade>()!._selectId);
        Assert.True(game.Shows("Grid/101/On/HotTime"));

        game.Tap("LevelUp").Ready().Pass(2.5f);

        Assert.Equal("LV.1", game.Text("Information/Normal/Lv"));
        Assert.True(game.Shows("Grid/101/On/HotTime"));
    }

    [Fact]
    public void A_level_beyond_the_team_level_is_refused_on_screen()
    {
        // With 10,000 gold and the upgrade already at level 1, the team level of 1 is what stands
        // in the way.
        using var game = Player.Returning(gold: 10_000)
            .Arrange(c => c.WithTeamLevel(1).Get<Tierwatch.Server.Upgrades>().Owned.Add(new UpgradeData { _idx = 101, _designId = 101, _level = 1 }))
            .AtLobby().Tap("Upgrades").Settle().Pass(0.5f);

        game.Tap("LevelUp");

        Assert.True(game.Says(TableManager.String(TextId.UpgradeNeedsTeamLevel)));
        Assert.Equal(0, game.Wire.Count("UpUpgrade/"));
    }

    [Fact]
    public void Each_tab_lights_its_new_mark_for_its_own_kind()
    {
        using var game = Player.Returning().Arrange(c => c.WithTeamLevel(6)).AtLobby();
        // Marks the upgrades of all types but Character as new before the popup opens. Just the
        // third tab may light up for them, while the first two stay dark.
        TableManager.Get<DesignUpgrade>()._data.Where(upgrade => upgrade._type != DesignUpgrade.Data.Type.Character)
            .ToList().ForEach(upgrade => Global.Instance.addUpgradeNew(upgrade._id));

        game.Tap("Upgrades").Settle().Pass(0.5f);

        Assert.Equal([false, false, true], [.. new[] { 1, 2, 3 }.Select(kind => game.Shows($"Filter/{kind}/New"))]);
    }
}
