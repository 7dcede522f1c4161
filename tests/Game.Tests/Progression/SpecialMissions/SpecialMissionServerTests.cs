/*
 * Checks on the wire how the server pays out special missions, with no game client in between. A
 * WireClient sends claims that list free and premium steps apart; Ok expects success and ResultOf
 * gives the code of a refusal. Rewards arrive as mails, so Mails shows whether a refused claim
 * paid anything. The server's clock and restarts are driven by the tests.
 */
using Tierwatch.Server;
using static Tierwatch.Game.WWWData.STATE;

namespace Tierwatch.Game.Tests;

public sealed class SpecialMissionServerTests : IDisposable
{
    private const int LevelPass = 1;
    private const int LoginPass = 2;
    private const int PassMail = 42;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's accounts or
    /// clock.
    /// </summary>
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Both_tracks_pay_by_mail_once_and_the_premium_one_only_once_bought()
    {
        WireClient player = _server.Connect().Arrange(c => c.WithTeamLevel(5));

        var free = player.Ok<SpecialMissionRewardAck>(Claim(LevelPass, normal: [2, 3, 4, 5]));
        // The same step is refused here and accepted below; what changes between is that the
        // premium track is opened on the server.
        Assert.Equal(STATE_NOT_SYNC, player.ResultOf(Claim(LevelPass, premium: [2])));
        player.Arrange(c => SpecialMissionFeature.Premium(c, LevelPass));
        var premium = player.Ok<SpecialMissionRewardAck>(Claim(LevelPass, premium: [2, 5]));

        // The reply lists the rewards in the order of the steps claimed, and two steps that give
        // item 1 stay separate entries.
        Assert.Equal([(1, 500L), (12, 30L), (1, 1000L), (52, 2L)], free._rewardList.Select(reward => (reward._itemId, reward._count)));
        Assert.Equal([(13, 10L), (52, 5L)], premium._rewardList.Select(reward => (reward._itemId, reward._count)));
        Assert.True(premium._specialMissionGroup._isPremium);
        Assert.All(premium._specialMissionList, claim => Assert.True(claim._isPremium));
        // Four free steps and two premium ones.
        Assert.Equal(6, Mails(player));

        // Step 5 has been paid, steps 6 and 7 lie beyond team level 5, and the last claim names no
        // step. All four give the same code and add no mail.
        Assert.Equal(STATE_NOT_SYNC, player.ResultOf(Claim(LevelPass, normal: [5])));
        Assert.Equal(STATE_NOT_SYNC, player.ResultOf(Claim(LevelPass, normal: [6])));
        Assert.Equal(STATE_NOT_SYNC, player.ResultOf(Claim(LevelPass, normal: [7])));
        Assert.Equal(STATE_NOT_SYNC, player.ResultOf(Claim(LevelPass)));
        Assert.Equal(6, Mails(player));

        _server.Restart();
        var held = player.Reconnect().Ok<GetSpecialMissionAck>(new GetSpecialMissionReq());
        Assert.Equal(6, held._specialMissionRewardList.Count);
        Assert.True(held._specialMissionGroupList.Single(group => group._specialMissionId == LevelPass)._isPremium);
    }

    [Fact]
    public void A_login_day_counts_once_a_day_and_reaches_the_next_step()
    {
        WireClient player = _server.Connect();
        // A second connection on the same day must leave the count at 1.
        player.Reconnect();
        Assert.Equal(1, LoginDays(player));
        Assert.Equal(STATE_NOT_SYNC, player.ResultOf(Claim(LoginPass, normal: [2])));

        _server.Time.Advance(TimeSpan.FromDays(1));
        player.Reconnect();

        Assert.Equal(2, LoginDays(player));
        // Step 1 was not claimed on its own day and can still be taken together with step 2.
        player.Ok<SpecialMissionRewardAck>(Claim(LoginPass, normal: [1, 2]));
    }

    private static int LoginDays(WireClient player) => player.Ok<GetSpecialMissionAck>(new GetSpecialMissionReq())
        ._specialMissionGroupList.Single(group => group._specialMissionId == LoginPass)._lastUpdateDay;

    private static int Mails(WireClient player) => player.Inspect(c => c.Get<Mailbox>().Mails.Count(mail => mail._mailBoxId == PassMail));

    private static SpecialMissionRewardReq Claim(int mission, List<int>? normal = null, List<int>? premium = null) => new()
    {
        _specialMissionId = mission,
        _criteriaValueNormalList = normal ?? [],
        _criteriaValuePremiumList = premium ?? [],
    };
}
