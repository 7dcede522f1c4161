/*
 * Exercises popups and message boxes together: their depths, the blocking of the screen below, the
 * opening and closing clips, the back key and deferred closing. Tests open popups through
 * PopupManager or MsgBox, let frames go by in the Showroom made for that test, and then read
 * nodes, sounds or recorded calls. Much of the behaviour hangs on which frame or clip a popup is
 * in, so the order of Show, Pass and ClosePopup matters. Two private popups at the end stand in
 * where a test needs recorded hooks or a missing template.
 */
using static Tierwatch.Game.PopupManager;

namespace Tierwatch.Game.Tests;

public sealed class PopupTests : IDisposable
{
    private readonly Showroom _game = Showroom.Open();

    /// <summary>
    /// Reads PopupManager.Instance afresh at each use, so no manager is kept from one test's game
    /// to the next.
    /// </summary>
    private static PopupManager Popups => Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_popup_opens_above_the_last_and_overlays_do_not_raise_the_next()
    {
        PopupBase[] opened =
        [
            Popups.Show<PopupGuide>()!, Popups.Show<PopupNameInput>()!, Popups.Show<PopupLock>()!, Popups.Show<PopupPolicy>()!,
            Popups.Show<PopupGuide>()!,
        ];

        // Depths rise by 50 from 5000. The lock sits far above at 300000 and is passed over when
        // the next depth is worked out, so the policy gets 5100. The second guide destroys the
        // first but takes 5150, not the freed 5000, and four of the five popups remain.
        Assert.Equal([5000, 5050, 300000, 5100, 5150], opened.Select(popup => popup.Node.Need<Panel>().Depth));
        Assert.False(opened[0].IsAlive());
        Assert.Equal(4, Popups.CheckOpenPopupCount());
    }

    [Fact]
    public void A_popup_blocks_the_screen_until_its_closing_clip_has_ended()
    {
        _game.Add("""<Btn name="Below" at="0,-560" />""");
        var guide = Popups.Show<PopupGuide>()!;
        Assert.False(_game.Pass(0.5f).CanTap("Below"));

        guide.ClosePopup();
        Assert.False(Popups.CheckOpenPopup());
        // Closing takes the popup off the open list and hides the backdrop at once, yet taps stay
        // blocked until the closing clip is over, 0.3 s later at most.
        Assert.False(_game.Shows(Backdrop.Name) || _game.CanTap("Below"));
        Assert.True(_game.Pass(0.3f).CanTap("Below"));
        Assert.Equal(["UI_PopupOpen", "UI_PopupClose"], _game.Sounds);
    }

    [Fact]
    public void A_popup_stands_out_of_sight_for_the_frame_that_builds_it_and_begins_its_clip_at_the_end_of_that_frame()
    {
        var guide = Popups.Show<PopupGuide>()!;
        // Show returns before the popup has been moved into place; one step brings it to the
        // centre, plays the sound and starts the clip.
        Assert.Equal(Screens.OutOfSight, guide.Node.Position);

        _game.Step();
        Assert.Equal(Vector2.Zero, guide.Node.Position);
        Assert.Equal(["UI_PopupOpen"], _game.Sounds);
        Assert.Equal("Popup_Open", guide.Node.Need<ClipPlayer>().Current?.Name);
    }

    [Fact]
    public void A_popup_holds_the_screen_below_it_only_while_its_opening_clip_plays_and_not_while_it_closes()
    {
        var guide = Popups.Show<PopupGuide>()!;
        var panel = guide.Node.Need<Panel>();
        Assert.True(panel.HoldsBackdrop);
        Assert.True(_game.Pass(0.1f).Find("PopupRoot").Children.Count > 0 && panel.HoldsBackdrop);
        // By 0.6 s the opening clip is over, so the popup must still be there but no longer hold
        // the backdrop. The child count guards against passing because the popup has vanished.
        Assert.False(_game.Pass(0.5f).Find("PopupRoot").Children.Count == 0 || panel.HoldsBackdrop);

        var next = Popups.Show<PopupNameInput>()!;
        // Closed before its opening clip could end, the popup must let go of the backdrop at once.
        next.ClosePopup();
        Assert.False(next.Node.Need<Panel>().HoldsBackdrop);
    }

    [Fact]
    public void A_popup_closed_in_the_frame_of_its_opening_leaves_no_blocker()
    {
        Popups.Show<PopupGuide>()!.ClosePopup();
        Assert.Empty(_game.Pass(1).Find("PopupRoot").Children);
    }

    [Theory]
    [InlineData("PopupItem", true)]
    [InlineData("PopupUpgrade", true)]
    [InlineData("PopupMail", true)]
    [InlineData("PopupDevelopTest", false)]
    [InlineData("PopupItemInfoSell", false)]
    [InlineData("PopupBase", false)]
    [InlineData("Item", false)]
    public void A_link_opens_only_a_player_s_popup_that_sets_itself_up_without_arguments(string name, bool opens)
    {
        // The lookup takes the class name, so "PopupItem" is found while "Item", the popup's own
        // name, is not.
        Assert.Equal(opens, PopupLinks.TryGet(name, out var type, out _));
        Assert.True(!opens || type.Name == name);
    }

    [Fact]
    public void A_missing_template_is_reported_and_leaves_nothing_behind()
    {
        List<string> faults = [];
        // Just the two missing templates are tolerated, so any other fault is not excused by this
        // test.
        _game.Tolerates = fault => fault.Contains("Prefab_Popup_Homeless") || fault.Contains("Prefab_None");
        _game.Host.Faulted += (fault, _) => faults.Add(fault);

        Assert.Null(Popups.Show(typeof(PopupHomeless)));
        Assert.Null(Popups.Show<PopupHomeless>());
        Assert.Null(MsgBox.Instance.Show(MsgBox.MSGBOXTYPE.None, "?"));
        Assert.Empty(Popups.Node.Children);
        Assert.False(MsgBox.Instance.IsMsgBoxOpen());
        // One report for each failed Show: two for the popup, by type and by generic call, and one
        // for the box.
        Assert.Equal(3, faults.Count);
    }

    [Fact]
    public void The_back_key_answers_the_box_then_closes_the_popups_from_the_top_then_offers_to_quit()
    {
        List<string> answers = [];
        Popups.Show<PopupGuide>();
        Popups.Show<PopupNameInput>()!.InitPopup(isClose: true);
        foreach (var type in (MsgBox.MSGBOXTYPE[])[MsgBox.MSGBOXTYPE.MsgBox_One, MsgBox.MSGBOXTYPE.MsgBox_Two])
        {
            MsgBox.Instance.Show(type, "?", (box, button) =>
            {
                answers.Add(button.Node.Name);
                MsgBox.Instance.Close(box);
            });
        }

        // The two-button box was shown last and answers first, with Close; the one-button box
        // answers Yes. The third press closes the name input, which leaves the guide on top.
        _game.Back().Back().Back();
        Assert.Equal(["Close", "Yes"], answers);
        Assert.Equal("Guide", Popups.GetTopPopup()!.Name);
        // The fourth press closes the guide, and the fifth finds nothing left to close and asks
        // about quitting.
        Assert.True(_game.Back().Back().Says("Quit the game?"));
        Assert.Equal(200020, MsgBox.Instance.GetNextPopupDepth());
    }

    [Fact]
    public void The_back_key_does_not_reach_past_a_box_that_ignores_it()
    {
        MsgBox.Tell("older");
        MsgBox.Tell("error")!.Add<MsgBoxIgnoreBackButton>();
        // The newest box refuses, and the older one beneath must not be closed in its place, so
        // both are still counted.
        Assert.False(MsgBox.Instance.CloseTopMsg());
        Assert.Equal(2, MsgBox.Instance.CheckOpenPopupCount());
    }

    [Fact]
    public void The_lock_ends_on_its_first_schedule_and_a_deferred_close_takes_later_popups_too()
    {
        PopupLock.Show(0.2f);
        // The later call asks for 5 s but does not extend the lock, which is gone by 0.6 s.
        PopupLock.Show(5);
        Assert.False(_game.Pass(0.6f).Shows("Popup_Lock_Parent"));

        // The close is only scheduled here, so the guide opened on the next line is caught by it
        // as well.
        Popups.SetCloseAllPopup();
        Popups.Show<PopupGuide>(PopupAnimation.None, isLock: false);
        Assert.False(_game.Pass(0.25f).Shows("Guide"));
    }

    [Fact]
    public void The_hooks_follow_the_clips_and_a_refresh_skips_a_popup_that_has_gone()
    {
        var popup = Popups.Show<ProbeGuide>()!;
        // Even a delay of 0 does not run the hook within this call, so the list is still empty. It
        // runs in the frames that follow, before the opening clip ends and calls PopupOpenCall.
        Popups.PopupInvoke(nameof(PopupBase.UpdateItem), 0);
        Assert.Empty(popup.Calls);

        _game.Pass(0.5f);
        // Due in 2 s, but the tap on OK closes the popup before then. A second "item" in the list
        // would mean that the refresh reached a closed popup.
        Popups.PopupInvoke(nameof(PopupBase.UpdateItem), 2);
        _game.Tap("OK").Pass(2);
        Assert.Equal(["item", "open", "close"], popup.Calls);
    }

    /// <summary>Borrows the guide's template: a popup's name is its class's without the first five letters.</summary>
    private sealed class ProbeGuide : PopupBase
    {
        public List<string> Calls { get; } = [];

        public override void PopupOpenCall() => Calls.Add("open");

        public override void PopupCloseCall() => Calls.Add("close");

        public override void UpdateItem() => Calls.Add("item");
    }

    /// <summary>
    /// Its name leads to Prefab_Popup_Homeless, a template that does not exist.
    /// </summary>
    private sealed class PopupHomeless : PopupBase;
}
