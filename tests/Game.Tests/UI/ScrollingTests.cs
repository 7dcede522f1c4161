/*
 * Builds small scrolling screens from markup in a Showroom, drives them with the wheel, presses or
 * raw pointer events, and checks where rows, maps and carousel items come to rest. Input takes
 * effect only as the game steps, so each test lets time pass between an action and its check. The
 * list tests share List, which returns the view together with an action that fills or refreshes
 * it.
 */
using System.Globalization;

namespace Tierwatch.Game.Tests;

public sealed class ScrollingTests : IDisposable
{
    /// <summary>
    /// The box is 1000 wide in a clip of 400, so its centre can move (1000 - 400) / 2 = 300 either
    /// way before an edge of the panel is bare.
    /// </summary>
    private const string Map = """
        <Panel clipSize="400">
          <Box name="Map" with="HitArea ScrollItem PinchZoomScrollItem" size="1000" target="Map" restrictWithinPanel="true" />
        </Panel>
        """;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees the nodes or
    /// pointers of another.
    /// </summary>
    private readonly Showroom _game = Showroom.Open();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Twenty entries of 100 need 2000 units against a height of 450, so the view scrolls and 7
    /// rows serve them all. Three need only 300: the view is disabled, and two of its 5 rows stay
    /// blank.
    /// </summary>
    [Theory]
    [InlineData(20, 7, true)]
    [InlineData(3, 5, false)]
    public void A_list_has_only_the_rows_that_its_view_needs(int entries, int rows, bool scrolls)
    {
        var (view, show) = List();
        show(entries);

        Assert.Equal(Enumerable.Range(0, rows).Select(i => -100f * i), view.Node["Rows"].Children.Select(row => row.Y));
        Assert.Equal(scrolls, view.Enabled);
    }

    [Fact]
    public void A_refresh_keeps_the_place_in_a_list_unless_it_now_fits()
    {
        var (view, show) = List();
        show(20);
        // The wheel goes far enough to reach the end of the list, and the second show(20) is the
        // refresh that must not move it.
        _game.Wheel("ScrollView", -30).Pass(1).Then(() => show(20)).Pass(1);
        // Sorted, because recycled rows need not stand in the order of their entries.
        Assert.Equal(["15", "16", "17", "18", "19"], _game.Texts().Order());

        show(3);
        Assert.Equal(["0", "1", "2"], _game.Texts());
        Assert.Equal(default, view.Offset);
    }

    [Fact]
    public void A_dragged_map_springs_back_to_cover_its_panel()
    {
        var map = _game.Add(Map)["Map"];
        _game.Press("Map").MoveBy(new Vector2(500, 0), 0.3f);
        // While held, the map may pass its limit of 300; the spring acts only after the release.
        Assert.True(map.X > 400);
        _game.Release().Pass(2);
        Assert.Equal(new Vector2(300, 0), map.Position);
    }

    [Theory]
    [InlineData(-2)]
    [InlineData(-3)]
    public void A_map_does_not_follow_the_right_or_the_middle_button(int finger)
    {
        var map = _game.Add(Map)["Map"];
        var input = _game.Host.Input;
        input.PointerDown(new Vector2(360, 640), finger);
        // The pointer travels 200 in all, within the limit of 300, so a map that did follow would
        // stay displaced instead of springing back to zero and hiding it.
        for (int moved = 20; moved <= 200; moved += 20)
        {
            _game.Step();
            input.PointerMove(new Vector2(360 + moved, 640), finger);
        }

        input.PointerUp(new Vector2(560, 640), finger);
        Assert.Equal(Vector2.Zero, _game.Pass(1).Find("Map").Position);
    }

    [Fact]
    public void A_turn_of_the_wheel_pushes_a_map_along_its_wheel_momentum_and_the_push_fades()
    {
        var map = _game.Add("""
            <Panel clipSize="400">
              <Box name="Map" with="HitArea ScrollItem" size="1000" target="Map" scrollMomentum="0,100" />
            </Panel>
            """)["Map"];
        _game.Wheel("Map", 1).Pass(1);
        float pushed = map.Y;
        // A notch pushes by a twentieth of the wheel momentum each step while the push fades, and the map's drag
        // turns that into some 117 units.
        Assert.InRange(pushed, 110, 125);
        // A further second moves nothing, which shows that the push had ended and was not just
        // slowing down.
        Assert.Equal(pushed, _game.Pass(1).Find("Map").Y);
    }

    [Fact]
    public void Closing_two_fingers_shrinks_a_map_to_its_limit_without_dragging_it()
    {
        var map = _game.Add(Map)["Map"];
        var input = _game.Host.Input;
        input.PointerDown(new Vector2(200, 640));
        input.PointerDown(new Vector2(520, 640), finger: 1);
        // The fingers start 320 apart and end at 340 and 380, only 40 apart, far past what a scale
        // of 0.5 needs. Both move by the same amount, so their midpoint stays put and the map must
        // not shift.
        for (int closed = 10; closed < 150; closed += 10)
        {
            _game.Step();
            input.PointerMove(new Vector2(200 + closed, 640));
            input.PointerMove(new Vector2(520 - closed, 640), finger: 1);
        }

        Assert.Equal((new Vector2(0.5f), Vector2.Zero), (map.Scale, map.Position));
    }

    [Fact]
    public void A_carousel_grows_its_items_by_their_nearness_to_the_middle_and_marks_the_nearest()
    {
        var grid = _game.Add("""
            <ScrollView size="720,300" depth="10" direction="Horizontal">
              <Grid name="Grid" at="-50,0" cell="200,0" with="ScaleOnCenter" scaleIncreaseBy="0.2" focusObject="Mark">
                <Repeat count="3"><Node><Box size="150"><Node name="Mark" /></Box></Node></Repeat>
              </Grid>
            </ScrollView>
            """)["Grid"];
        ScaleOnCenter.UpdateScaleOnCenter(grid, firstFocus: false);
        grid.Enclosing<ScrollView>()!.Move(new Vector2(-150, 0));
        _game.Pass(0.1f);

        // The list rests between two cells: the first two items share the growth of 0.2 as 0.05
        // and 0.15, and the third gets none.
        Assert.Equal([1.05f, 1.15f, 1], grid.Children.Select(item => MathF.Round(item.Scale.X, 3)));
        Assert.Equal([false, true, false], grid.Children.Select(item => item["Mark"].Active));
        Assert.Equal(grid.Children[1], grid.Children.MaxBy(item => item.Need<Panel>().Depth));
    }

    private (ScrollView View, Action<int> Show) List()
    {
        var screen = _game.Add("""<LongList h="450" cellH="100" /><Label name="Row" size="300,60" active="false" />""");
        var view = screen.Need<ScrollView>("ScrollView");
        // Row indexes count down from 0, so -index is the entry. With 3 entries, index -2 shows
        // "2" and index -3 is blank, since 3 < 3 fails.
        return (view, count => RecycledRows.SetupWrapContentItem(view, screen["Row"], count, (row, _, index) =>
            row.Need<Label>().Text = -index < count ? (-index).ToString(CultureInfo.InvariantCulture) : ""));
    }
}
