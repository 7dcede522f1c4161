namespace Tierwatch.Game;

/// <summary>A recharging ticket at one moment: its count, its last recharge and the wait for the next.</summary>
public readonly record struct TicketCharge(long Count, DateTime Time, TimeSpan Remaining)
{
    private const long SecondsPerHour = 3600;

    /// <summary>How a ticket of one charge rule stands by now, from its stored record, which is left as it is.</summary>
    public delegate TicketCharge Rule(ItemMoney stored, DesignItem.Data design, long max, DateTime now);

    /// <summary>Only a currency recharges: a normal item that names a charge rule is still counted piece by piece.</summary>
    public static bool Recharges(DesignItem.Data design) => design is
    {
        _type: DesignItem.Data.Type.Currency,
        _currencyType: DesignItem.Data.CurrencyType.Ticket,
        _apChargeType: not DesignItem.Data.ApChargeType.None,
    };

    /// <summary>What has become of a stored record by now, by the rule of its charge type.</summary>
    public static TicketCharge Of(ItemMoney stored, DesignItem.Data design, long max, DateTime now)
    {
        var rules = Inventory._updateItemTimeDelegate;
        int type = (int)design._apChargeType;
        return (type >= 0 && type < rules.Length ? rules[type] : Unchanged)(stored, design, max, now);
    }

    public static TicketCharge Unchanged(ItemMoney stored, DesignItem.Data design, long max, DateTime now) =>
        new(stored._count, stored._time, TimeSpan.Zero);

    /// <summary>A charge for each whole period since the last one.</summary>
    public static TicketCharge BySecond(ItemMoney stored, DesignItem.Data design, long max, DateTime now) =>
        Every(stored, design._apChargePeriod, max, now, now);

    /// <summary>A charge for each hour begun on the clock since the last one.</summary>
    public static TicketCharge ByHour(ItemMoney stored, DesignItem.Data design, long max, DateTime now) =>
        Every(stored, SecondsPerHour, max, now.Date.AddHours(now.Hour), now);

    /// <summary>One charge on a new day, however many days have passed.</summary>
    public static TicketCharge ByDay(ItemMoney stored, DesignItem.Data design, long max, DateTime now) =>
        stored._time.Date == now.Date
            ? new(stored._count, stored._time, UntilMidnight(now))
            : new(Charged(stored, design._apCharge, max), now.Date, UntilMidnight(now));

    private static TicketCharge Every(ItemMoney stored, long period, long max, DateTime until, DateTime now)
    {
        long charges = period == 0 ? 0 : Math.Max(0, WholeSeconds(until - stored._time) / period);
        DateTime time = stored._time.AddSeconds(charges * period);
        return new(Charged(stored, charges, max), time, TimeSpan.FromSeconds(Math.Max(0, period - WholeSeconds(now - time))));
    }

    private static long Charged(ItemMoney stored, long amount, long max) =>
        stored._count < max ? Math.Min(max, stored._count + amount) : stored._count;

    private static TimeSpan UntilMidnight(DateTime now) => now.Date.AddDays(1) - now;

    private static long WholeSeconds(TimeSpan span) => span.Ticks / TimeSpan.TicksPerSecond;
}
