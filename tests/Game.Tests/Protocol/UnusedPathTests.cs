/*
 * Checks commands and overlays from two sides. Some tests send requests from a WireClient straight
 * to a TestServer; others start a whole game with Player, change its server's state with Arrange,
 * and issue commands through WebConnector as the game would. In the game tests Settle has to
 * follow a command before its effects are checked. RequestOf serves the test that walks through
 * the commands by reflection and needs a request record for each.
 */
using Tierwatch.Server;

namespace Tierwatch.Game.Tests;

/// <summary>Commands and overlays that nothing in the game uses today still work from end to end.</summary>
public sealed class UnusedPathTests
{
    private const int Flame = 3001;
    private const int FlameStone = 131;

    [Fact]
    public void Every_command_of_the_game_has_its_address_on_the_server()
    {
        using var server = new TestServer();
        WireClient client = server.Connect();
        var commands = typeof(WWWData).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(WWWData)) && type != typeof(WWWGetSession))
            .ToList();

        foreach (Type command in commands)
        {
            // The address is the type name without its WWW prefix, so WWWReadyAds is sent to
            // ReadyAds. A default request may well be refused by the rules of its command; the
            // test only demands that the request key is accepted and a reply can be read.
            Type request = RequestOf(command);
            string reply = client.SendJson(command.Name["WWW".Length..], WireJson.Write(Activator.CreateInstance(request)!));
            Assert.NotEqual(WWWData.STATE.STATE_INVALID_REQUEST_KEY, WireJson.Read<AckParam>(reply)!._result);
        }

        // Every command but the session probe, which is a plain GET of its own.
        Assert.True(commands.Count >= 82, $"only {commands.Count} commands were found");
    }

    [Fact]
    public void The_connection_reward_is_told_once()
    {
        using var server = new TestServer();
        WireClient client = server.Connect().Arrange(c => c.Get<Profile>().HasConnectReward = true);

        // Telling the reward clears the flag on the server, so the second request gets false. The
        // new connection gets false too, which shows that the flag is not kept for each login.
        Assert.True(client.Ok<GetConnectRewardAck>(new GetConnectRewardReq())._isReward);
        Assert.False(client.Ok<GetConnectRewardAck>(new GetConnectRewardReq())._isReward);
        Assert.False(client.Reconnect().Ok<GetConnectRewardAck>(new GetConnectRewardReq())._isReward);
    }

    [Fact]
    public void A_connection_reward_makes_the_game_look_at_the_mailbox_again()
    {
        using var game = Player.Returning().AtLobby();
        int before = game.Wire.Count("api/GetLastStorage/");
        game.Arrange(c => c.Get<Profile>().HasConnectReward = true);

        // The first command finds the reward and causes one more mailbox request. The second finds
        // none and must leave the count as it is, so the mailbox is not fetched after each such
        // command.
        game.Then(() => WebConnector.Instance.Add<WWWGetConnectReward>().Req()).Settle();
        Assert.Equal(before + 1, game.Wire.Count("api/GetLastStorage/"));

        game.Then(() => WebConnector.Instance.Add<WWWGetConnectReward>().Req()).Settle();
        Assert.Equal(before + 1, game.Wire.Count("api/GetLastStorage/"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(10, true)]
    public void A_ready_login_bonus_offers_its_gold_in_the_lobby(int hoursAway, bool offered)
    {
        using var game = Player.Returning(gold: 0).AtLobby();
        Assert.False(game.Shows("Accessreward"));
        // The slot's time is set back by hoursAway: at 0 hours the bonus is not ready, at 10 it
        // is. Gold starts at 0 and must still be 0 at the end, because an offer pays nothing by
        // itself.
        game.Arrange(c => AdsFeature.Slot(c, PlayAdsReq.AdsRewardType.loginBonus)._rewardTime = c.Now.AddHours(-hoursAway));

        game.Then(() =>
        {
            var command = WebConnector.Instance.Add<WWWReadyAds>();
            command.Request._adsRewardType = PlayAdsReq.AdsRewardType.loginBonus;
            command.Req();
        }).Settle();

        Assert.Equal(offered, game.Shows("Accessreward"));
        Assert.Equal(offered, Global.Instance._adsRewardTimeDataList.Single(slot => slot._adsRewardType == PlayAdsReq.AdsRewardType.loginBonus)._isReady);
        Assert.Equal(0, game.OnServer(c => c.Count(DesignItem._moneyId)));
    }

    [Fact]
    public void Only_the_login_bonus_slot_is_asked_about()
    {
        using var server = new TestServer();
        WireClient client = server.Connect();
        Assert.Equal(WWWData.STATE.STATE_NOT_SYNC, client.ResultOf(new ReadyAdsReq { _adsRewardType = PlayAdsReq.AdsRewardType.shopItem }));
        Assert.Equal(PlayAdsReq.AdsRewardType.loginBonus,
            client.Ok<ReadyAdsAck>(new ReadyAdsReq { _adsRewardType = PlayAdsReq.AdsRewardType.loginBonus })._adsRewardTimeData._adsRewardType);
    }

    [Fact]
    public void A_tower_is_raised_one_level_for_its_stones_and_gold()
    {
        using var server = new TestServer();
        WireClient client = server.Connect();
        // Index 1 holds the price of going from level 1 to level 2. The account gets exactly the
        // stones and 7 gold too much, so 0 and 7 must remain. A missing row throws here, before it
        // can turn into a misleading price.
        var (stones, gold) = client.Inspect(c => c.Table<DesignTower>().GetData(Flame) is { } row
            ? ((long)row._needUpgradeCount[1], (long)row._needGold[1])
            : throw new InvalidOperationException("no tower row"));
        client.Arrange(c => c.WithTower(Flame, level: 1).WithGold(gold + 7).WithItem(FlameStone, stones));

        LevelUpTowerAck raised = client.Ok<LevelUpTowerAck>(new LevelUpTowerReq { _id = Flame });

        Assert.Equal((Flame, 2), (raised._tower._id, raised._tower._level));
        Assert.Equal((7, 0), (client.Count(DesignItem._moneyId), client.Count(FlameStone)));
        server.Restart();
        Assert.Equal(2, client.Reconnect().Ok<GetTowerAck>(new GetTowerReq())._towerList.Single(tower => tower._id == Flame)._level);
    }

    [Fact]
    public void The_wait_overlay_stands_above_everything_until_the_next_reply()
    {
        using var game = Player.Returning().AtLobby();
        // Two calls of Show must still give a single overlay, which the one-element list of depths
        // checks along with its place above the menu.
        game.Then(() =>
        {
            PopupWait.Show();
            PopupWait.Show();
        });
        var overlays = PopupManager.Instance.Node.AllInTree<PopupWait>();
        Assert.Equal([300000], overlays.Select(overlay => overlay.Node.Need<Panel>().Depth));
        Assert.False(game.Audit("Wait").CanTap("Menu/Shop"));

        // The command is used only for its reply, which closes the overlay; the half second lets
        // the closing finish.
        game.Then(() => WebConnector.Instance.Add<WWWGetConnectReward>().Req()).Settle().Pass(0.5f);
        Assert.False(PopupManager.Instance.IsOpenPopup<PopupWait>());
        Assert.True(game.CanTap("Menu/Shop"));
    }

    private static Type RequestOf(Type command)
    {
        // Climbs the base types to the closed form of WWWData<,>, whose first type argument is the
        // request. IsGenericType is tested first because GetGenericTypeDefinition throws on a type
        // that is not generic. A command without that base is sent a plain ReqParam.
        for (Type? type = command; type is not null; type = type.BaseType)
        {
            if (type is { IsGenericType: true } && type.GetGenericTypeDefinition() == typeof(WWWData<,>))
            {
                return type.GetGenericArguments()[0];
            }
        }

        return typeof(ReqParam);
    }
}
