/*
 * Plays the login bonus ad against a server and checks that the gold in the reply, in its totals
 * and on the account agree.
 */
using Tierwatch.Server;

namespace Tierwatch.Game.Tests;

public sealed class AdsServerTests
{
    [Fact]
    public void The_login_bonus_ad_pays_its_gold_and_says_the_new_total()
    {
        using var server = new TestServer();
        WireClient client = server.Connect().Arrange(c =>
        {
            c.SetCount(DesignItem._moneyId, 100);
            // Ten hours back makes the slot ready. The starting 100 gold shows that the reply
            // carries a total and not just the amount gained.
            AdsFeature.Slot(c, PlayAdsReq.AdsRewardType.loginBonus)._rewardTime = c.Now.AddHours(-10);
        });

        var reply = client.Ok<PlayAdsAck>(new PlayAdsReq { _adsRewardType = PlayAdsReq.AdsRewardType.loginBonus });

        long gold = reply._rewardList.Single()._count;
        Assert.True(gold > 0);
        Assert.Equal(100 + gold, client.Count(DesignItem._moneyId));
        Assert.Equal(100 + gold, reply._itemMoneys.Single(item => item._designId == DesignItem._moneyId)._count);
    }
}
