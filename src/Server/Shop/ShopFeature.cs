using static Tierwatch.Game.DesignShop.Data;
using static Tierwatch.Game.WWWData;

namespace Tierwatch.Server;

/// <summary>The shop: purchases within their limits, the passes and their daily rewards, and timed offers.</summary>
public sealed class ShopFeature(Realm realm) : Feature(realm)
{
    /// <summary>An ad product waits this long after the last ad watched for it.</summary>
    public static readonly TimeSpan AdsCoolTime = TimeSpan.FromMinutes(BuyComponent.AdsCoolMinutes);

    /// <summary>The most units of a product that one purchase may hold.</summary>
    public static int MaxUnits(DesignShop.Data product) => product.GetBuyType() == BuyType.Item ? Math.Max(1, product._multiple) : 1;

    public GetShopRecordAck GetShopRecord(CommandContext c, GetShopRecordReq req) => new() { _list = [.. c.Get<ShopBook>().Records.Values] };

    /// <summary>The passes, after the reward of the day has been mailed for each one that runs.</summary>
    public GetShopMonthlyAck GetShopMonthly(CommandContext c, GetShopMonthlyReq req)
    {
        bool isReward = false;
        foreach (ShopMonthly pass in c.Get<ShopBook>().Passes.Values)
        {
            isReward |= GiveDayReward(c, pass);
        }

        return new() { _isReward = isReward, _list = [.. c.Get<ShopBook>().Passes.Values] };
    }

    public BuyItemAck BuyItem(CommandContext c, BuyItemReq req)
    {
        DesignShop.Data product = c.Need(c.Table<DesignShop>().GetData(req._shopId));
        ShopBook book = c.Get<ShopBook>();
        ShopRecord? record = book.Records.GetValueOrDefault(product._id);
        int bought = record?.CountWith(product, c.Now) ?? 0;

        c.Require(req._buyType == product.GetBuyType() && req._buyCount >= 1 && req._buyCount <= MaxUnits(product));
        c.Require(IsOnSale(c, product, req._IsInstant));
        c.Require(product.IsInLevelRange(c.TeamLevel));
        c.Require(product.FitsLimit(bought, req._buyCount));
        c.Require(!product.IsStepUp() || CurrentStep(c, product)?._id == product._id);
        c.Require(product._functionType != FunctionType.Montyly || book.Passes.GetValueOrDefault(product._id) is not { } held || IsOver(c, held));
        if (product.GetBuyType() == BuyType.Ads)
        {
            bool isCooling = book.LastAds.TryGetValue(product._id, out DateTime last) && c.Now <= last + AdsCoolTime;
            c.Require(!isCooling, STATE.STATE_TIME_INTERVAL_ABNORMAL);
            book.LastAds[product._id] = c.Now;
        }
        else
        {
            c.Pay(product._sellType, checked((long)product._price * req._buyCount));
        }

        var ack = new BuyItemAck { _shopId = product._id };
        Deliver(c, product, req._buyCount, ack);
        Count(c, product, bought, req._buyCount, record);
        ack._recordList = [book.Records[product._id]];
        ack._monthlyList = book.Passes.TryGetValue(product._id, out ShopMonthly? pass) ? [pass] : [];
        ack._chars = [.. c.GrantedHeroes];
        ack._items = c.ChangedItems;
        ack._itemMoneys = c.ChangedMoneys;
        return ack;
    }

    /// <summary>Issues the offers of each team level reached; the next battle reply brings them.</summary>
    public override void OnTeamLevelRose(CommandContext c, DesignTeamLevel.Data level)
    {
        var offers = InstantShop.CreateInstantShop(c.Realm.Tables, DesignInstantShopCategory.eCondition.LevelUp, [level._teamLevel]);

        // The command's moment, which stands still, not the clock's, which moves on while the command runs.
        offers.ForEach(offer => offer._startTime = c.Now);
        OfferBook book = c.Get<OfferBook>();
        book.Issued.RemoveAll(offer => !offer.IsActive(c.Now) || offers.Exists(fresh => fresh._designShopId == offer._designShopId));
        book.Issued.AddRange(offers);
        book.Undelivered.RemoveAll(offer => offers.Exists(fresh => fresh._designShopId == offer._designShopId));
        book.Undelivered.AddRange(offers);
    }

    public override void OnReply(CommandContext c, AckParam reply)
    {
        if (reply is BattleStageAck battle && c.Get<OfferBook>() is { Undelivered.Count: > 0 } book)
        {
            battle._instantShop.AddRange(book.Undelivered.Where(offer => offer.IsActive(c.Now) || offer._startTime == c.Now));
            book.Undelivered.Clear();
        }
    }

    /// <summary>Whether a catalogue offers the product now, or the screens of the collection sell it, or an offer issued to the player.</summary>
    private static bool IsOnSale(CommandContext c, DesignShop.Data product, bool isInstant)
    {
        bool isOffered = c.Get<OfferBook>().Issued.Exists(offer => offer._designShopId == product._id && InTime(c, offer));
        if (isInstant)
        {
            return isOffered;
        }

        return isOffered || product.IsActive() || product._functionType == FunctionType.Character_Buy
            || c.Table<DesignGameConfig>().IsPetAndTowerOpenSlotShop(product._id);
    }

    /// <summary>An offer counts from the moment it was issued, which is also the moment of the reply that brings it.</summary>
    private static bool InTime(CommandContext c, InstantShop offer) => offer._startTime <= c.Now && c.Now < offer._endTime;

    private static DesignShop.Data? CurrentStep(CommandContext c, DesignShop.Data product) =>
        ShopStepUp.GetStepData(c.Table<DesignShop>(), product._id, 0, [.. c.Get<ShopBook>().Records.Values]);

    private static bool IsOver(CommandContext c, ShopMonthly pass) =>
        pass.IsEnd(c.Now, c.Table<DesignShopReward>().GetMaxRewardDay(pass._shopId));

    private static void Count(CommandContext c, DesignShop.Data product, int bought, int count, ShopRecord? record)
    {
        record ??= new ShopRecord { _shopId = product._id };
        record._count = bought + count;
        record._sumCount += count;
        record._updateTime = c.Now;
        c.Get<ShopBook>().Records[product._id] = record;
    }

    /// <summary>The goods: mailed when the product names a mailbox, else given at once; then what the product's function adds.</summary>
    private static void Deliver(CommandContext c, DesignShop.Data product, int count, BuyItemAck ack)
    {
        var goods = product._itemType.Zip(product._itemValue, (itemId, value) => new ItemReward(itemId, value * count)).ToList();
        if (product._mailBoxId > 0)
        {
            ack._recvStorageList.AddRange(c.SendMail(product._mailBoxId, goods));
        }
        else
        {
            c.Grant(goods);
        }

        switch (product._functionType)
        {
            case FunctionType.Montyly:
                StartPass(c, product, ack);
                break;
            case FunctionType.ItemGatcha:
                ack._itemGroupGatcha = DrawPackage(c, product._functionValue, count);
                c.Grant(ack._itemGroupGatcha);
                break;
            case FunctionType.SpecialMissionPremium:
                ack._specialMissionGroup = SpecialMissionFeature.Premium(c, product._functionValue);
                break;
        }

        if (product._functionType != FunctionType.Montyly)
        {
            if (product._noAds)
            {
                c.SetClientSave(ClientSave.eType.NoAds, "1");
            }

            if (product._noAutoAds)
            {
                c.SetClientSave(ClientSave.eType.NoAutoAds, "1");
            }
        }
    }

    /// <summary>A pass runs for the days of its rewards from today; the rewards of day 0 and of today come at once.</summary>
    private static void StartPass(CommandContext c, DesignShop.Data product, BuyItemAck ack)
    {
        int days = c.Table<DesignShopReward>().GetMaxRewardDay(product._id);
        var pass = new ShopMonthly
        {
            _shopId = product._id,
            _startTime = c.Now,
            _endTime = c.Now.Date.AddDays(days).AddSeconds(-1),
            _rewardByDay = [.. Enumerable.Repeat(false, days)],
        };
        c.Get<ShopBook>().Passes[product._id] = pass;
        if (c.Table<DesignShopReward>().GetShopReward(product._id, 0) is { } atOnce)
        {
            ack._recvStorageList.AddRange(MailReward(c, product, atOnce));
        }

        GiveDayReward(c, pass, ack._recvStorageList);
    }

    /// <summary>Mails the reward of the running day of a pass, once a day. True when it mailed one.</summary>
    private static bool GiveDayReward(CommandContext c, ShopMonthly pass, List<Storage>? mails = null)
    {
        if (IsOver(c, pass) || pass.DayCount(c.Now) is var day && pass.IsRewarded(day) || day > pass._rewardByDay.Count)
        {
            return false;
        }

        pass._rewardByDay[day - 1] = true;
        pass._lastRewardTime = c.Now;
        var product = c.Table<DesignShop>()[pass._shopId];
        if (c.Table<DesignShopReward>().GetShopReward(pass._shopId, day) is not { } reward)
        {
            return false;
        }

        List<Storage> sent = MailReward(c, product, reward);
        mails?.AddRange(sent);
        return sent.Count > 0;
    }

    private static List<Storage> MailReward(CommandContext c, DesignShop.Data product, DesignShopReward.Data reward)
    {
        int mailbox = reward._mailId > 0 ? reward._mailId : product._mailBoxId;
        var rewards = reward._rewardItemType.Zip(reward._rewardItemValue, (itemId, value) => new ItemReward(itemId, value));
        return c.SendMail(c.Need(c.Table<DesignMailbox>().GetData(mailbox))._id, rewards);
    }

    /// <summary>One reward for each unit, drawn by the weights of the group and never merged.</summary>
    private static List<ItemReward> DrawPackage(CommandContext c, int groupId, int count)
    {
        var group = c.Need(c.Table<DesignItemRewardGroup>().FindGroupData(groupId));
        List<int> weights = [.. group.Select(row => row._seed)];
        return [.. Enumerable.Range(0, count).Select(_ => group[Util.getRandomSeedValue(weights, c.Dice)].GetReward())];
    }
}
