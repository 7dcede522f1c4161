/*
 * Checks the shop's rules of time and order on small tables written in the test, with the clock
 * set by hand. Product sets the clock and loads a one-row shop table, so limits are read as at
 * that moment. Tests of texts and of places in a category open a Showroom instead, because those
 * go through the game's own managers and tables.
 */
namespace Tierwatch.Game.Tests;

/// <summary>Limits that start again on the game clock, steps of chains, and the days of passes.</summary>
public sealed class ShopModelTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so a clock set by one case cannot
    /// leak into another.
    /// </summary>
    private readonly TableFixture _tables = new();

    /// <summary>
    /// The limit types are 2 for the account, 3 for a day, 4 for a week that starts on Monday and 5
    /// for a calendar month. The year's-end row would fail if weeks were numbered within each year,
    /// since Thursday and Friday would then fall in different weeks.
    /// </summary>
    [Theory]
    [InlineData(3, "2025-03-14 23:59", "2025-03-15 00:00", 0)] // a day limit, bought yesterday
    [InlineData(3, "2025-03-15 00:00", "2025-03-15 23:59", 2)]
    [InlineData(4, "2025-03-16 12:00", "2025-03-17 00:00", 0)] // a week limit, bought on a Sunday, read on Monday
    [InlineData(4, "2025-03-17 00:00", "2025-03-23 23:59", 2)]
    [InlineData(4, "2026-12-31 12:00", "2027-01-01 12:00", 2)] // one Monday week across the year's end
    [InlineData(5, "2025-01-31 12:00", "2025-02-01 00:00", 0)]
    [InlineData(5, "2025-02-01 00:00", "2025-02-28 23:59", 2)]
    [InlineData(2, "2020-01-01 00:00", "2025-03-15 12:00", 2)] // an account limit never starts again
    public void A_count_reads_as_zero_once_its_period_has_passed(int limitType, string bought, string read, int expected)
    {
        var product = Product($"limitedType='{limitType}' limitedCount='3'", at: read);
        // The record keeps its count of 2 throughout; the zero comes from comparing its last
        // update with the product's current period.
        Assert.Equal(expected, new ShopRecord { _count = 2, _updateTime = Time(bought) }.CountWith(product));
    }

    /// <summary>
    /// Exactly at a reset the wait is a whole period and not zero: Monday at midnight gives 7 × 24
    /// × 60 = 10,080 minutes.
    /// </summary>
    [Theory]
    [InlineData(4, "2025-03-17 00:00", 7 * 24 * 60)] // on a Monday, the next Monday
    [InlineData(3, "2025-03-15 23:30", 30)]
    [InlineData(5, "2025-02-28 12:00", 12 * 60)]
    public void The_time_until_a_reset_runs_to_the_next_period(int limitType, string now, int minutes) =>
        Assert.Equal(TimeSpan.FromMinutes(minutes), Product($"limitedType='{limitType}' limitedCount='1'", at: now).GetRemainResetTime());

    /// <summary>
    /// Zero means that the product has no place in the category, which is why places count from
    /// one.
    /// </summary>
    [Theory]
    [InlineData(1, 102, 1)]
    [InlineData(1, 106, 3)]
    [InlineData(1, 101, 0)] // listed by another category
    [InlineData(99, 102, 0)] // no such category
    public void A_product_s_order_is_its_place_in_its_category_from_one(int categoryId, int shopId, int expected)
    {
        using var game = Showroom.Open();
        Assert.Equal(expected, ShopManager.Instance.GetOrder(categoryId, shopId));
    }

    /// <summary>
    /// The unit is the largest that fits at least once, and the number is rounded to the nearest:
    /// 66 hours are 2.75 days and read as 3, while 70 minutes are 1.17 hours and read as 1. A time
    /// already past reads as 0 minutes.
    /// </summary>
    [Theory]
    [InlineData(2 * 24 * 60 + 18 * 60, "It resets in 3 days.")]
    [InlineData(24 * 60, "It resets in 1 day.")]
    [InlineData(11 * 60 + 40, "It resets in 12 hours.")]
    [InlineData(60 + 10, "It resets in 1 hour.")]
    [InlineData(30.6, "It resets in 31 minutes.")]
    [InlineData(-5, "It resets in 0 minutes.")]
    public void The_time_until_a_reset_is_told_in_its_largest_whole_unit(double minutes, string expected)
    {
        using var game = Showroom.Open();
        Assert.Equal(expected, BuyComponent.ResetText(TimeSpan.FromMinutes(minutes)));
    }

    [Theory]
    [InlineData(DesignShop.Data.LimitedType.Account, 55716)]
    [InlineData(DesignShop.Data.LimitedType.Day, 55717)]
    [InlineData(DesignShop.Data.LimitedType.Week, 55718)]
    [InlineData(DesignShop.Data.LimitedType.Month, 55719)]
    public void A_limit_label_is_the_text_of_its_period(DesignShop.Data.LimitedType type, int textId) =>
        Assert.Equal(textId, BuyBtnComponent.LimitTextId(type));

    [Fact]
    public void The_current_step_is_the_first_not_used_up_and_the_last_once_all_are()
    {
        var shop = _tables.Load<DesignShop>(
            "id='1' sellType='-1' stepGroup='7' step='1' limitedType='2' limitedCount='1'",
            "id='2' sellType='-1' stepGroup='7' step='2' limitedType='2' limitedCount='1'",
            "id='3' sellType='-1' stepGroup='7' step='3' limitedType='2' limitedCount='1'");
        // One purchase uses up a step, as each has a limit of 1; the limit is for the account, so
        // the time of the record does not matter.
        ShopRecord Bought(int id) => new() { _shopId = id, _count = 1, _updateTime = _tables.Load().Now };

        // The lookup starts from step 3 yet returns step 2: the id only names the chain, and the
        // records decide the step.
        Assert.Equal(2, ShopStepUp.GetStepData(shop, 3, 0, [Bought(1)])!._id);
        Assert.Equal(3, ShopStepUp.GetStepData(shop, 1, 0, [Bought(1), Bought(2), Bought(3)])!._id);
        // The third argument moves away from the current step and is held within the chain: with
        // nothing bought, −4 stays at step 1 and 9 stops at step 3.
        Assert.Equal((1, 3), (ShopStepUp.GetStepData(shop, 2, -4, [])!._id, ShopStepUp.GetStepData(shop, 2, 9, [])!._id));
    }

    [Fact]
    public void A_pass_counts_its_days_from_one_and_ends_with_the_reward_of_its_last_day()
    {
        var pass = new ShopMonthly { _startTime = Time("2024-02-01 18:00"), _endTime = Time("2024-04-30 00:00"), _rewardByDay = [true] };

        // Days are counted by date and not by 24 hours: 1 February at 18:00 to 5 February at 01:00
        // is little over three days but reads as day 5. By 12 March the count would be 41 and is
        // held at 30.
        Assert.Equal((1, 5, 30), (pass.DayCount(Time("2024-02-01 23:00")), pass.DayCount(Time("2024-02-05 01:00")), pass.DayCount(Time("2024-03-12 00:00"))));
        // On day 2 with only the first day's reward taken, the pass runs on if day 2 still has a
        // reward and is over if day 1 had the last.
        Assert.False(pass.IsEnd(Time("2024-02-02 00:00"), lastRewardDay: 2));
        Assert.True(pass.IsEnd(Time("2024-02-02 00:00"), lastRewardDay: 1));
        Assert.True(pass.IsEnd(Time("2024-05-01 00:00"), lastRewardDay: 2));
    }

    private static DateTime Time(string text) => DateTime.Parse(text, Util.Culture);

    /// <summary>
    /// The clock is set before the table is loaded, and the given time is read in the game's own
    /// offset, so midnight in a test is midnight in the game.
    /// </summary>
    private DesignShop.Data Product(string attributes, string at)
    {
        _tables.Clock.SetUtcNow(new DateTimeOffset(Time(at), GameClock.Offset));
        return _tables.Load<DesignShop>($"id='1' sellType='-1' {attributes}")[1];
    }
}
