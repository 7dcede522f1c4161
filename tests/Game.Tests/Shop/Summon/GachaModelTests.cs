/*
 * Checks the rules that the game itself applies to summons: which step or group is on offer, when
 * a pull is free, how a purchase is limited and paid, how rates and prices are worked out, when
 * bonuses fall due and how the drawn cards are ordered. Tests that need the shared managers, the
 * inventory or the clock open a Showroom first, fill the managers with a few groups and records,
 * then ask them. The others call a static method or a record directly with plain numbers.
 */
namespace Tierwatch.Game.Tests;

public sealed class GachaModelTests
{
    /// <summary>
    /// The expected materials below spell these ids out, so "51:1x3 12:300x7" has to change
    /// together with them.
    /// </summary>
    private const int Gems = 12;
    private const int HeroTicket = 51;

    /// <summary>A chain of three steps that complete after 2 pulls, after 3 (or never, with 0) and never.</summary>
    [Theory]
    [InlineData(new int[0], 3, 0, 11)]
    [InlineData(new[] { 1 }, 3, 0, 11)]
    [InlineData(new[] { 2 }, 3, 0, 12)]
    [InlineData(new[] { 2, 3, 9 }, 3, 0, 13)]
    [InlineData(new[] { 2, 30 }, 0, 0, 12)]
    [InlineData(new[] { 2, 3 }, 3, 1, 11)]
    [InlineData(new[] { 2, 3 }, 3, 0, 13)]
    public void A_chain_offers_its_first_step_that_is_not_complete(int[] counts, int secondCompletes, int daysAgo, int offered)
    {
        // Opened before the manager and the clock are used, and held until the test ends.
        using var room = Showroom.Open();
        var manager = GachaManager.instance;
        var now = Util.GetCurrentTime();
        // The first step completes after 2 pulls and the second after secondCompletes. The third
        // has 0, which never completes, so the chain always has a step left to offer.
        manager.SetGachaGroupList([Step(11, 1, 2), Step(12, 2, secondCompletes), Step(13, 3, 0)]);
        // Counts go to steps 11, 12 and 13 in turn, and a step without a count has no record. With
        // [2, 3, 9] the third step has 9 pulls and is still offered. With [2, 3] from a day ago
        // the daily counts have lapsed, so step 11 is offered again.
        manager.SetGachaRecordList([
            .. counts.Select((count, i) => new GachaRecord
            {
                _gachaGroupIdx = 11 + i, _stepCount = count, _stepLimitChangeTime = now.AddDays(-daysAgo),
            }),
        ]);

        Assert.Equal([offered], manager.GetActiveGachaList().Select(group => group._idx));
        // The step is asked for by the index of the chain's first step, whichever step is on
        // offer.
        Assert.Equal(offered, manager.GetCurrentStep(11)!._idx);
    }

    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(-1, 0, false)]
    [InlineData(-1, 1, true)]
    public void A_group_is_on_offer_strictly_inside_its_window(int startHours, int endHours, bool onOffer)
    {
        using var room = Showroom.Open();
        var now = Util.GetCurrentTime();
        // Both ends are exclusive: a window that starts or ends at exactly this moment is closed.
        // The first two cases therefore need the manager to read the same time as the line above.
        GachaManager.instance.SetGachaGroupList([new GachaGroup { _idx = 1, _startTime = now.AddHours(startHours), _endTime = now.AddHours(endHours) }]);

        Assert.Equal(onOffer, GachaManager.instance.GetActiveGachaList().Count == 1);
    }

    [Theory]
    [InlineData(true, null, true)]
    [InlineData(true, 3660, false)]
    [InlineData(true, 3661, true)]
    [InlineData(false, null, false)]
    public void A_free_pull_waits_its_cool_down_and_a_minute(bool single, int? secondsAgo, bool free)
    {
        using var room = Showroom.Open();
        var manager = GachaManager.instance;
        // The cool-down of 3600 seconds has a further 60 added, and the sum must be passed, not
        // just reached: 3660 seconds ago is still too early and 3661 is free. A group that is not
        // single is never free here, even without a record.
        manager.SetGachaGroupList([new GachaGroup { _idx = 1, _isSingleGacha = single, _freeSaleCoolTime = 3600 }]);
        if (secondsAgo is { } seconds)
        {
            manager.SetGachaRecord(new GachaRecord { _gachaGroupIdx = 1, _changeTime = Util.GetCurrentTime().AddSeconds(-seconds) });
        }

        Assert.Equal(free, manager.IsFreeGacha(1));
    }

    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(5, 6, false)]
    [InlineData(null, 11, false)]
    [InlineData(null, 10, true)]
    public void A_purchase_beyond_the_limit_is_refused_with_a_word(int? bought, int count, bool allowed)
    {
        using var room = Showroom.Open();
        var group = new GachaGroup { _idx = 1, _limitCount = 10 };
        // Without a count there is no record, which is taken as nothing bought: 10 fits the limit
        // of 10 and 11 does not. With 5 bought, 5 more just fit.
        if (bought is { } accum)
        {
            GachaManager.instance.SetGachaRecord(new GachaRecord { _gachaGroupIdx = 1, _accumBuyCount = accum });
        }

        Assert.Equal(allowed, GachaManager.instance.IsGachaBuy(group, count));
        // The check itself puts up the message, so the words must appear on a refusal and stay
        // away when the purchase is allowed.
        Assert.Equal(!allowed, room.Pass(0.1f).Says(TableManager.String(55723)));
    }

    /// <summary>
    /// One ticket or 300 gems buys a pull, up to ten. With 3 tickets the other 7 pulls fall to
    /// gems, while 12 tickets cover all ten and gems are left out. With no tickets the entry is
    /// gems alone, 1200 / 300 = 4. A group with currency 0 lists its tickets even at x0, and the
    /// 5000 gems held do not count.
    /// </summary>
    [Theory]
    [InlineData(Gems, HeroTicket, 3, 2500, "51:1x3 12:300x7", 7)]
    [InlineData(Gems, HeroTicket, 12, 2500, "51:1x10", 0)]
    [InlineData(Gems, HeroTicket, 0, 250, "12:300x0", 0)]
    [InlineData(0, HeroTicket, 0, 5000, "51:1x0", 0)]
    [InlineData(0, HeroTicket, 4, 0, "51:1x4", 0)]
    [InlineData(Gems, 0, 0, 1200, "12:300x4", 0)]
    public void A_purchase_takes_tickets_first_and_the_currency_for_the_rest(
        int currency, int ticket, long tickets, long gems, string materials, int secondPulls)
    {
        using var room = Showroom.Open();
        var inventory = Global.Instance._inventory;
        inventory._item.FinishLoading();
        inventory.Add([new Item { _designId = HeroTicket, _count = tickets }]);
        inventory.Add(new List<ItemMoney> { new() { _designId = Gems, _count = gems } });
        var group = new GachaGroup { _idx = 1, _saleType = currency, _price = 300, _itemId = ticket, _itemCount = 1 };

        GachaConsumeState.UpdateState(group, out var state);
        // Index 1 is the second material, so its pulls are 0 whenever a single material is listed.
        state.GetConditionData(1, out _, out _, out _, out int pulls);

        // Each entry reads id, price of one pull, then number of pulls. The entries are joined in
        // the order the state holds them, so tickets before gems is checked too.
        Assert.Equal(materials, string.Join(' ', state._dicMaterial.Select(pair => $"{pair.Key}:{pair.Value}x{state._countEachMaterial[pair.Key]}")));
        Assert.Equal(secondPulls, pulls);
    }

    /// <summary>
    /// Two of three is 66.666, not 66.667, because digits past the third are dropped. Shares are
    /// padded to eight characters so that they line up, and a sum of 0 gives a dash instead of a
    /// division.
    /// </summary>
    [Theory]
    [InlineData(1, 3, " 33.333%")]
    [InlineData(2, 3, " 66.666%")]
    [InlineData(7, 7, "100.000%")]
    [InlineData(9, 100, "  9.000%")]
    [InlineData(0, 0, "-")]
    public void A_rate_is_cut_to_three_decimals(long seed, long sum, string shown) =>
        Assert.Equal(shown, PopupShopGatchaProbability.Share(seed, sum));

    /// <summary>
    /// The price is divided by the part that is left after the discount: 700 / 0.70 = 1000, and 999
    /// / 0.67 gives 1491. Only a sale group uses its percent; a normal one with 30 keeps 700.
    /// </summary>
    [Theory]
    [InlineData(GachaGroup.eGachaType.eSale, 30, 700, 1000)]
    [InlineData(GachaGroup.eGachaType.eSale, 33, 999, 1491)]
    [InlineData(GachaGroup.eGachaType.eSale, 0, 700, 700)]
    [InlineData(GachaGroup.eGachaType.eNormal, 30, 700, 700)]
    public void The_price_before_a_sale_is_worked_back_from_its_percent(GachaGroup.eGachaType type, int percent, long price, long before) =>
        Assert.Equal(before, GachaGroup.GetPreSalePrice(new GachaGroup { _gachaType = type, _salePercent = percent }, price));

    /// <summary>
    /// The names do not rise in number with fame: 3 gives start4, 4 gives start2, and 5 and 6 share
    /// start3.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "start")]
    [InlineData(2, 2, "start")]
    [InlineData(1, 3, "start4")]
    [InlineData(4, 1, "start2")]
    [InlineData(1, 5, "start3")]
    [InlineData(6, 2, "start3")]
    public void The_summon_takes_the_grade_of_its_best_hero(int fame, int otherFame, string start) =>
        Assert.Equal(start, PopupGatcha.Grade(Math.Max(fame, otherFame)).Start);

    /// <summary>
    /// Thresholds at 10 and 20 points. Each case adds points in turns, "|" between them, and names the steps of the
    /// bonuses that each turn gives, then the points left and the pulls to the next bonus.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "10 10 10", "1|2|1", 30, 10)]
    [InlineData(0, 0, 0, "25", "1 2", 25, 5)]
    [InlineData(0, 0, 0, "9", "", 9, 1)]
    [InlineData(1, 0, 0, "10 10 10 10", "1|2||2", 40, 20)]
    [InlineData(1, 1, 0, "20 20", "1 2|", 40, 0)]
    [InlineData(0, 0, 1, "10 10 15", "1|2|1", 15, 5)]
    [InlineData(1, 1, 2, "20 20 10", "1 2||1", 10, 10)]
    public void Bonus_points_give_each_reached_step_once_in_the_cycles_that_its_count_allows(
        int firstCount, int secondCount, int reset, string adds, string given, long pointsLeft, int toNext)
    {
        // A count of 0 sets no limit on a step. Thresholds repeat every 20 points, so 30 points
        // reach step 1 a second time. With a reset of 1 the points start from zero after 20, so
        // 10, 10 and 15 leave 15. With a reset of 2 they do so after 40, and the counts start
        // afresh as well.
        var group = new GachaGroup
        {
            _gachaBonusGroupId = 1,
            _bonusRewardPoint = [10, 20],
            _bonusRewardCount = [firstCount, secondCount],
            _bonusResetCount = reset,
        };
        var record = new GachaBonusRecord { _gachaBonusGroupId = 1 };
        List<string> turns = [];
        foreach (int add in adds.Split(' ').Select(int.Parse))
        {
            record.AddBonusPoint(add, group);
            List<int> steps = [];
            // One addition can pass several thresholds, and each call that returns true hands out
            // one bonus and leaves its step in the record. The loop must run until false, or a
            // turn of 25 would give step 1 without step 2.
            while (record.GetBonusGacha(group))
            {
                steps.Add(record._bonusStep);
            }

            turns.Add(string.Join(' ', steps));
        }

        Assert.Equal(given, string.Join('|', turns));
        // When each step has used up its count there is no next bonus, and the pulls to it are 0.
        Assert.Equal((pointsLeft, toNext), (record._bonusPoint, record.GetPullsToBonus(group)));
    }

    [Fact]
    public void The_shuffle_leaves_one_alone_swaps_two_half_the_time_and_keeps_every_card()
    {
        using var room = Showroom.Open();
        List<int> one = [7];
        ShuffleData.Shuffle(one);
        Assert.Equal([7], one);

        int swapped = 0;
        for (int i = 0; i < 2000; i++)
        {
            List<int> two = [1, 2];
            ShuffleData.Shuffle(two);
            swapped += two[0] == 2 ? 1 : 0;
        }

        // A fair swap gives about 1000 with a standard deviation near 22, so these bounds lie more
        // than four deviations away and chance hardly ever fails the test.
        Assert.InRange(swapped, 900, 1100);
        List<int> ten = [.. Enumerable.Range(0, 10)];
        ShuffleData.Shuffle(ten);
        // Sorting the shuffled cards must give back 0 to 9, which shows that none was lost or
        // doubled.
        Assert.Equal(Enumerable.Range(0, 10), ten.Order());
    }

    /// <summary>Cards by hero and whether each is new: "1+" a new hero 1, "1-" a copy of hero 1 turned into medals.</summary>
    [Theory]
    [InlineData("1- 2+ 1+", "1+ 2+ 1-")]
    [InlineData("1- 1- 1+", "1+ 1- 1-")]
    [InlineData("2- 1- 2+ 1+", "2+ 1+ 2- 1-")]
    [InlineData("1- 2- 1-", "1- 2- 1-")]
    [InlineData("1+ 1- 2+", "1+ 1- 2+")]
    public void The_first_card_of_a_hero_new_to_the_team_is_the_new_one(string drawn, string shown)
    {
        var cards = drawn.Split(' ').Select(card => (BaseObject)new Character
        {
            _designId = card[0] - '0',
            _level = card[1] == '+' ? 1 : -1,
        }).ToList();

        // The list is changed in place. Only cards of the same hero trade places, so "2- 1- 2+ 1+"
        // becomes "2+ 1+ 2- 1-", and a hero without a new card stays as drawn.
        PopupCharacterGatchaResult.NewFirst(cards);

        Assert.Equal(shown, string.Join(' ', cards.Cast<Character>().Select(card => $"{card._designId}{(card._level >= 0 ? '+' : '-')}")));
    }

    /// <summary>
    /// The window is open at any time, so only the counts decide which step is offered. The daily
    /// limit is what lets a count from yesterday lapse.
    /// </summary>
    private static GachaGroup Step(int idx, int step, int completes) => new()
    {
        _idx = idx,
        _startTime = DateTime.MinValue,
        _endTime = DateTime.MaxValue,
        _stepGroup = 1,
        _step = step,
        _stepCompleteValue = completes,
        _limitedType = (int)DesignShop.Data.LimitedType.Day,
    };
}
