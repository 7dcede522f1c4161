namespace Tierwatch.Game;

/// <summary>
/// One summon group as the server's content defines it, with its window relative to the clock. The server sends it as a
/// <see cref="GachaGroup"/>; the content check reads the same file.
/// </summary>
/// <param name="Cycle">Days in a window that starts again as soon as it ends, counted from <see cref="Epoch"/>; 0: always on.</param>
/// <param name="Free">Listed among the groups that have a free pull.</param>
/// <param name="FreeCoolDown">Seconds between free pulls; 0: none.</param>
/// <param name="Period">When a step's count starts again: Day, Week or Month.</param>
/// <param name="Rates">Hero id and weight of each pull; <paramref name="LastRates"/> is for the tenth of ten.</param>
/// <param name="Bonus">The bonus heroes that its pulls' points reach; none without.</param>
public sealed record SummonPool(
    int Id,
    int Order,
    int Name,
    int Description,
    string Banner,
    Dictionary<int, int> Rates,
    int Currency = 0,
    int Price = 0,
    int Ticket = 0,
    int TicketCount = 0,
    bool Single = true,
    bool Free = false,
    int FreeCoolDown = 0,
    int SalePercent = 0,
    int BonusItem = 0,
    int BonusCount = 0,
    int StepGroup = 0,
    int Step = 0,
    int StepComplete = 0,
    DesignShop.Data.LimitedType Period = DesignShop.Data.LimitedType.None,
    int Limit = 0,
    int Cycle = 0,
    int ChangeId = 1,
    Dictionary<int, int>? LastRates = null,
    SummonBonus? Bonus = null)
{
    public const string FileName = "Summons.json";
    public const string BannerFolder = "Banners";

    /// <summary>A Monday, from which the windows of every cycling pool are counted.</summary>
    public static readonly DateTime Epoch = new(2026, 1, 5);

    /// <summary>The mailbox row of the bonus items that a summon sends.</summary>
    public const int BonusMailbox = 10;

    private const int AlwaysOnDays = 365;
    private const int ShownDecimals = 100_000;

    public Dictionary<int, int> LastRates { get; init; } = LastRates ?? [];

    /// <summary>The window that holds a moment.</summary>
    public (DateTime Start, DateTime End) Window(DateTime now)
    {
        if (Cycle <= 0)
        {
            return (now.Date.AddDays(-1), now.Date.AddDays(AlwaysOnDays));
        }

        int passed = (int)Math.Floor((now - Epoch).TotalDays / Cycle);
        var start = Epoch.AddDays((double)passed * Cycle);
        return (start, start.AddDays(Cycle));
    }

    public GachaGroup ToGroup(DateTime now, Uri bannerRoot)
    {
        var (start, end) = Window(now);
        return new GachaGroup
        {
            _idx = Id,
            _startTime = start,
            _endTime = end,
            _order = Order,
            _saleType = Currency,
            _price = Price,
            _itemId = Ticket,
            _itemCount = TicketCount,
            _freeSaleCoolTime = FreeCoolDown,
            _isSingleGacha = Single,
            _gachaType = SalePercent > 0 ? GachaGroup.eGachaType.eSale
                : BonusItem > 0 ? GachaGroup.eGachaType.eEvent : GachaGroup.eGachaType.eNormal,
            _salePercent = SalePercent,
            _eventRewardItemId = BonusItem,
            _eventRewardItemCount = BonusCount,
            _eventRewardMailId = BonusItem > 0 ? BonusMailbox : 0,
            _stepGroup = StepGroup,
            _step = Step,
            _stepCompleteValue = StepComplete,
            _limitedType = (int)Period,
            _limitCount = Limit,
            _changeId = ChangeId,
            _gachaBonusGroupId = Bonus?.Group ?? 0,
            _bonusRewardPoint = Bonus?.Points ?? [],
            _bonusRewardCount = Bonus?.Counts ?? [],
            _bonusResetCount = Bonus?.Reset ?? 0,
            _name = [Name.ToString(Util.Culture)],
            _longDescription = [Description.ToString(Util.Culture)],
            _buttonUrl = [new Uri(bannerRoot, Banner).AbsoluteUri],
            _gachaDataList = Entries(Rates, 0),
            _lastGachaDataList = Entries(LastRates, Rates.Count),
        };
    }

    /// <summary>The mistakes that a pool can hold, with the texts the check prints.</summary>
    public static IEnumerable<string> Faults(IReadOnlyList<SummonPool> pools, TableSet tables, Func<string, bool> hasBanner)
    {
        foreach (var pool in pools)
        {
            foreach (var fault in pool.Faults(tables, hasBanner))
            {
                yield return $"summon {pool.Id}: {fault}";
            }
        }

        foreach (var id in pools.GroupBy(pool => pool.Id).Where(same => same.Count() > 1).Select(same => same.Key))
        {
            yield return $"summon {id} is defined twice";
        }

        foreach (var shared in pools.Where(pool => pool.Bonus is not null).GroupBy(pool => pool.Bonus!.Group))
        {
            var first = shared.First().Bonus!;
            if (shared.Any(pool => !pool.Bonus!.Points.SequenceEqual(first.Points) || !pool.Bonus.Counts.SequenceEqual(first.Counts)
                || pool.Bonus.Reset != first.Reset))
            {
                yield return $"bonus group {shared.Key}: its summons share the points, so they need the same points, counts and reset";
            }
        }

        foreach (var chain in pools.Where(pool => pool.StepGroup > 0).GroupBy(pool => pool.StepGroup))
        {
            var steps = chain.Select(pool => pool.Step).ToList();
            if (!steps.Contains(1) || steps.Distinct().Count() != steps.Count)
            {
                yield return $"step chain {chain.Key} needs each step once, from 1";
            }
        }
    }

    private IEnumerable<string> Faults(TableSet tables, Func<string, bool> hasBanner)
    {
        var items = tables.Get<DesignItem>();
        if (Currency <= 0 && Ticket <= 0)
        {
            yield return "nothing pays for it";
        }

        foreach (var (item, amount) in new[] { (Currency, Price), (Ticket, TicketCount) }.Where(pay => pay.Item1 > 0))
        {
            if (items.FindRow(item) is not DesignItem.Data design)
            {
                yield return $"item {item} does not exist";
            }
            else if (design._linkShopId <= 0)
            {
                yield return $"item {item} pays for it, so it needs a linkShop where the player can get more";
            }

            if (amount <= 0)
            {
                yield return $"item {item} needs an amount above 0";
            }
        }

        if (Rates.Count == 0)
        {
            yield return "it has no rates";
        }

        foreach (var fault in RateFaults(Rates, "rates", tables).Concat(RateFaults(LastRates, "lastRates", tables)))
        {
            yield return fault;
        }

        if (SalePercent is < 0 or > 99)
        {
            yield return "salePercent must lie between 1 and 99";
        }

        if (BonusItem > 0 && (items.FindRow(BonusItem) is null || BonusCount <= 0))
        {
            yield return $"bonus item {BonusItem} needs a row and a count";
        }

        foreach (var fault in Bonus?.Faults(Rates) ?? [])
        {
            yield return fault;
        }

        foreach (var fault in (Bonus?.Rates ?? []).SelectMany((step, i) => RateFaults(step, $"bonus step {i + 1}", tables)))
        {
            yield return fault;
        }

        // The confirmation has room for two of the limit, the step and the bonus.
        if (new[] { Limit > 0, StepGroup > 0, Bonus is not null }.Count(shown => shown) > 2)
        {
            yield return "a summon can show two of a limit, a step and a bonus, not all three";
        }

        if (FreeCoolDown > 0 && !Single)
        {
            yield return "a free pull needs single pulls";
        }

        if (StepGroup > 0 && Step <= 0)
        {
            yield return "a step of a chain needs a step number";
        }

        if (!hasBanner(Banner))
        {
            yield return $"the banner {Banner} is not in {BannerFolder}";
        }

        if (Name <= 0 || Description <= 0)
        {
            yield return "it needs a name and a description";
        }
    }

    // The rate screen cuts each share to three decimals, so a weight must give a share that has no more.
    private static IEnumerable<string> RateFaults(Dictionary<int, int> rates, string what, TableSet tables)
    {
        long sum = rates.Values.Sum(weight => (long)weight);
        foreach (var (hero, weight) in rates)
        {
            if (tables.Get<DesignCharacter>().FindRow(hero) is null)
            {
                yield return $"{what}: hero {hero} does not exist";
            }

            if (weight <= 0)
            {
                yield return $"{what}: hero {hero} needs a weight above 0";
            }
            else if (weight * (long)ShownDecimals % sum != 0)
            {
                yield return $"{what}: the share of hero {hero}, {weight} of {sum}, does not show exactly in three decimals";
            }
        }
    }

    private List<GachaData> Entries(Dictionary<int, int> rates, int firstIdx) =>
    [
        .. rates.Select((rate, i) => new GachaData
        {
            _idx = (Id * 1000) + firstIdx + i + 1,
            _groupId = Id,
            _characterId = rate.Key,
            _characterSeed = rate.Value,
            _bonusRewardSeed = firstIdx == 0 && Bonus is not null ? Bonus.SeedsOf(rate.Key) : [],
        }),
    ];
}
