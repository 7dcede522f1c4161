/*
 * Loads the pools and banner pictures once at start, lists the groups with the account's records,
 * and draws heroes on the server. A pull in GachaCharacter runs in a fixed order: check the group,
 * its period, the pull count and the step; pay; grant the heroes; count bonus points; mail the
 * reward items; and only then update the group's record. The records come from the account's
 * SummonRecords and are changed in place. Groups are built from their pools for the time of each
 * command, so lists and pulls go by the same rules.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using static Tierwatch.Game.WWWData;

namespace Tierwatch.Server;

/// <summary>The hero summons: the groups on offer, their banners, and the pulls, drawn here at the rates that the game shows.</summary>
public sealed class SummonFeature : Feature
{
    public const string BannerRoute = "summon/banners/";

    private const int TenPulls = 10;

    private readonly Dictionary<string, byte[]> _banners;

    public SummonFeature(Realm realm)
        : base(realm)
    {
        string folder = Path.Combine(realm.Options.ContentFolder, "server", SummonPool.BannerFolder);
        // Pictures are held in memory by file name, extension included. Without the folder there
        // are none, and the pool check below then finds no banner.
        _banners = Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.svg").ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes)
            : [];
        Pools = realm.Content<List<SummonPool>>(SummonPool.FileName);
        // The banners must be loaded by now, because the check looks their names up. Only the
        // first fault is reported, and it stops the feature from being built.
        if (SummonPool.Faults(Pools, realm.Tables, _banners.ContainsKey).FirstOrDefault() is { } fault)
        {
            throw new InvalidDataException($"{SummonPool.FileName}: {fault}");
        }
    }

    public IReadOnlyList<SummonPool> Pools { get; }

    /// <summary>
    /// The name is only a key into the loaded pictures, never a path on disk; an unknown one gives
    /// a 404.
    /// </summary>
    public override void MapRoutes(IEndpointRouteBuilder routes) =>
        routes.MapGet("/" + BannerRoute + "{name}", (string name) =>
            _banners.TryGetValue(name, out var picture) ? Results.Bytes(picture, "image/svg+xml") : Results.NotFound());

    public GetGachaListAck GetGachaList(CommandContext c, GetGachaListReq req) => new() { _list = Groups(c, Pools) };

    public GetFreeGachaListAck GetFreeGachaList(CommandContext c, GetFreeGachaListReq req)
    {
        var free = Pools.Where(pool => pool.Free).ToList();
        // A free group that the account has not pulled from has no record: the lookup gives null
        // and OfType drops it. The two lists can thus differ in length and must not be paired by
        // position.
        var records = c.Get<SummonRecords>().ByGroup;
        return new()
        {
            _list = Groups(c, free),
            _recordList = [.. free.Select(pool => records.GetValueOrDefault(pool.Id)).OfType<GachaRecord>()],
        };
    }

    public GetGachaRecordAck GetGachaRecord(CommandContext c, GetGachaRecordReq req) =>
        new() { _list = [.. c.Get<SummonRecords>().ByGroup.Values], _bonusList = [.. c.Get<SummonRecords>().Bonus.Values] };

    public GachaCharacterAck GachaCharacter(CommandContext c, GachaCharacterReq req)
    {
        var pool = c.Need(Pools.FirstOrDefault(pool => pool.Id == req._gachaIdx));
        var group = pool.ToGroup(c.Now, BannerRoot);
        // Both ends are exclusive: a pull at the exact start or end time does not pass.
        c.Require(group._startTime < c.Now && c.Now < group._endTime, STATE.STATE_INVALID_TIME_NOT_YET);
        // The request must name the change and bonus group that hold now, so a pull chosen from an
        // outdated list does not go through on other terms.
        c.Require(req._gachaChangeId == group._changeId && req._gachaBonusGroupId == group._gachaBonusGroupId);
        // From here on the count is 1 or 10, and 1 only where the group allows single pulls.
        c.Require(req._buyCount == TenPulls || (req._buyCount == 1 && group._isSingleGacha));

        var records = c.Get<SummonRecords>().ByGroup;
        var record = records.GetValueOrDefault(group._idx);
        if (group._stepGroup > 0)
        {
            // The whole chain is built, not just the group asked for, because which step is
            // current depends on the records of its other steps.
            var chain = Pools.Where(step => step.StepGroup == group._stepGroup).Select(step => step.ToGroup(c.Now, BannerRoot)).ToList();
            var current = CurrentStep(group._idx, chain, records, c.Now);
            c.Require(current?._idx == group._idx && req._reqStep == group._step, STATE.STATE_INVALID_TIME_NOT_YET);
        }

        if (req._isFree)
        {
            // A free pull is a single one, and it skips both the purchase limit and the payment.
            c.Require(req._buyCount == 1 && GachaManager.IsFreeGacha(group, record, c.Now));
        }
        else
        {
            // A limit of zero or less means none. With a limit of 30 and 25 pulls counted, ten
            // more would make 35 and fail, while one more makes 26 and passes.
            c.Require(group._limitCount <= 0 || (record?._accumBuyCount ?? 0) + req._buyCount <= group._limitCount);
            Pay(c, group, req);
        }

        // The tenth pull, index 9, draws from the group's last list if that has entries. A single
        // pull has only index 0, so it always uses the ordinary list. ToList makes the draws
        // happen here and once; left lazy, they would run when the answer is read, and again on
        // each reading.
        var heroes = Enumerable.Range(0, req._buyCount)
            .Select(pull => pull == TenPulls - 1 && group._lastGachaDataList.Count > 0 ? group._lastGachaDataList : group._gachaDataList)
            .Select(slot => c.GrantHero(Draw(c, slot)))
            .ToList();
        List<Character> bonusHeroes = [];
        var bonusRecord = CountBonus(c, group, req._buyCount, bonusHeroes);
        var bonus = group.GetEventItemRewardList(req._buyCount);
        c.SendMail(SummonPool.BonusMailbox, bonus);

        // A first pull gets its record only here, after the checks and the payment.
        record = Counted(record ?? new GachaRecord { _userId = c.AccountId, _gachaGroupIdx = group._idx }, group, req, c.Now);
        records[group._idx] = record;

        // Duplicate rewards are matched by design id to the changed items and currencies, so an id
        // rewarded twice still selects each changed entry once. This comes after the bonus heroes,
        // as they are granted too.
        var duplicateIds = c.DuplicateRewards.Select(reward => reward._itemId).ToHashSet();
        return new()
        {
            _gachaRecord = record,
            _chars = heroes,
            _existRewardItems = [.. c.ChangedItems.Where(item => duplicateIds.Contains(item._designId))],
            _existRewardItemMoneys = [.. c.ChangedMoneys.Where(money => duplicateIds.Contains(money._designId))],
            _eventRewardItemList = bonus,
            _bonusChars = bonusHeroes,
            _gachaBonusRecord = bonusRecord,
        };
    }

    /// <summary>
    /// The step of a chain on offer as the group asked sees it, as the game asks it: the first that is not complete, or
    /// the last. Steps may start again after periods of their own, so the answer depends on which step asks.
    /// </summary>
    public static GachaGroup? CurrentStep(int asking, List<GachaGroup> chain, Dictionary<int, GachaRecord> records, DateTime now)
    {
        // The groups passed in are changed: each gets the same list of steps, sorted by step
        // number, before the game's own method is asked.
        OrderedDictionary<int, GachaGroup> steps = [];
        chain.OrderBy(step => step._step).ToList().ForEach(step => steps[step._step] = step);
        chain.ForEach(step => step._stepGroupList = steps);
        OrderedDictionary<int, GachaRecord> byStep = [];
        foreach (var step in chain.Where(step => records.ContainsKey(step._idx)))
        {
            // Records are stored by group but wanted here by step. If group 502 is step 2, its
            // record moves from key 502 to key 2.
            byStep[step._step] = records[step._idx];
        }

        // Null when the group asking is not in the chain.
        return chain.Find(step => step._idx == asking)?.GetCurrentStep(byStep, now);
    }

    private Uri BannerRoot => new(Realm.Address, BannerRoute);

    private List<GachaGroup> Groups(CommandContext c, IEnumerable<SummonPool> pools) => [.. pools.Select(pool => pool.ToGroup(c.Now, BannerRoot))];

    // A free pull costs nothing. Otherwise the ticket pays for the pulls that the game says, all of them when it names none, and
    // the currency for the rest.
    private static void Pay(CommandContext c, GachaGroup group, GachaCharacterReq req)
    {
        // This range keeps the currency pulls below from going negative.
        c.Require(req._isItemCount is >= 0 && req._isItemCount <= req._buyCount);
        // For ten pulls with the ticket flag set, a count of 4 means 4 by ticket and 6 by
        // currency, and a count of 0 means all ten by ticket. Without the flag the count is
        // ignored and currency pays for all ten.
        int ticketPulls = !req._isItem ? 0 : req._isItemCount == 0 ? req._buyCount : req._isItemCount;
        int currencyPulls = req._buyCount - ticketPulls;
        c.Require(ticketPulls == 0 || group.HasTicket());
        c.Require(currencyPulls == 0 || group._saleType > 0);
        if (ticketPulls > 0)
        {
            // The cast comes before the multiplication, so the product is worked out in 64 bits
            // and cannot overflow an int.
            c.Pay(group._itemId, (long)group._itemCount * ticketPulls);
        }

        if (currencyPulls > 0)
        {
            c.Pay(group._saleType, (long)group._price * currencyPulls);
        }
    }

    // Every pull is a bonus point; each threshold that the points reach draws a hero from its own weights.
    private static GachaBonusRecord CountBonus(CommandContext c, GachaGroup group, int pulls, List<Character> heroes)
    {
        // A group without a bonus gets an empty record that is not stored.
        if (group._gachaBonusGroupId <= 0 || group.getMaxRewardPoint <= 0)
        {
            return new();
        }

        var book = c.Get<SummonRecords>().Bonus;
        var record = book.GetValueOrDefault(group._gachaBonusGroupId)
            ?? new GachaBonusRecord { _userId = c.AccountId, _gachaBonusGroupId = group._gachaBonusGroupId };
        record.AddBonusPoint(pulls, group);
        // Ten pulls can reach more than one threshold, so this repeats until GetBonusGacha says
        // no.
        while (record.GetBonusGacha(group))
        {
            int step = record._bonusStep - 1;
            // Bonus step 1 reads the weights at index 0. Entries whose weight there is zero or
            // missing are left out, which lets the next line index directly. The pick is a
            // position in this filtered list, not in the group's full one.
            var slot = group._gachaDataList.Where(entry => entry._bonusRewardSeed.ElementAtOrDefault(step) > 0).ToList();
            int pick = Util.getRandomSeedValue([.. slot.Select(entry => entry._bonusRewardSeed[step])], c.Dice);
            heroes.Add(c.GrantHero(slot[pick]._characterId));
        }

        record._changeTime = c.Now;
        book[group._gachaBonusGroupId] = record;
        return record;
    }

    /// <summary>
    /// The random pick is an index into the weights, so they must stay in the order of the slot's
    /// entries.
    /// </summary>
    private static int Draw(CommandContext c, List<GachaData> slot) =>
        slot[Util.getRandomSeedValue([.. slot.Select(entry => entry._characterSeed)], c.Dice)]._characterId;

    // Only a free pull moves the cool-down; a step counts afresh once its period has rolled over.
    private static GachaRecord Counted(GachaRecord record, GachaGroup group, GachaCharacterReq req, DateTime now)
    {
        record._isFree = req._isFree;
        if (req._isFree)
        {
            record._changeTime = now;
        }
        else
        {
            // Free pulls are not added, so they use up nothing of the purchase limit.
            record._accumBuyCount += req._buyCount;
        }

        if (group._stepGroup > 0)
        {
            // The old count is read before the time moves on the next line; the other way round,
            // GetStepCount would see a record that had just changed.
            record._stepCount = record.GetStepCount(group, now) + req._buyCount;
            record._stepLimitChangeTime = now;
        }

        record._limitCount = group._limitCount;
        return record;
    }
}
