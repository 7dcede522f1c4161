/*
 * Buys products from a TestServer by shop id and checks the reply, the balances, the mail and the
 * purchase records. Buy builds the request, Ok expects success, and ResultOf returns the result
 * code so that a refusal can be checked. Tests of limits, waiting times and expiry move the
 * server's clock with Time.Advance. Where a rule is meant to refuse, the account is given enough
 * to pay, so that the refusal cannot come from the price.
 */
using Tierwatch.Server;
using static Tierwatch.Game.WWWData.STATE;

namespace Tierwatch.Game.Tests;

/// <summary>The server's rules of purchases, passes and timed offers.</summary>
public sealed class ServerShopTests : IDisposable
{
    private const int Gem = DesignItem._cashId;
    private const int Ruby = DesignItem._rubyId;
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    public static BuyItemReq Buy(int shopId, int count = 1, bool isAds = false, bool isInstant = false) => new()
    {
        _shopId = shopId,
        _buyCount = count,
        _buyType = isAds ? DesignShop.Data.BuyType.Ads : DesignShop.Data.BuyType.Item,
        _IsInstant = isInstant,
    };

    /// <summary>
    /// A gemsScale of 1 gives 10,000 gems and 0 gives none, so only the row about missing gems can
    /// fail for lack of them. The empty record list shows that a refused purchase does not use up a
    /// limit either.
    /// </summary>
    [Theory]
    [InlineData(101, 11, false, 1)] // more units than one purchase may hold
    [InlineData(101, 0, false, 1)]
    [InlineData(101, 1, true, 1)] // paid for with an ad that it does not offer
    [InlineData(103, 4, false, 1)] // beyond the day's limit of three
    [InlineData(112, 1, false, 1)] // the second step before the first
    [InlineData(131, 1, false, 1)] // for teams of level 15 and above
    [InlineData(301, 1, false, 1)] // an offer that was never issued
    [InlineData(105, 1, false, 0)] // not enough gems
    [InlineData(999, 1, false, 1)] // no such product
    public void A_purchase_that_breaks_a_rule_is_refused_and_changes_nothing(int shopId, int count, bool isAds, int gemsScale)
    {
        var client = _server.Connect().Arrange(c => c.WithItem(Gem, 10_000 * gemsScale).WithItem(Ruby, 100));
        long gold = client.Count(DesignItem._moneyId);

        Assert.Equal(STATE_NOT_SYNC, client.ResultOf(Buy(shopId, count, isAds)));
        Assert.Equal((10_000L * gemsScale, gold), (client.Count(Gem), client.Count(DesignItem._moneyId)));
        Assert.Empty(client.Ok<GetShopRecordAck>(new GetShopRecordReq())._list);
    }

    [Fact]
    public void A_purchase_pays_the_price_of_every_unit_and_sends_the_new_record()
    {
        var client = _server.Connect().Arrange(c => c.WithItem(Gem, 200).WithGold(0));

        // Three units at 50 gems turn 200 into 50 and bring 3000 gold each. The record must count
        // units and not purchases, hence 3 and not 1.
        var reply = client.Ok<BuyItemAck>(Buy(101, 3));

        Assert.Equal((50L, 9000L), (client.Count(Gem), client.Count(DesignItem._moneyId)));
        Assert.Equal((101, 3, 3), (reply._recordList.Single()._shopId, reply._recordList[0]._sumCount, reply._recordList[0].CountWith(null)));
        Assert.Contains(reply._itemMoneys, money => money._designId == DesignItem._moneyId && money._count == 9000);
    }

    [Fact]
    public void A_day_limit_starts_again_at_midnight_and_a_week_limit_on_monday()
    {
        var client = _server.Connect().Arrange(c => c.WithItem(Gem, 10_000));
        // Both limits are used up at once, and there are plenty of gems left. One day later only
        // the daily product is free again; four more days reach Monday, which frees the weekly one
        // although no seven days have passed.
        client.Ok<BuyItemAck>(Buy(103, 3));
        client.Ok<BuyItemAck>(Buy(141));
        Assert.Equal((STATE_NOT_SYNC, STATE_NOT_SYNC), (client.ResultOf(Buy(103)), client.ResultOf(Buy(141))));

        // 2026-03-11 12:00 on the game clock is a Wednesday: the next day is Thursday, and Monday comes five days later.
        _server.Time.Advance(TimeSpan.FromDays(1));
        Assert.Equal((STATE_SUCCESS, STATE_NOT_SYNC), (client.ResultOf(Buy(103)), client.ResultOf(Buy(141))));
        _server.Time.Advance(TimeSpan.FromDays(4));
        Assert.Equal(STATE_SUCCESS, client.ResultOf(Buy(141)));
    }

    [Fact]
    public void An_ad_product_waits_three_minutes_after_each_ad()
    {
        var client = _server.Connect().Arrange(c => c.WithItem(Gem, 0));
        client.Ok<BuyItemAck>(Buy(102, isAds: true));

        // After exactly three minutes the product is still refused, and one second more is enough,
        // so the wait has to be exceeded and not just reached. The account starts without gems, so
        // the final 60 are 30 from each of the two ads.
        _server.Time.Advance(TimeSpan.FromMinutes(3));
        Assert.Equal(STATE_TIME_INTERVAL_ABNORMAL, client.ResultOf(Buy(102, isAds: true)));
        _server.Time.Advance(TimeSpan.FromSeconds(1));
        client.Ok<BuyItemAck>(Buy(102, isAds: true));
        Assert.Equal(60, client.Count(Gem));
    }

    [Fact]
    public void A_chain_is_bought_step_by_step_and_then_ends()
    {
        var client = _server.Connect().Arrange(c => c.WithItem(Gem, 10_000));
        client.Ok<BuyItemAck>(Buy(111));
        // The third step is refused here and accepted after the second has been bought, so the
        // order is what decides. The last line shows that the chain does not start again.
        Assert.Equal(STATE_NOT_SYNC, client.ResultOf(Buy(113)));
        client.Ok<BuyItemAck>(Buy(112));
        client.Ok<BuyItemAck>(Buy(113));
        Assert.Equal(STATE_NOT_SYNC, client.ResultOf(Buy(113)));
    }

    [Fact]
    public void A_pass_mails_its_first_days_at_once_then_one_day_at_each_login_and_cannot_be_bought_twice()
    {
        var client = _server.Connect().Arrange(c => c.WithItem(Ruby, 100));
        int welcome = client.Inspect(c => c.Get<Mailbox>().Mails.Count);
        // The purchase sends 3 mails, and asking again on the same day brings no reward. The next
        // day adds 2 more, which makes the 5 on top of the mails that were there before. By then
        // two days are marked as rewarded and the third is still open.
        var bought = client.Ok<BuyItemAck>(Buy(120));
        Assert.Equal([Gem, Gem, DesignItem._moneyId], bought._recvStorageList.Select(mail => mail._itemId));
        Assert.Equal(STATE_NOT_SYNC, client.ResultOf(Buy(120)));
        Assert.False(client.Ok<GetShopMonthlyAck>(new GetShopMonthlyReq())._isReward);

        _server.Time.Advance(TimeSpan.FromDays(1));
        var nextDay = client.Ok<GetShopMonthlyAck>(new GetShopMonthlyReq());
        Assert.True(nextDay._isReward);
        Assert.Equal([true, true, false], nextDay._list.Single()._rewardByDay.Take(3));
        Assert.Equal(welcome + 5, client.Inspect(c => c.Get<Mailbox>().Mails.Count));
    }

    [Fact]
    public void A_package_of_draws_gives_one_unmerged_reward_for_each_unit_bought()
    {
        var client = _server.Connect().Arrange(c => c.WithItem(Gem, 1000));
        // The ten rewards of 5 stay separate entries and are not summed up to one of 50. The price
        // is 25 gems a unit, so 1000 becomes 750.
        var reply = client.Ok<BuyItemAck>(Buy(150, 10));

        Assert.Equal(10, reply._itemGroupGatcha.Count);
        Assert.All(reply._itemGroupGatcha, reward => Assert.Equal(5, reward._count));
        Assert.Equal(750, client.Count(Gem));
    }

    [Fact]
    public void A_hero_contract_comes_by_mail_and_a_no_ads_product_is_remembered()
    {
        var client = _server.Connect().Arrange(c => c.WithItem(Ruby, 100));
        var hero = client.Ok<BuyItemAck>(Buy(132));
        client.Ok<BuyItemAck>(Buy(121));

        // The contract lies in the mailbox as an item, so the reply to the purchase must not list
        // a hero yet.
        Assert.Equal((1003, 0), (hero._recvStorageList.Single()._itemId, hero._chars.Count));
        Assert.True(client.Inspect(c => c.GetClientSave(ClientSave.eType.NoAds) is not null));
    }

    [Fact]
    public void A_new_team_level_issues_its_offer_in_the_battle_reply_which_can_then_be_bought_until_it_ends()
    {
        // One point short of level 3, which the battle's experience reaches.
        var client = _server.Connect().Arrange(c => c.WithItem(Gem, 1000).User = c.User with { _exp = c.Table<DesignTeamLevel>()[2]._teamExp - 1 });

        // The battle's experience supplies the missing point, so the new level and its offer
        // arrive in the same reply. Offer 302 was not issued and stays refused, even when the
        // request is marked as instant.
        var battle = client.Ok<BattleStageAck>(new BattleStageReq { _score = 1000, _lastSpawnPattern = 1 });

        var offer = Assert.Single(battle._instantShop);
        Assert.Equal((301, 60), (offer._designShopId, offer._remainMinute));
        Assert.Equal(STATE_NOT_SYNC, client.ResultOf(Buy(302, isInstant: true)));
        client.Ok<BuyItemAck>(Buy(301, isInstant: true));

        _server.Time.Advance(TimeSpan.FromMinutes(61));
        // The purchase above left a record that could itself cause a refusal. Clearing it leaves
        // the end of the 60 minutes as the reason.
        client.Arrange(c => c.Get<ShopBook>().Records.Clear());
        Assert.Equal(STATE_NOT_SYNC, client.ResultOf(Buy(301, isInstant: true)));
    }
}
