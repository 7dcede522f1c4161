/*
 * Tries out single controls in a `Showroom`, each built from a snippet of markup and found again
 * by its node name. Callbacks write to `_calls`, and a test compares that list with what should
 * have been reported. xUnit creates the class anew for each test case, so the stage and the list
 * start empty every time.
 */
namespace Tierwatch.Game.Tests;

public sealed class ControlTests : IDisposable
{
    private readonly Showroom _game = Showroom.Open();
    private readonly List<string> _calls = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_radio_group_reports_taps_but_not_marks_made_by_code_or_while_hidden()
    {
        var tabs = _game.Add("""<Tabs name="Tabs"><Tab name="A" /><Tab name="B" /><Tab name="C" /></Tabs>""").Need<RadioGroup>("Tabs");
        // `Init` itself reports the first tab, which is the "A" in the expected calls. Each tap on
        // B then reports, even the second one on a tab already chosen.
        tabs.Init(0, _calls.Add);
        _game.Tap("B").Tap("B");
        tabs.ManualSelectMenu("A");
        // Hidden from here on: selecting C still moves the "On" mark to the third tab but calls
        // nobody.
        tabs.Node.Active = false;
        tabs.ManualSelect("C");
        _game.Pass(0.1f);

        Assert.Equal(["A", "B", "B"], _calls);
        Assert.Equal([false, false, true], tabs.Node.Children.Select(tab => tab["On"].Active));
    }

    [Fact]
    public void A_combo_box_reports_a_new_choice_and_closes_on_a_tap_elsewhere()
    {
        var combo = _game.Add("""
            <Btn name="Elsewhere" at="0,400" />
            <SimpleComboBox name="Combo" prefabObj="Row"><Btn name="Current" /><Btn name="Row" active="false" /></SimpleComboBox>
            """).Need<SimpleComboBox>("Combo");
        combo.InitComboBox(["red", "green"], index => _calls.Add($"{index}"), 0);

        // The first choice of row 1 is reported, the same choice again is not, and the last
        // opening ends with the tap elsewhere. The "0" comes from `InitComboBox`. With the list
        // closed, "green" is the only text left on screen.
        _game.Tap("Current").Tap("ComboList/1").Tap("Current").Tap("ComboList/1").Tap("Current").Tap("Elsewhere");
        Assert.Equal(["0", "1"], _calls);
        Assert.Equal(["green"], _game.Texts());
    }

    [Fact]
    public void A_combo_box_of_text_ids_shows_a_choice_in_the_language_of_the_moment()
    {
        var combo = _game.Add("""
            <SimpleComboBox name="Combo" prefabObj="Row"><Btn name="Current" /><Btn name="Row" active="false" /></SimpleComboBox>
            """).Need<SimpleComboBox>("Combo");
        combo.InitComboBox([TextId.NotEnough, TextId.NothingToDraw], null, 0);
        // The language changes after the box is filled and before a row is chosen. The chosen text
        // must therefore be looked up again by its id, as the row's own label still differs from
        // it.
        Option.SetLanguage(SupportLanguage.Language.Japanese);

        _game.Tap("Current").Tap("ComboList/1");
        Assert.Equal(TableManager.String(TextId.NothingToDraw), _game.Root["Current"].FirstInTree<Label>()!.Text);
        Assert.NotEqual(_game.Root["ComboList/1"].FirstInTree<Label>()!.Text, _game.Root["Current"].FirstInTree<Label>()!.Text);
    }

    /// <summary>
    /// The limit lies between 140 and 150 units sideways. The swipe of 340 is more than twice that
    /// and still reports once, and the 400 units of upward movement do not stop the third from
    /// counting as Right.
    /// </summary>
    [Theory]
    [InlineData(-140, 0, "")]
    [InlineData(-340, 0, "Left")]
    [InlineData(150, 400, "Right")]
    public void A_swipe_counts_once_it_has_crossed_a_fifth_of_the_screen(float x, float y, string reported)
    {
        SlideTouchInput.Add(_game.Root).SetDelegate((_, direction) => _calls.Add($"{direction}"));
        _game.PressAt(default).MoveBy(new Vector2(x, y), 0.3f).Release();
        Assert.Equal(reported, string.Concat(_calls));
    }

    [Theory]
    [InlineData(300, "Slot")]
    [InlineData(20, "")]
    public void A_figure_leaves_its_card_only_in_a_drag_that_is_not_sideways(float y, string dropped)
    {
        // The slot lies exactly where the drag ends in both cases, so the direction alone decides:
        // 200 across and 300 along y drops the figure, 200 across and 20 along y does not.
        var card = _game.Add($"""<Btn name="Card" /><Trigger name="Slot" at="200,{y}" size="150" />""")["Card"];
        card.Add<HeroCard>();
        DragAndDropCard.Add(card).SetCallback((_, target) => _calls.Add(target));
        _game.Press("Card").MoveBy(new Vector2(200, y), 0.3f).Pass(0.1f).Release();

        Assert.Equal(dropped, string.Concat(_calls));
        // Whether or not a figure was dropped, no drag trigger may stay in the tree after the
        // release.
        Assert.Empty(_game.Root.AllInTree<DragAndDropTrigger>());
    }

    [Fact]
    public void A_tapped_link_is_opened_and_the_words_around_it_are_not()
    {
        _game.Add("""<Label with="HitArea ClickLabel" text="aaaaaaaa [link=https://example.com]bbbbbbbb[/]" />""");
        // The text is centred on the origin, so the tap at -60 meets the plain letters and the one
        // at 60 meets the link.
        _game.TapAt(new Vector2(-60, 0)).TapAt(new Vector2(60, 0));
        Assert.Equal(["https://example.com"], _game.Device.OpenedAddresses);
    }

    [Fact]
    public void A_label_gets_one_shadow_behind_it_even_when_it_is_copied()
    {
        var label = _game.Add("""<Label name="Word" text="word" IsShadowLabel.posOffset="2,-2" />""")["Word"];
        // The first pass gives the label its shadow before the copy is made, so the copy already
        // brings a shadow along and must take that one over instead of building another.
        _game.Pass(0.1f).Root.AddChild(label);
        Assert.Equal(["Shadow", "Shadow", "Word", "Word"], _game.Pass(0.1f).Host.Stage.Visible().Select(part => part.Node.Name));
        // Each copy has to hold its own label and shadow; a reference left from the source would
        // tie it to the wrong pair.
        Assert.All(_game.Root.AllInTree<IsShadowLabel>(), shadowed =>
            Assert.Equal((shadowed.Node.Get<Label>(), shadowed.Node["Shadow"].Get<Label>()), shadowed.Labels));
    }

    [Theory]
    [InlineData("de_DE", "_eu")]
    [InlineData("es_MX", "_eu")]
    [InlineData("ko_KR", "_kor")]
    [InlineData("ja_JP", "_jp")]
    [InlineData("en_US", "_eng")]
    public void A_document_is_chosen_by_the_region(string locale, string suffix) => Assert.Equal(suffix, TextList.SuffixFor(locale));

    /// <summary>
    /// A depth of 2 under a panel at 5000 becomes 5000 + 2, while 6000 already lies above and
    /// stays. The outer panel is found through the box between them.
    /// </summary>
    [Theory]
    [InlineData(2, 5002)]
    [InlineData(6000, 6000)]
    public void A_nested_panel_is_raised_above_the_panel_around_it_only_when_it_lies_below(int depth, int raised)
    {
        var inner = _game.Add($"""
            <Panel depth="5000">
              <Box><Panel name="Inner" depth="{depth}" with="UpdateDepth" /></Box>
            </Panel>
            """)["Inner"];
        Assert.Equal(raised, inner.Need<Panel>().Depth);
    }

    [Fact]
    public void The_hidden_field_waits_out_of_sight_and_takes_sixteen_characters_until_it_is_reset()
    {
        var hidden = InstanceInput.Instance;
        Assert.Same(hidden, InstanceInput.Instance);
        Assert.Equal((Screens.OutOfSight, 16), (hidden.Node.Position, hidden.GetInput().Limit));

        hidden.GetInput().Limit = 4;
        hidden.GetInput().Value = "abcd";
        // Everyone shares this one field, so a limit set by one user would reach the next without
        // the reset.
        hidden.Reset();
        Assert.Equal(("", 16), (hidden.GetInput().Value, hidden.GetInput().Limit));
    }

    [Fact]
    public void A_town_slides_by_the_share_of_its_free_width_that_its_map_has_moved()
    {
        // 2,000 units of town in view of 720 leave 1,266 free; a map 1,720 wide may move by 1,000.
        var nodes = _game.Add("""
            <Box name="Map" with="HitArea" size="1720,400" />
            <Box name="Town" with="TownPerspective"><Sprite size="1200,400" /><Sprite size="800,400" /></Box>
            """);
        var town = nodes["Town"].Need<TownPerspective>();
        town.SetTarget(nodes["Map"]);

        // 250 of 1,000 is a quarter, which puts the town at -316.5. The shift of +500 below gives
        // -633, so the town moves to the left whichever way the map went.
        nodes["Map"].X = -250;
        _game.Pass(0.1f);
        Assert.Equal(-1266 * 0.25f, nodes["Town"].X, 3);
        nodes["Map"].X = 500;
        _game.Pass(0.1f);
        Assert.Equal(-1266 * 0.5f, nodes["Town"].X, 3);
    }

    /// <summary>
    /// The least that a draggable card has to offer: something held, and a widget for the figure,
    /// here the card's own.
    /// </summary>
    private sealed class HeroCard : Component, IDraggableCard
    {
        public BaseObject Held { get; } = new Character { _designId = 1001 };

        public Widget GetSpineTarget() => Node.Need<Widget>();
    }
}
