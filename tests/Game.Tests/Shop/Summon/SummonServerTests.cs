/*
 * Sends summon requests straight to a running test server as one player and checks the reply
 * together with what the server then holds. Own sets the player's goods, Pull fills in a request
 * that is valid unless a test changes a part of it, and Count reads the goods back. The tests
 * depend on the server's clock, which they move forward by hand to pass cool-downs and limits.
 */
using Tierwatch.Server;
using static Tierwatch.Game.WWWData.STATE;

namespace Tierwatch.Game.Tests;

public sealed class SummonServerTests : IDisposable
{
    private const int Gems = 12;
    private const int Rubies = 13;
    private const int HeroTicket = 51;
    private const int Medal = 101;
    private const int FateDust = 103;
    /// <summary>
    /// From here on the numbers name summons, not items.
    /// </summary>
    private const int HeroSummon = 1;
    private const int DailySummon = 3;
    private const int TicketSummon = 5;
    private const int FestivalSummon = 6;
    private const int GrandSummon = 2;

    /// <summary>
    /// xUnit builds a new instance for each case, so each starts with a server and records of its
    /// own.
    /// </summary>
    private readonly TestServer _server = new();
    private readonly WireClient _client;

    public SummonServerTests() => _client = _server.Connect("ann");

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// A single costs 150 gems, and 3 tickets with 7 x 150 gems take 2000 down to 950. A ticket
    /// count of 0 with isItem set means that tickets pay for all. Refused are 5 pulls at once, more
    /// tickets than the player has, and 11 tickets for 10 pulls; each refusal leaves both goods as
    /// they were.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0, 5, 1000, STATE_SUCCESS, 5, 850)]
    [InlineData(10, true, 0, 10, 0, STATE_SUCCESS, 0, 0)]
    [InlineData(10, true, 3, 3, 2000, STATE_SUCCESS, 0, 950)]
    [InlineData(1, true, 0, 1, 0, STATE_SUCCESS, 0, 0)]
    [InlineData(10, false, 0, 0, 1000, STATE_NOT_SYNC, 0, 1000)]
    [InlineData(10, true, 3, 2, 5000, STATE_NOT_SYNC, 2, 5000)]
    [InlineData(5, false, 0, 0, 5000, STATE_NOT_SYNC, 0, 5000)]
    [InlineData(10, true, 11, 20, 5000, STATE_NOT_SYNC, 20, 5000)]
    public void A_pull_costs_its_count_in_tickets_first_and_gems_for_the_rest(
        int count, bool isItem, int isItemCount, long tickets, long gems, WWWData.STATE result, long ticketsLeft, long gemsLeft)
    {
        Own(HeroTicket, tickets).Own(Gems, gems);
        var reply = Pull(HeroSummon, count, isItem: isItem, isItemCount: isItemCount);

        Assert.Equal(result, reply._result);
        Assert.Equal(result == STATE_SUCCESS ? count : 0, reply._chars.Count);
        Assert.Equal((ticketsLeft, gemsLeft), (Count(HeroTicket), Count(Gems)));
    }

    [Fact]
    public void Only_a_free_pull_moves_the_cool_down_which_ends_a_minute_after_its_seconds()
    {
        Own(Gems, 1000);
        var free = Pull(DailySummon, 1, isFree: true);
        Assert.Equal((STATE_SUCCESS, 1000L), (free._result, Count(Gems)));
        Assert.Equal(_server.Running.Realm.Now, free._gachaRecord._changeTime);

        var paid = Pull(DailySummon, 1);
        // The paid pull leaves the time of the free one in place, and the count of 1 shows that
        // the free pull was not counted as bought.
        Assert.Equal((free._gachaRecord._changeTime, 1, 900L), (paid._gachaRecord._changeTime, paid._gachaRecord._accumBuyCount, Count(Gems)));

        // The cool-down is 72000 seconds plus 60. At exactly that moment the pull is still
        // refused, and one second later it is free.
        _server.Time.Advance(TimeSpan.FromSeconds(72000 + 60));
        Assert.Equal(STATE_NOT_SYNC, Pull(DailySummon, 1, isFree: true)._result);
        _server.Time.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(STATE_SUCCESS, Pull(DailySummon, 1, isFree: true)._result);
        Assert.Equal(STATE_NOT_SYNC, Pull(DailySummon, 10, isFree: true)._result);
    }

    [Fact]
    public void The_tenth_of_ten_comes_from_the_last_slot_and_the_rest_at_the_listed_rates()
    {
        var group = Group(HeroSummon);
        var last = group._lastGachaDataList.Select(entry => entry._characterId).ToHashSet();
        var normal = group._gachaDataList.Select(entry => entry._characterId).ToHashSet();
        Own(Gems, 60 * 1500);

        // The lists are built here at once. Left lazy, each check below would run the query again
        // and send new pulls.
        var pulls = Enumerable.Range(0, 60).Select(_ => Pull(HeroSummon, 10)._chars.Select(hero => hero._designId).ToList()).ToList();

        Assert.All(pulls, heroes => Assert.Contains(heroes[9], last));
        Assert.All(pulls.SelectMany(heroes => heroes.Take(9)), hero => Assert.Contains(hero, normal));
        // Wren and Bram have 20% each of the nine pulls: 216 of 540 is what the rates give, give or take.
        int commons = pulls.SelectMany(heroes => heroes.Take(9)).Count(hero => hero is 1001 or 1002);
        // The bounds are 46 either side of 216, about four standard deviations of 11.4, so chance
        // seldom fails this.
        Assert.InRange(commons, 170, 262);
    }

    [Fact]
    public void A_hero_owned_already_comes_back_below_level_0_with_medals_by_rarity()
    {
        _server.Running.Arrange("ann", c => Enumerable.Range(1002, 11).ToList().ForEach(id => c.GrantHero(id)));
        Own(Gems, 150).Own(Medal, 0);

        var reply = Pull(HeroSummon, 1);
        var hero = Assert.Single(reply._chars);
        int fame = _server.Running.Realm.Tables.Get<DesignCharacter>()[hero._designId]._fame;
        // The rarity is the index: a hero of fame 3 brings 5 medals and one of fame 4 brings 10.
        long medals = new[] { 0, 2, 3, 5, 10, 20, 40 }[fame];

        Assert.True(hero._level < 0);
        Assert.Equal(medals, Count(Medal));
        Assert.Contains(reply._existRewardItems, item => item._designId == Medal && item._count == medals);
    }

    [Fact]
    public void A_step_is_pulled_in_turn_and_the_chain_starts_again_on_Monday()
    {
        Own(Gems, 5000);
        // The second step is closed until the first has been completed, and the first closes as
        // soon as its one pull is made.
        Assert.Equal(STATE_INVALID_TIME_NOT_YET, Pull(12, 1)._result);
        Assert.Equal(STATE_SUCCESS, Pull(11, 1)._result);
        Assert.Equal(STATE_INVALID_TIME_NOT_YET, Pull(11, 1)._result);
        Assert.Equal(STATE_SUCCESS, Pull(12, 10)._result);
        Assert.Equal(STATE_SUCCESS, Pull(13, 1)._result);

        // Five days carry the clock into a new week. The counts have lapsed, so the third step is
        // closed again and the first is open.
        _server.Time.Advance(TimeSpan.FromDays(5));
        Assert.Equal(STATE_INVALID_TIME_NOT_YET, Pull(13, 1)._result);
        Assert.Equal(STATE_SUCCESS, Pull(11, 1)._result);
    }

    [Fact]
    public void A_step_is_asked_through_its_own_period_as_the_game_asks_it()
    {
        Own(Gems, 5000);
        Assert.Equal(STATE_SUCCESS, Pull(21, 1)._result);

        // The next day the daily first step is on offer again, and so is the weekly second.
        _server.Time.Advance(TimeSpan.FromDays(1));
        // For the weekly step yesterday's pull of 21 still counts, while for 21 itself the day is
        // over, so both can be pulled.
        Assert.Equal(STATE_SUCCESS, Pull(22, 1)._result);
        Assert.Equal(STATE_SUCCESS, Pull(21, 1)._result);
    }

    [Fact]
    public void A_festival_pull_mails_its_bonus_and_stops_at_its_limit()
    {
        Own(Rubies, 1000);
        var reply = Pull(FestivalSummon, 10);
        Assert.Equal([new ItemReward(FateDust, 10)], reply._eventRewardItemList);
        Assert.Contains(_server.Running.Inspect("ann", c => c.Get<Mailbox>().Mails), mail => mail._itemId == FateDust && mail._count == 10);

        Assert.Equal(STATE_SUCCESS, Pull(FestivalSummon, 10)._result);
        Assert.Equal(STATE_SUCCESS, Pull(FestivalSummon, 10)._result);
        // Three tens reach the limit of 30, so one more is refused although 550 rubies are left.
        Assert.Equal(STATE_NOT_SYNC, Pull(FestivalSummon, 1)._result);
        Assert.Equal(1000 - (30 * 15), Count(Rubies));
    }

    [Fact]
    public void The_twentieth_and_thirtieth_pull_of_a_grand_summon_bring_a_bonus_hero_each_and_the_points_are_kept()
    {
        Own(Gems, 10_000);
        var heroes = Enumerable.Range(0, 4).Select(_ => Pull(GrandSummon, 10)).Select(reply => (reply._chars.Count, reply._bonusChars)).ToList();

        Assert.Equal([10, 10, 10, 10], heroes.Select(pull => pull.Count));
        // Bonuses fall due at 20 and 30 points, in the second and third ten. The fourth brings the
        // points to 40 and gives nothing more.
        Assert.Equal([0, 1, 1, 0], heroes.Select(pull => pull._bonusChars.Count));
        Assert.InRange(heroes[1]._bonusChars[0]._designId, 1007, 1010);
        Assert.InRange(heroes[2]._bonusChars[0]._designId, 1011, 1012);
        var kept = _client.Ok<GetGachaRecordAck>(new GetGachaRecordReq())._bonusList.Single();
        // The record keeps all 40 points, the last step given and the threshold of 30 at which it
        // was given.
        Assert.Equal((1, 40L, 2, 30L), (kept._gachaBonusGroupId, kept._bonusPoint, kept._bonusStep, kept._bonusRewardPoint));
        // About 4600 gems remain, so the refusal is due to the wrong bonus group.
        Assert.Equal(STATE_NOT_SYNC, Pull(GrandSummon, 10, bonusGroup: 0)._result);
    }

    [Fact]
    public void A_pull_of_an_old_version_or_a_summon_that_is_not_on_is_refused_and_changes_nothing()
    {
        Own(Gems, 1000).Own(HeroTicket, 0);
        Assert.Equal(STATE_NOT_SYNC, Pull(HeroSummon, 1, changeId: 0)._result);
        Assert.Equal(STATE_NOT_SYNC, Pull(77, 1)._result);
        // The player has gems but no ticket, and this summon takes only tickets.
        Assert.Equal(STATE_NOT_SYNC, Pull(TicketSummon, 1)._result);
        Assert.Equal(1000, Count(Gems));
    }

    [Fact]
    public async Task The_list_holds_the_free_summons_and_each_banner_is_served()
    {
        var list = _client.Ok<GetGachaListAck>(new GetGachaListReq())._list;
        var free = _client.Ok<GetFreeGachaListAck>(new GetFreeGachaListReq())._list;

        Assert.Contains(list, group => group._idx == DailySummon);
        Assert.Equal([DailySummon], free.Select(group => group._idx));
        using var http = new HttpClient();
        foreach (var url in list.Select(group => group._buttonUrl[0]).Distinct())
        {
            Assert.StartsWith("<svg", await http.GetStringAsync(new Uri(url)), StringComparison.Ordinal);
        }

        // The encoded slash keeps Uri from folding the dots away, so the server receives the name
        // as written. It must not serve a file from above the banner folder.
        var outside = await http.GetAsync(new Uri(_server.Running.Address, "summon/banners/..%2FSummons.json"));
        Assert.Equal(System.Net.HttpStatusCode.NotFound, outside.StatusCode);
    }

    /// <summary>
    /// Sets the count rather than adding to it, and returns the test so that calls can be chained.
    /// </summary>
    private SummonServerTests Own(int itemId, long count)
    {
        _server.Running.Arrange("ann", c => c.SetCount(itemId, count));
        return this;
    }

    private long Count(int itemId) => _server.Running.Inspect("ann", c => c.Count(itemId));

    private GachaGroup Group(int idx) => _client.Ok<GetGachaListAck>(new GetGachaListReq())._list.Single(group => group._idx == idx);

    /// <summary>
    /// Send is used instead of Ok because many tests expect a refusal. The step and bonus group are
    /// looked up in the server's own pools, and an unknown summon gets 0 for both. A null
    /// bonusGroup means look it up, while 0 is sent as it is.
    /// </summary>
    private GachaCharacterAck Pull(
        int idx, int count, bool isFree = false, bool isItem = false, int isItemCount = 0, int changeId = 1, int? bonusGroup = null) =>
        _client.Send<GachaCharacterAck>(new GachaCharacterReq
        {
            _gachaIdx = idx,
            _buyCount = count,
            _isFree = isFree,
            _isItem = isItem,
            _isItemCount = isItemCount,
            _gachaChangeId = changeId,
            _reqStep = _server.Running.Realm.Feature<SummonFeature>().Pools.FirstOrDefault(pool => pool.Id == idx)?.Step ?? 0,
            _gachaBonusGroupId = bonusGroup ?? _server.Running.Realm.Feature<SummonFeature>().Pools.FirstOrDefault(pool => pool.Id == idx)?.Bonus?.Group ?? 0,
        });
}
