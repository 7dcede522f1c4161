/*
 * Checks the wording of remaining times and the gauge that fills level by level. `GetString` and
 * `Add` are called bare because they come from `UpdateTimeLabel` through the static using. The
 * labels and the gauge are advanced by `Pass`, so no test waits in real time.
 */
using System.Globalization;
using static Tierwatch.Game.UpdateTimeLabel;

namespace Tierwatch.Game.Tests;

public sealed class GaugeTests : IDisposable
{
    private readonly Showroom _game = Showroom.Open();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Units are cut, not rounded: 2 days 3 hours reads 2d. Exactly one day still counts as 24h,
    /// while 90 days or half a second give no text here. The clock kinds fold days into hours, so
    /// 1.03:05:09 becomes 27:05:09, and a negative span stops at zero.
    /// </summary>
    [Theory]
    [InlineData(eType.Remain, "2.03:00:00", "2d left")]
    [InlineData(eType.Remain, "90.01:00:00", "")]
    [InlineData(eType.Reset, "1.00:00:00", "Resets in 24h")]
    [InlineData(eType.Refresh, "00:59:59", "Refreshes in 59m")]
    [InlineData(eType.Remain, "00:00:30", "Ends soon")]
    [InlineData(eType.Refresh, "00:00:00.5", "")]
    [InlineData(eType.None, "1.03:05:09", "27:05:09")]
    [InlineData(eType.InstantShopTime, "-00:10:10", "00:00:00")]
    public void A_span_is_told_in_its_largest_unit(eType type, string span, string text) =>
        Assert.Equal(text, GetString(type, TimeSpan.Parse(span, CultureInfo.InvariantCulture)));

    [Fact]
    public void A_time_label_keeps_its_first_kind_and_counts_down_by_itself_to_its_end()
    {
        var labels = _game.Add("""<Label name="Words" /><Label name="Clock" />""");
        // The half second keeps the readings off a boundary: after 45 seconds 45.5 remain, shown
        // as 45.
        var soon = Util.GetCurrentTime().AddSeconds(90.5);
        Add(labels["Words"], soon, eType.Remain);
        Add(labels["Clock"], soon, eType.InstantShopTime).UpdateSeconds(0.3f);
        Assert.Equal("1m left", _game.Text("Words"));

        _game.Pass(45);
        Assert.Equal(("Ends soon", "00:00:45"), (_game.Text("Words"), _game.Text("Clock")));
        Assert.Equal("Ended", _game.Pass(60).Text("Words"));
        // The label takes the new end but keeps its first kind, hence "2h left" and not "Resets in
        // 2h".
        Add(labels["Words"], soon.AddHours(2.5), eType.Reset);
        Assert.Equal("2h left", _game.Text("Words"));
    }

    [Fact]
    public void A_gauge_reports_each_level_that_it_fills_and_stops_in_the_last()
    {
        List<string> calls = [];
        var bar = _game.Add("""<Bar name="Graph" />""")["Graph"];
        var gauge = IncreaseGauge.Add(bar);
        gauge.SetLabel(bar.Need<Label>("Label"));
        gauge.SetMaxCallback(value => calls.Add($"full {value}"));
        gauge.SetCallback(() => calls.Add("end"));
        // The first entry ends at its maximum, so it reports its `_value` of 5 as full. The second
        // stops at 400 of 1,200, a third of the bar, and brings only the closing call.
        gauge.AddData(new IncreaseGaugeData { _end = 100, _max = 100, _value = 5 }, new IncreaseGaugeData { _end = 400, _max = 1200 });
        gauge.StartIncrease();

        Assert.Equal("400 / 1,200", _game.Pass(2).Text("Graph"));
        Assert.Equal(1 / 3f, bar.Need<Slider>().Value, 0.001f);
        Assert.Equal(["full 5", "end"], calls);
    }
}
