/*
 * Plays through ad cool-downs, interstitials and their place among the lobby's notices, and the
 * log that records service calls. Most tests bring a returning player to the lobby, change game
 * state inside Then, move time on with Skip or Pass, and check what is on screen or saved. The
 * log's own test works on a temporary file instead.
 */
namespace Tierwatch.Game.Tests;

public sealed class AdsTests
{
    private const PlayAdsReq.AdsRewardType Shop = PlayAdsReq.AdsRewardType.shopItem;

    [Fact]
    public void A_shop_cool_down_survives_a_restart_and_lasts_three_minutes()
    {
        using var game = Player.Returning().AtLobby();
        game.Then(() => AdsRewardCoolTime.SaveShop(Shop, 12)).Settle().Skip(TimeSpan.FromSeconds(30));
        game.Then(() => AdsRewardCoolTime.SaveShop(Shop, 15)).Settle().Skip(TimeSpan.FromSeconds(30));
        // Saving 12 again replaces its time without adding a second entry or moving it, hence
        // "12,15" below, with the time of 12 about thirty seconds after that of 15.
        game.Then(() => AdsRewardCoolTime.SaveShop(Shop, 12)).Settle().Restart();

        Assert.Equal("12,15", Global.Instance._gameData.GetClientSave(ClientSave.eType.AdsCoolTimeShopId));
        Assert.True(AdsRewardCoolTime.LoadShop(Shop, 15, out var fifteen));
        Assert.True(AdsRewardCoolTime.LoadShop(Shop, 12, out var twelve));
        Assert.InRange((twelve - fifteen).TotalSeconds, 30, 32);

        // Skips what is left of three minutes since the save. The cool-down still holds at exactly
        // three minutes and is over a second later.
        game.Skip(TimeSpan.FromMinutes(3) - (Util.GetCurrentTime() - twelve));
        Assert.True(AdsRewardCoolTime.AdsReaminTimeShop(Shop, 12, 3));
        game.Skip(TimeSpan.FromSeconds(1));
        Assert.False(AdsRewardCoolTime.AdsReaminTimeShop(Shop, 12, 3));
        // An item that was never saved has no cool-down.
        Assert.False(AdsRewardCoolTime.AdsReaminTimeShop(Shop, 99, 3));
    }

    [Fact]
    public void A_damaged_cool_down_save_keeps_the_pairs_that_read()
    {
        using var game = Player.Returning().AtLobby();
        var saves = Global.Instance._gameData;
        // Ids and times are paired by position: 7 has a good time, x is no id, 9 meets "soon", and
        // 11 has no time at all. If x were dropped before pairing, 9 would wrongly take the second
        // time.
        saves.SetClientSave(new ClientSave { _type = (int)ClientSave.eType.AdsCoolTimeShopId, _value = "7,x,9,11" });
        saves.SetClientSave(new ClientSave { _type = (int)ClientSave.eType.AdsCoolTimeLastUpdateTime, _value = "2026-03-11 12:00:00,2026-03-11 12:00:00,soon" });

        Assert.True(AdsRewardCoolTime.LoadShop(Shop, 7, out _));
        Assert.False(AdsRewardCoolTime.LoadShop(Shop, 9, out _));
        // Saving writes back just the pairs that could be read plus the new one, so both lists
        // come out with two entries.
        game.Then(() => AdsRewardCoolTime.SaveShop(Shop, 11));
        Assert.Equal("7,11", saves.GetClientSave(ClientSave.eType.AdsCoolTimeShopId));
        Assert.Equal(2, saves.GetClientSave(ClientSave.eType.AdsCoolTimeLastUpdateTime).Split(',').Length);
    }

    [Theory]
    [InlineData(3, 2, false)]
    [InlineData(2, 3, false)]
    [InlineData(3, 3, true)]
    public void An_interstitial_shows_after_enough_battles_at_a_high_enough_level(int level, int battles, bool shows)
    {
        using var game = Player.Returning().Arrange(c => c.WithTeamLevel(level)).AtLobby();
        // One battle fewer is counted by hand because the battle played below adds the last.
        game.Then(() => Enumerable.Range(0, battles - 1).ToList().ForEach(_ => Global.Instance.AddInterstitialCount()));
        game.StartBattle().GiveUp().LeaveBattle();

        Assert.Equal(shows, game.Shows("HouseAd"));
        if (shows)
        {
            // While the ad is up, the lobby beneath it cannot be tapped.
            Assert.False(game.CanTap("Menu/Shop"));
            game.Picture("ad-interstitial").Pass(PopupHouseAd.InterstitialSeconds + 0.2f);
            Assert.False(game.Shows("HouseAd"));
            Assert.Equal(0, Global.Instance.GetInterstitialCount());
            Assert.Contains("event c_ad_interstitial", string.Join('\n', ServiceLog.Current.Of(PlatformServices.EngineAnalytics)), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_lobby_redrawn_in_another_language_is_no_arrival_and_opens_neither_an_ad_nor_the_login_gold()
    {
        using var game = Player.Returning().Arrange(c => c.WithTeamLevel(3)).AtLobby();
        // Both openings are made due: three battles at level 3 for the ad, and an hour away for
        // the gold.
        game.Then(() => Enumerable.Range(0, 3).ToList().ForEach(_ => Global.Instance.AddInterstitialCount())).Skip(TimeSpan.FromHours(1));

        game.Then(() => PopupManager.Instance.Show<PopupOptionLanguageSelect>()!.InitPopup()).Tap("Korean").Tap("Ok");
        game.WaitForScene(SceneName.Main).Ready().Pass(1);
        Assert.Equal("상점", game.Text("Globalmenu/Shop"));
        Assert.False(game.Shows("HouseAd") || game.Shows("Accessreward"));
        // The count is untouched, so the ad is still owed at the next real arrival.
        Assert.Equal(3, Global.Instance.GetInterstitialCount());

        // Back from a battle the player has arrived: the gold of the hour away is offered, and once taken it gathers anew.
        game.StartBattle().GiveUp().LeaveBattle();
        // Ten minutes after the gold was taken, too little has gathered for another offer.
        game.Tap("Accessreward/Yes").Skip(TimeSpan.FromMinutes(10)).StartBattle().GiveUp().LeaveBattle();
        Assert.False(game.Shows("Accessreward"));
    }

    [Fact]
    public void A_refused_interstitial_moves_the_lobby_on_to_the_next_notice_and_no_further()
    {
        using var game = Player.Returning().Arrange(c => c.WithTeamLevel(3)).AtLobby();
        game.Then(() =>
        {
            Enumerable.Range(0, 3).ToList().ForEach(_ => Global.Instance.AddInterstitialCount());
            // Being offline makes the interstitial refuse, and the queue has to move past it by
            // itself. The review question then holds the event list back until it is closed.
            game.Device.IsOnline = false;
            MainScene.AddNotice(MainScene.Notice.ShowInterstitial);
            MainScene.AddNotice(MainScene.Notice.RequestStoreReview);
            MainScene.AddNotice(MainScene.Notice.PopupSpecialEventList);
            MainScene.MainNextNotice();
        }).Pass(0.5f);

        Assert.True(game.Says(TableManager.String(TextId.ReviewEnjoying)));
        Assert.False(game.Shows("HouseAd") || PopupManager.Instance.IsOpenPopup<PopupEvent>());
        game.Tap("Msg_MsgBox_Two/Close").Pass(0.5f);
        Assert.True(PopupManager.Instance.IsOpenPopup<PopupEvent>());
    }

    [Fact]
    public void An_ad_that_leaves_with_its_scene_still_ends_and_pays_nothing()
    {
        using var game = Player.Returning().AtLobby();
        var outcomes = new List<AdsIntegration.eState>();
        game.Then(() => AdsIntegration.Instance.Show(outcomes.Add, AdsIntegration.Instance.GetReadyAds(AdsObject.AdsType.REWARD), "shop7"));
        Assert.True(AdsIntegration.Instance._isAds);

        game.Then(() => SceneDirector.ChangeScene(SceneName.Main, SceneDirector.LoadingType.Normal)).WaitForScene(SceneName.Main).Ready();
        // Leaving the scene must report exactly one outcome. Without it the ad would still count
        // as running, and its caller would wait on.
        Assert.Equal([AdsIntegration.eState.Failed], outcomes);
        Assert.False(AdsIntegration.Instance._isAds);
        Assert.NotNull(AdsIntegration.Instance.GetReadyAds(AdsObject.AdsType.REWARD));
    }

    [Fact]
    public void The_service_log_keeps_its_newest_lines()
    {
        using var folder = new TempFolder();
        using var host = new BareHost();
        var log = new ServiceLog(folder["services.log"]);
        for (int i = 0; i < ServiceLog.MaxLines + 10; i++)
        {
            log.Add("test", $"line {i}");
        }

        // A second log on the same file shows what was kept on disk. Counting starts at 0, so the
        // newest line is number MaxLines + 9.
        var again = new ServiceLog(folder["services.log"]);
        Assert.Equal(ServiceLog.MaxLines, again.Lines.Count);
        Assert.EndsWith($"[test] line {ServiceLog.MaxLines + 9}", again.Lines[^1], StringComparison.Ordinal);
        // The file may run past the limit between trims, but by no more than half of it.
        Assert.True(File.ReadAllLines(folder["services.log"]).Length <= ServiceLog.MaxLines * 3 / 2);
    }
}
