/*
 * Exercises the server over its wire protocol: repeated and refused requests, broken input, the
 * store on disk, and the rules for paying and granting items. A test connects a WireClient,
 * prepares the account with Arrange, sends requests, and then reads the server's own state with
 * Inspect or Count. xUnit builds a new instance of the class for each test case, so no case sees
 * the _server of another. Restart keeps the accounts, which lets a test tell stored state from
 * state in memory.
 */
using System.Net;
using System.Text;
using morvane;
using Tierwatch.Server;
using static Tierwatch.Game.WWWData.STATE;

namespace Tierwatch.Game.Tests;

public sealed class ServerCoreTests : IDisposable
{
    private const int Gold = 1;
    private const int BonusGems = 2;
    private const int Gems = 12;
    private const int EmberStones = 31;
    private const int TeamExp = 41;
    private const int Medals = 101;
    private const int Wren = 1001;
    private const int Bram = 1002;

    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Gold starts at 0, so the total in the first reply equals the amount paid. Resend repeats the
    /// earlier request and succeeds, while ResultOf sends the same record as a new claim and is
    /// refused. The new name in the repeated reply shows that the player is filled in at the time
    /// of the resend.
    /// </summary>
    [Fact]
    public void A_resend_gets_the_lost_reply_with_the_current_player_and_pays_once_even_after_a_restart()
    {
        WireClient client = _server.Connect().Arrange(c => c.WithGold(0).WithBestScore(1500));
        var claim = new ScoreRewardReq { _designId = 1 };
        long paid = client.Ok<ScoreRewardAck>(claim)._itemMoneys.Single()._count;
        client.Ok<ChangeNameAck>(new ChangeNameReq { _userName = "Wren" });
        _server.Restart();

        ScoreRewardAck again = client.Resend<ScoreRewardAck>(claim);

        Assert.Equal((STATE_SUCCESS, paid, "Wren"), (again._result, again._itemMoneys.Single()._count, again._User._name));
        Assert.Equal(STATE_NOT_SYNC, client.ResultOf(claim));
        Assert.Equal(paid, client.Count(Gold));
    }

    [Fact]
    public void A_resend_after_other_changes_carries_the_totals_as_they_are_now()
    {
        WireClient client = _server.Connect().Arrange(c => c.WithGold(0).WithBestScore(1500));
        var claim = new ScoreRewardReq { _designId = 1 };
        client.Ok<ScoreRewardAck>(claim);
        // The total must now differ from the first reply, so a stored reply sent back word for
        // word would fail here.
        client.Arrange(c => c.WithGold(7));

        ScoreRewardAck again = client.Resend<ScoreRewardAck>(claim);

        Assert.Equal((STATE_SUCCESS, 7), (again._result, again._itemMoneys.Single(item => item._designId == Gold)._count));
        Assert.Equal(7, client.Count(Gold));
    }

    [Fact]
    public void Parallel_claims_of_one_reward_pay_once()
    {
        WireClient client = _server.Connect().Arrange(c => c.WithBestScore(1500));
        // ToList runs the query to its end before the check. Exactly one claim may succeed; how
        // the other eleven are refused is left open.
        var results = Enumerable.Range(0, 12).AsParallel().Select(_ => client.ResultOf(new ScoreRewardReq { _designId = 1 })).ToList();
        Assert.Single(results, STATE_SUCCESS);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_score_reward_that_is_out_of_reach_or_unknown_is_refused(int id) =>
        Assert.Equal(STATE_NOT_SYNC,
            _server.Connect().Arrange(c => c.WithBestScore(1500)).ResultOf(new ScoreRewardReq { _designId = id }));

    [Fact]
    public void A_refusal_rolls_back_what_came_before_it_and_still_carries_the_player()
    {
        WireClient client = _server.Connect().Arrange(c => c.WithGold(0));
        client.Ok<ChangeNameAck>(new ChangeNameReq { _userName = "Free" });

        // With 0 gold the first rename goes through and this one is refused. The old name is
        // checked both in the reply and in the server's state, since either could keep "Costly"
        // without the other.
        ChangeNameAck refused = client.Send<ChangeNameAck>(new ChangeNameReq { _userName = "Costly" });

        Assert.Equal((STATE_NOT_SYNC, "Free"), (refused._result, refused._User._name));
        Assert.Equal("Free", client.Inspect(c => c.User._name));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("guest")]
    public void Only_a_request_key_opens_an_account(string? key)
    {
        WireClient client = _server.Connect("guest");
        // Only the key is replaced; the request still names the logged-in user in _User. The reply
        // must not fall back on that user, so it holds no characters and a user id of 0.
        client.RequestKey = key;
        var reply = client.Send<GetCharactersAck>(new GetCharactersReq { _User = client.Login._User });
        Assert.Equal((STATE_INVALID_REQUEST_KEY, 0, 0), (reply._result, reply._chars.Count, reply._User._id));
    }

    [Fact]
    public void Unreadable_requests_get_a_4xx_and_the_server_stays_up()
    {
        WireClient client = _server.Connect();
        var cipher = new Crypto.Cipher(TestServer.Key);
        byte[] Framed(string text) => MessageHelper.MakeMessage(text, false, cipher);
        // The bodies fail at different stages: no bytes, no valid frame, a frame under another
        // key, text that is no object, an envelope without inputParam, and an inputParam that is
        // "null", has a null name or is a number.
        byte[][] bodies =
        [
            [], [0, 1, 2], MessageHelper.MakeMessage("{}", false, new Crypto.Cipher(new string('x', 32))), Framed("[]"), Framed("{}"),
            Framed("""{"inputParam":"null"}"""), Framed("""{"inputParam":"{\"_userName\":null}"}"""), Framed("""{"inputParam":7}"""),
        ];

        Assert.All(bodies, body => Assert.Equal(HttpStatusCode.BadRequest, client.Post("ChangeName", body).Status));
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, client.Post("ChangeName", new byte[(1024 * 1024) + 1]).Status);
        // Every .NET object has a ToString method, so this shows that a method name alone does not
        // make a command address.
        Assert.Equal(HttpStatusCode.NotFound, client.Post("ToString", Framed("{}")).Status);
        Assert.Equal(STATE_SUCCESS, client.ResultOf(new GetItemsReq()));
    }

    [Fact]
    public void No_credential_reaches_the_store_or_the_log()
    {
        WireClient client = _server.Connect("my-secret-login");
        string baseKey = client.Ok<IntegrationAck>(ServerAccountTests.GoogleLink("ann"))._baseKey;
        client.ResultOf(new ScoreRewardReq());
        _server.Running.Dispose();

        // Latin1 turns each byte into one character, so ASCII text can be found inside a binary
        // file. Finding _userKey proves that the search works; without it, the absence of the
        // secrets would prove nothing.
        string kept = string.Concat(_server.LogLines) + Encoding.Latin1.GetString(File.ReadAllBytes(_server.Data[Store.FileName]));
        Assert.Contains(client.Login._userKey, kept);
        Assert.All(["my-secret-login", client.RequestKey!, baseKey], secret => Assert.DoesNotContain(secret, kept));
    }

    /// <summary>
    /// Each row overwrites part of a valid store with one byte value. The restart must fail with
    /// the matching message and leave the file byte for byte as the test wrote it, so it may
    /// neither repair nor recreate it.
    /// </summary>
    [Theory]
    [InlineData(63, 1, 9, "newer")]
    [InlineData(0, 16, 0xFF, "not a database")]
    [InlineData(4096, 4096, 0xFF, "left untouched")]
    public void A_newer_or_damaged_store_is_reported_and_left_alone(int offset, int length, byte value, string complaint)
    {
        _server.Connect();
        _server.Running.Dispose();
        string path = _server.Data[Store.FileName];
        byte[] bytes = File.ReadAllBytes(path);
        bytes.AsSpan(offset, length).Fill(value);
        File.WriteAllBytes(path, bytes);

        Assert.Contains(complaint, Assert.Throws<InvalidDataException>(_server.Restart).Message);
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    [Fact]
    public void Server_code_cannot_reach_the_game_that_started_it()
    {
        using var game = new Driver().Launch();
        Assert.NotNull(game.Host);
        Assert.Null(_server.Connect().Inspect(_ => Host.CurrentOrNone));
    }

    [Fact]
    public void A_section_belongs_to_its_account_or_to_the_world_and_outlasts_a_restart()
    {
        // The two sections have the same type but different values, so a mix-up would show. The
        // second account never writes, and its 0 is the default of a fresh section.
        WireClient ann = _server.Connect("ann").Arrange(c => (c.Get<Tally>().Count, c.World<Tally>().Count) = (3, 7));
        _server.Connect("bob");
        _server.Restart();

        Assert.Equal([3, 0], ann.Inspect(c => c.Accounts().Select(account => account.Get<Tally>().Count).ToList()));
        Assert.Equal(7, ann.Inspect(c => c.World<Tally>().Count));
    }

    [Fact]
    public void A_section_that_could_not_be_read_back_is_rejected() =>
        Assert.Contains("read-only",
            Assert.Throws<InvalidOperationException>(() => _server.Connect().Inspect(c => c.Get<Sealed>())).Message);

    [Fact]
    public void Paying_spends_bonus_gems_first_and_reports_new_totals()
    {
        // Paying 10 gems takes the 7 bonus gems and then 3 of the 50, which leaves 0 and 47. An
        // item that drops to 0 is still reported as changed, but a later item list leaves it out.
        WireClient client = _server.Connect().Arrange(c => c.WithItem(Gems, 50).WithItem(Medals, 3).Grant(BonusGems, 7));

        var (moneys, items) = client.Inspect(c =>
        {
            c.Pay([new(Gems, 10), new(Medals, 3)]);
            return (c.ChangedMoneys, c.ChangedItems);
        });

        Assert.Equal([(BonusGems, 0L), (Gems, 47L)], moneys.Select(money => (money._designId, money._count)));
        Assert.Equal((Medals, 0L), (items.Single()._designId, items.Single()._count));
        Assert.DoesNotContain(client.Ok<GetItemsAck>(new GetItemsReq())._items, item => item._designId == Medals);
    }

    /// <summary>
    /// Grant must refuse these as well as Pay, so the refusal cannot come from a lack of funds
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(Gold, -1)]
    [InlineData(Gold, long.MaxValue)]
    [InlineData(999_999, 1)]
    public void Impossible_amounts_are_neither_paid_nor_granted(int itemId, long count)
    {
        WireClient client = _server.Connect();
        Assert.Throws<Refusal>(() => client.Arrange(c => c.Pay(itemId, count)));
        Assert.Throws<Refusal>(() => client.Arrange(c => c.Grant(itemId, count)));
    }

    [Fact]
    public void A_ticket_starts_full_and_recharges_from_the_moment_it_is_spent()
    {
        WireClient client = _server.Connect();
        long full = client.Count(EmberStones);
        var period = TimeSpan.FromSeconds(client.Inspect(c => c.Table<DesignItem>()[EmberStones]._apChargePeriod));
        client.Arrange(c => c.Pay(EmberStones, full));

        // Two and a half periods refill 2 and leave half a period running. Spending 1 must not
        // restart that period, so another half brings the count from 1 to 2. After thirty days it
        // stops at the full count.
        _server.Time.Advance(period * 2.5);
        client.Arrange(c => c.Pay(EmberStones, 1));
        Assert.Equal(1, client.Count(EmberStones));
        _server.Time.Advance(period * 0.5);
        Assert.Equal(2, client.Count(EmberStones));
        _server.Time.Advance(TimeSpan.FromDays(30));
        Assert.Equal(full, client.Count(EmberStones));
    }

    [Fact]
    public void A_contract_becomes_a_hero_and_a_duplicate_becomes_medals()
    {
        WireClient client = _server.Connect();

        // A new account already owns Wren, so the second contract is the duplicate: it is listed
        // with level -1 and turned into medals. Granted heroes keep the order of the grant.
        var (heroes, rewards) = client.Inspect(c =>
        {
            c.Grant([new(Bram, 1), new(Wren, 1)]);
            return (c.GrantedHeroes, c.DuplicateRewards);
        });

        Assert.Equal([(Bram, 1, true), (Wren, -1, false)], heroes.Select(hero => (hero._designId, hero._level, hero._isNew)));
        Assert.Equal(new ItemReward(Medals, client.Count(Medals)), rewards.Single());
        Assert.Equal([Wren, Bram], client.Ok<GetCharactersAck>(new GetCharactersReq())._chars.Select(hero => hero._designId));
    }

    [Fact]
    public void Experience_mails_the_rewards_of_every_level_that_it_passes()
    {
        WireClient client = _server.Connect().Arrange(c => c.Get<Mailbox>().Mails.Clear());
        DesignTeamLevel levels = _server.Running.Realm.Tables.Get<DesignTeamLevel>();

        // The _teamExp of row 2 is the total at which level 3 begins, so one grant takes a new
        // team from level 1 past two levels. Their rewards arrive in level order.
        client.Arrange(c => c.Grant(TeamExp, levels[2]._teamExp));

        List<Storage> mails = client.Inspect(c => c.Get<Mailbox>().Mails);
        Assert.Equal(3, client.Inspect(c => c.TeamLevel));
        Assert.Equal([.. levels[2]._rewardItemType, .. levels[3]._rewardItemType], mails.Select(mail => mail._itemId));
        Assert.True(mails[0]._idx > 1, "the index of the welcome mail must not be used again");
    }

    public sealed class Tally
    {
        public int Count;
    }

    /// <summary>
    /// A readonly field could not be filled again from the store, so Get refuses the type as soon
    /// as it is asked for.
    /// </summary>
    public sealed class Sealed
    {
        public readonly List<int> Ids = [];
    }
}
