namespace Tierwatch.Game;

/// <summary>A recharging ticket at one moment: its count, its last recharge and the wait for the next.</summary>
public readonly record struct TicketCharge(long Count, DateTime Time, TimeSpan Remaining)
{
    private const long SecondsPerHour = 3600;

    /// <summary>Only a currency recharges: a normal item that names a charge rule is still counted piece by piece.</summary>
    public static bool Recharges(DesignItem.Data design) => design is
    {
        _type: DesignItem.Data.Type.Currency,
        _currencyType: DesignItem.Data.CurrencyType.Ticket,
        _apChargeType: not DesignItem.Data.ApChargeType.None,
    };

    /// <summary>What has become of a stored record by now. The record is left as it is.</summary>
    public static TicketCharge Of(ItemMoney stored, DesignItem.Data design, long max, DateTime now)
    {
        return design._apChargeType switch
        {
            DesignItem.Data.ApChargeType.Second => Every(design._apChargePeriod, now),
            DesignItem.Data.ApChargeType.Hour => Every(SecondsPerHour, now.Date.AddHours(now.Hour)),
            DesignItem.Data.ApChargeType.Day when stored._time.Date == now.Date => new(stored._count, stored._time, UntilMidnight()),
            DesignItem.Data.ApChargeType.Day => new(Charged(design._apCharge), now.Date, UntilMidnight()),
            _ => new(stored._count, stored._time, TimeSpan.Zero),
        };

        TicketCharge Every(long period, DateTime until)
        {
            long charges = period == 0 ? 0 : Math.Max(0, WholeSeconds(until - stored._time) / period);
            DateTime time = stored._time.AddSeconds(charges * period);
            return new(Charged(charges), time, TimeSpan.FromSeconds(Math.Max(0, period - WholeSeconds(now - time))));
        }

        long Charged(long amount) => stored._count < max ? Math.Min(max, stored._count + amount) : stored._count;

        TimeSpan UntilMidnight() => now.Date.AddDays(1) - now;
    }

    private static long WholeSeconds(TimeSpan span) => span.Ticks / TimeSpan.TicksPerSecond;
}
