/*
 * Follows toasts, banners and the running notice through simulated time. Messages go in through
 * InstanceMsg, QuickNotice and NoticeMsg, and _game.Pass then moves the clock on before the nodes
 * are read. xUnit builds a new instance for each test, so each has its own Showroom, which Dispose
 * closes.
 */
using static Tierwatch.Game.QuickNoticeInfo;

namespace Tierwatch.Game.Tests;

public sealed class MessageTests : IDisposable
{
    private readonly Showroom _game = Showroom.Open();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_newer_toast_covers_an_older_one_and_both_go_by_themselves()
    {
        InstanceMsg.Instance.AddMsg("first");
        InstanceMsg.Instance.AddMsg("second");

        // Labels give their text and other parts their node's name, in drawing order. The newer
        // toast's background and words come last, and so cover the older one.
        var drawn = _game.Pass(1).Host.Stage.Visible().Select(part => (part as Label)?.Text ?? part.Node.Name);
        Assert.Equal(["Background", "first", "Background", "second"], drawn);
        Assert.Empty(_game.Pass(1).Find("InstanceMsg").Children);
    }

    [Fact]
    public void A_leaving_toast_stays_whole_until_its_last_moment()
    {
        _game.FrameTime = 0.05f;
        InstanceMsg.Instance.AddMsg("deleted in a day");
        var toast = _game.Find("InstanceMsg/Top/Msg");

        // Its words would mix with what lies below while it fades: 0.2 s open, 1 s shown, then 0.3 s to leave.
        _game.Pass(1.3f);
        // At 1.3 s the toast is 0.1 s into its leaving and still opaque; 0.3 s more makes 1.6 s,
        // past its whole 1.5 s.
        Assert.Equal(1, toast.Alpha);
        Assert.False(_game.Pass(0.3f).Shows("InstanceMsg/Top/Msg"));
    }

    [Fact]
    public void Banners_held_back_come_out_grouped_by_kind_and_leave_after_three_seconds()
    {
        _game.WithGoals(TextId.MenuShop, TextId.MenuManage, TextId.MenuPlay);
        var banners = QuickNotice.Instance!;
        banners.Lock();
        banners.Add(NoticeType.Achievement, 1);
        banners.Add(NoticeType.Mission, 2);
        banners.Add(NoticeType.Achievement, 3);
        Assert.Empty(_game.Pass(1).Texts());

        banners.UnLock();
        // Notices 1, 2 and 3 stand for Shop, Manage and Play. The achievements 1 and 3 come out
        // together, ahead of mission 2, which was added between them.
        Assert.Equal(["Shop", "Play", "Manage"], _game.Pass(3).All("Title").Select(title => title.Need<Label>().Text));
        Assert.False(_game.Pass(1).Shows("Title"));
    }

    [Fact]
    public void Each_new_notice_crosses_the_screen_three_times()
    {
        _game.FrameTime = 0.1f;
        // The third entry repeats index 5 and gets no turn: "five" still runs at 44 s, "six" at 47
        // s, and nothing is left at 92 s.
        NoticeMsg.Add([new() { _idx = 5, _msg = "five" }, new() { _idx = 6, _msg = "six" }, new() { _idx = 5, _msg = "again" }]);

        Assert.Equal("five", _game.Pass(44).Text("NoticeMsg/Msg"));
        Assert.Equal("six", _game.Pass(3).Text("NoticeMsg/Msg"));
        Assert.False(_game.Pass(45).Shows("NoticeMsg/Msg"));
    }
}
