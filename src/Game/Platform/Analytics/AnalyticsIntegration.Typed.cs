/*
 * Builds the typed analytics events and sends them to the Firebase adapter alone. Each event needs
 * the started facade from Ready() and a format from AnalyticsFormat.GetFormat, where null means
 * that nothing is sent; the method then writes the val fields the event uses, as text, and ends in
 * Send. Initialize must have run first, since an event raised earlier is dropped and not queued.
 */
using System.Globalization;

namespace Tierwatch.Game;

// The typed events: logins, new accounts, the day's holdings, purchases, summons and claims.
public sealed partial class AnalyticsIntegration
{
    /// <summary>
    /// The order decides the fields: the first item's count goes to val1, the fourth's to val4.
    /// Login reads four entries by index, so a shorter list would throw.
    /// </summary>
    private static readonly int[] s_holdings = [DesignItem._moneyId, DesignItem._cashId, DesignItem._eventCashId, DesignItem._redStoneId];

    public static void Login()
    {
        if (Ready() is not null && AnalyticsFormat.GetFormat((int)AnalyticsFormat.eType.login, 1) is { } format)
        {
            var counts = Array.ConvertAll(s_holdings, item => Number(Owned(item)));
            (format.val1, format.val2, format.val3, format.val4) = (counts[0], counts[1], counts[2], counts[3]);
            Send(format);
        }
    }

    public static void CreateAccount()
    {
        if (Ready() is not null && AnalyticsFormat.GetFormat((int)AnalyticsFormat.eType.login_new, 1) is { } format)
        {
            Send(format);
        }
    }

    /// <summary>The day's holdings, in three events; when the first is muted, so are the others.</summary>
    public static void Schedule()
    {
        if (Ready() is null || AnalyticsFormat.GetFormat((int)AnalyticsFormat.eType.schedule, 1) is not { } format)
        {
            return;
        }

        SendHoldings(format, s_holdings);
        Schedule1();
        Schedule2();
    }

    public static void BuyShop(int shopId, int buyCount)
    {
        if (Ready() is null || TableManager.Get<DesignShop>().GetData(shopId) is not { } product)
        {
            return;
        }

        // A sell type above 0 is logged as shop_item, any other as shop. The amount bought goes
        // into the GetFormat call alone; no val field is set from it here.
        var type = product._sellType > 0 ? AnalyticsFormat.eType.shop_item : AnalyticsFormat.eType.shop;
        if (AnalyticsFormat.GetFormat((int)type, buyCount) is { } format)
        {
            format.val1 = Number(shopId);
            format.val2 = TableManager.GetKorean(product._name);
            format.val3 = Number(product._price);
            format.val4 = Number(product._sellType);
            format.val5 = ePlatform.aos.ToString();
            Send(format);
        }
    }

    /// <summary>A summon of a group; a group that is not known sends nothing.</summary>
    public static void Gacha(long gachaIdx, bool isFreeGacha)
    {
        // The tests run left to right, so a group is looked up only under an index that fits 32
        // bits: 3000000000 exceeds 2147483647, AsIndex gives null and nothing is sent.
        if (Ready() is null || AsIndex(gachaIdx) is not { } idx || GachaManager.instance.GetGachaGroup(idx) is not { } group
            || AnalyticsFormat.GetFormat((int)AnalyticsFormat.eType.gacha, 1) is not { } format)
        {
            return;
        }

        format.val1 = Number(gachaIdx);
        // The first name entry must be a plain integer such as "120" or "-5"; a space fails the
        // parse. Without a usable entry val2 keeps what GetFormat gave it and the event still goes
        // out.
        if (group._name is [var first, ..] && int.TryParse(first, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int textId))
        {
            format.val2 = TableManager.GetKorean(textId);
        }

        format.val3 = Number(group._saleType);
        format.val4 = Number(group._price);
        format.val5 = isFreeGacha ? "1" : "0";
        Send(format);
    }

    public static void MissionReward(int missionId) => SendId(AnalyticsFormat.eType.missionReward, missionId);

    public static void AchievementReward(int achievementId) => SendId(AnalyticsFormat.eType.AchievementReward, achievementId);

    /// <summary>A claim of an event's reward, with the event's tab name while the event still runs.</summary>
    public static void EventListReward(EventList.eventType eventType, long eventIdx, long subIdx)
    {
        if (Ready() is null)
        {
            return;
        }

        // Unlike in Gacha, an index beyond 32 bits or an event no longer found does not stop the
        // claim: it is sent with an empty val4 and the full 64-bit index in val2.
        var running = AsIndex(eventIdx) is { } idx ? Global.Instance._eventManager.GetEvent(idx) : null;
        if (AnalyticsFormat.GetFormat((int)AnalyticsFormat.eType.eventListReward, 1) is not { } format)
        {
            return;
        }

        format.val1 = eventType.ToString();
        format.val2 = Number(eventIdx);
        format.val3 = Number(subIdx);
        format.val4 = running is null ? "" : TableManager.GetKorean(running._tabName);
        Send(format);
    }

    /// <summary>The second event of the day's holdings.</summary>
    public static void Schedule1()
    {
        if (Ready() is not null && AnalyticsFormat.GetFormat((int)AnalyticsFormat.eType.schedule_1, 1) is { } format)
        {
            SendHoldings(format, [121, 122, 123, 124, 125]);
        }
    }

    /// <summary>The third event of the day's holdings.</summary>
    public static void Schedule2()
    {
        if (Ready() is not null && AnalyticsFormat.GetFormat((int)AnalyticsFormat.eType.schedule_2, 1) is { } format)
        {
            SendHoldings(format, [131, 132, 133, 134, 135]);
        }
    }

    /// <summary>
    /// Needs at least four items, since counts[0] to counts[3] are read without a length test. A
    /// negative count is sent as 0, and with exactly four items val5 stays untouched.
    /// </summary>
    private static void SendHoldings(AnalyticsFormat format, int[] items)
    {
        var counts = Array.ConvertAll(items, item => Number(Math.Max(0, Owned(item))));
        format.val1 = counts[0];
        format.val2 = counts[1];
        format.val3 = counts[2];
        format.val4 = counts[3];
        if (counts.Length > 4)
        {
            format.val5 = counts[4];
        }

        Send(format);
    }

    private static void SendId(AnalyticsFormat.eType type, int id)
    {
        if (Ready() is not null && AnalyticsFormat.GetFormat((int)type, 1) is { } format)
        {
            format.val1 = Number(id);
            Send(format);
        }
    }

    /// <summary>
    /// The null-forgiving access holds only after Ready(), because Initialize sets
    /// firebaseAnalytics before it raises the flag. The adapter still drops the event in the editor
    /// or before FirebaseManager has started.
    /// </summary>
    private static void Send(AnalyticsFormat format) => Instance.firebaseAnalytics!.LogEvent(format.Category, format.GetParam());

    private static long Owned(int itemId) => Global.Instance._inventory.GetCount(itemId);

    /// <summary>The game keeps its groups and events under 32-bit indices; a larger one names none of them.</summary>
    private static int? AsIndex(long idx) => idx is >= int.MinValue and <= int.MaxValue ? (int)idx : null;

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
