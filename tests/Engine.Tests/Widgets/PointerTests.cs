/*
 * Checks input from pointer to widget: clicks, touches, scrolling, recycled rows, sliders and text
 * fields. Bench helpers such as Tap and Drag, or direct calls on Input, supply the events, and
 * steps let the scene react and scrolling settle. Several expected numbers follow from the layout
 * of the templates, so a change of a size or a place there changes them too.
 */
namespace Tierwatch.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    /// <summary>
    /// Ten rows of 100 in a view of 400 leave 1000 - 400 = 600 to scroll. Row i is centred at y =
    /// 250 - 100 * i, which puts row 4 at -150, inside the view.
    /// </summary>
    private const string List = """
        <ScrollView name="List" size="300,400" padding="0">
          <Grid at="0,150" cell="0,100" columns="1">
            <Repeat count="10"><Box name="{i}" with="Button Probe" size="300,100" /></Repeat>
          </Grid>
        </ScrollView>
        """;

    private readonly Bench _bench = new();

    /// <summary>
    /// The templates name Probe, which the reader only accepts once its assembly is registered.
    /// </summary>
    public PointerTests() => _bench.Host.Assets.Components.Add(typeof(Probe).Assembly);

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void Handlers_run_in_order_over_a_snapshot()
    {
        var button = _bench.Add("<Box with='Button' size='100' />").Need<Button>("Box");
        var calls = new List<int>();
        // Replaces the handlers while they run. The first tap still reaches the second handler of
        // the old list and adds 1, the second tap finds only the new handler and adds 2, and the
        // third is ignored.
        button.Handlers.Add(self => self.SetHandler(_ => calls.Add(2)));
        button.Handlers.Add(_ => calls.Add(1));
        _bench.Tap(0, 0);
        _bench.Tap(0, 0);
        button.Interactable = false;
        _bench.Tap(0, 0);
        Assert.Equal([1, 2], calls);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_second_finger_is_followed_only_with_multi_touch(bool multiTouch, int fingers)
    {
        var input = _bench.Host.Input;
        input.MultiTouch = multiTouch;
        input.PointerDown(new Vector2(10, 10));
        input.PointerDown(new Vector2(50, 50), finger: 1);
        input.PointerMove(new Vector2(60, 60), finger: 1);
        _bench.Step();

        Assert.Equal(fingers, input.Touches.Count);
        // The main pointer stays with the first finger, whatever the second one does.
        Assert.Equal(new Vector2(10, 10), input.PointerPixel);
    }

    [Fact]
    public void A_drag_cancels_click_and_long_press_keeps_the_button_pressed_and_scrolls_within_bounds()
    {
        var root = _bench.Add(List);
        var (button, list) = (root.Need<Button>("4"), root.Need<ScrollView>("List"));
        button.Handlers.Add(_ => Assert.Fail("clicked"));
        _bench.Step();

        // Starts on row 4 and holds on, so that the press, the scroll and a possible long press
        // all compete for the same finger.
        _bench.Drag(new Vector2(0, -150), new Vector2(0, 500), release: false);
        _bench.Step(60);
        Assert.True(button.IsPressed);
        Assert.Equal(500, list.Offset.Y, 1f);
        Assert.DoesNotContain("long press", root.Need<Probe>("4").Calls);

        _bench.Host.Input.PointerUp(_bench.Host.Input.PointerPixel);
        _bench.Step();
        // Another 150 would lead to 650, so the list has to come to rest at its limit of 600.
        _bench.Drag(default, new Vector2(0, 150));
        _bench.Step(120);
        Assert.Equal(600, list.Offset.Y, 1f);
        Assert.False(list.IsMoving);
    }

    [Fact]
    public void Nested_views_share_drags_by_direction_and_the_list_takes_the_wheel()
    {
        var root = _bench.Add($"""
            <ScrollView name="Pages" size="720,1280" direction="Horizontal">
              <Grid name="Strip" with="CenterOnChild" cell="720,0"><Node name="First">{List}</Node><Box name="Second" size="720" /></Grid>
            </ScrollView>
            """);
        _bench.Step();
        // The wheel goes to what lies under the pointer, so the pointer is first put over the
        // list.
        _bench.Host.Input.PointerMove(_bench.Host.Screen.ToPixel(default));
        _bench.Host.Input.TurnWheel(-1);
        _bench.Step();
        // Input clears the wheel after the step, or one turn would scroll again in the next frame.
        Assert.Equal(0, _bench.Host.Input.Wheel);

        _bench.Drag(default, new Vector2(-150, 20));
        _bench.Step(90);
        Assert.Equal("Second", root.Need<CenterOnChild>("Strip").Centered!.Name);
        Assert.Equal(0, root["Second"].GlobalPosition.X, 0.01f);
        // The 120 comes from the turn of the wheel alone; the 20 upward in the sideways drag must
        // not reach the inner list.
        Assert.Equal(new Vector2(0, 120), root.Need<ScrollView>("List").Offset);
    }

    [Fact]
    public void Recycled_rows_cover_the_view_all_the_way_to_the_last_entry()
    {
        var root = _bench.Add("""
            <ScrollView name="List" size="300,400" padding="0">
              <RowRecycler name="Rows" at="0,150" minIndex="-49"><Repeat count="6"><Label size="300,100" /></Repeat></RowRecycler>
            </ScrollView>
            """);
        var rows = root.Need<RowRecycler>("Rows");
        // Indices run downward from 0 to -49, so the sign is turned to show entries 0 to 49. The
        // filler has to be set before SortRows, whose rows are checked without a step.
        rows.FillRow = (row, _, index) => row.Need<Label>().Text = $"{-index}";
        rows.SortRows();
        IEnumerable<string> InView() => _bench.Host.Stage.Visible().OfType<Label>()
            .Where(label => Math.Abs(label.Node.GlobalPosition.Y) < 200).OrderBy(label => -label.Node.Y).Select(label => label.Text);
        Assert.Equal(["0", "1", "2", "3"], InView());

        _bench.Host.Input.PointerMove(_bench.Host.Screen.ToPixel(default));
        // Fifty rows of 100 leave 5000 - 400 = 4600 to scroll, and this turn goes far beyond it,
        // so the view must stop at the last entry.
        _bench.Host.Input.TurnWheel(-100);
        _bench.Step(90);
        Assert.Equal(["46", "47", "48", "49"], InView());
    }

    [Fact]
    public void A_slider_tells_of_changes_by_pointer_and_by_code_at_once()
    {
        var root = _bench.Add("<Slider><TextureView name='Fill' size='200,20' /><Node name='Thumb' /></Slider>");
        var slider = root.Need<Slider>("Slider");
        var values = new List<float>();
        slider.Changed += changed => values.Add(changed.Value);
        // The value is limited to 1, and listeners hear the limited value.
        slider.Value = 2;
        Assert.Equal([1], values);

        // The fill spans -100 to 100, so a tap at -50 gives (-50 + 100) / 200 = 0.25.
        _bench.Tap(-50, 0);
        Assert.Equal([1, 0.25f], values);
        Assert.Equal(-50, root["Thumb"].X);
    }

    [Fact]
    public void A_text_field_takes_typing_composition_and_pasting_up_to_its_limit()
    {
        var field = _bench.Add("<Label with='TextField' size='300,60' limit='5' />").Need<TextField>("Label");
        var input = _bench.Host.Input;
        _bench.Tap(0, 0);
        input.Type("ab");
        input.KeyDown(Key.Backspace);
        input.Compose("한");
        _bench.Step();
        // Text still being composed shows in the label but is not yet part of the value.
        Assert.Equal(("a", "a한"), (field.Value, field.Label.Text));

        input.Type("한");
        _bench.Host.Device.Clipboard = "글\n😀xyz";
        input.KeyDown(Key.Paste);
        _bench.Tap(0, 400);
        // The line feed is dropped and the emoji counts as one letter though it takes two chars,
        // so the limit of 5 cuts the paste after "x".
        Assert.Equal("a한글😀x", field.Value);
        Assert.False(field.HasFocus);
    }
}
