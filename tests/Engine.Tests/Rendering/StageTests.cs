namespace Tierwatch.Engine.Tests;

public sealed class StageTests : IDisposable
{
    private const string Red = "<Box size='100' color='#FF0000'";
    private const string Green = "<Box size='100' color='#00FF00'";

    private readonly Bench _bench = new(("Kit.atlas/frame.svg", """
        <svg xmlns="http://www.w3.org/2000/svg" width="30" height="30" data-slice="10 10 10 10">
          <rect width="30" height="30" fill="#00FF00" /><rect width="10" height="10" fill="#FF0000" />
        </svg>
        """), ("Kit.atlas/window.svg", """
        <svg xmlns="http://www.w3.org/2000/svg" width="60" height="60" data-slice="20 20 20 20">
          <rect width="60" height="60" rx="16" fill="#00FF00" />
        </svg>
        """));

    public StageTests() => _bench.Host.Assets.Components.Add(typeof(Blot).Assembly);

    public void Dispose() => _bench.Dispose();

    [Theory]
    [InlineData($"{Red} />{Green} />")]
    [InlineData($"{Green} depth='1' />{Red} />")]
    [InlineData($"<Panel depth='2'>{Green} depth='-9' /></Panel><Panel depth='1'>{Red} depth='9' /></Panel>")]
    [InlineData($"{Green} /><Panel depth='1' clipSize='20' clipCenter='30,0'>{Red} /></Panel>")]
    [InlineData($"{Green} /><Widget alpha='0'>{Red} /></Widget><Panel depth='1' alpha='0'>{Red} /></Panel>")]
    [InlineData($"<Blot color='#00FF00' target='T' offset='5' /><Panel depth='1'>{Red} name='T' depth='3' /></Panel>")]
    [InlineData($"<Panel depth='1'>{Red} name='T' /></Panel><Panel depth='2'>{Green} /></Panel><Blot color='#FF0000' target='T' offset='14' />")]
    [InlineData($"<Blot color='#00FF00' queue='5000' /><Panel depth='300000'>{Red} /></Panel>")]
    [InlineData($"<Panel depth='-5'>{Green} /></Panel><Blot color='#FF0000' queue='2000' />")]
    public void Green_ends_up_on_top(string content)
    {
        _bench.Add(content);
        Assert.Equal(Color.Green, _bench.ColorAt(0, 0));
    }

    /// <summary>
    /// A panel that fades in over a screen holds its backdrop: what lies below shows as the frame found it in which the
    /// panel showed nothing, while the panel itself and what lies above it are drawn live; let go, the backdrop is live
    /// again. A panel that shows from its first frame holds nothing.
    /// </summary>
    [Fact]
    public void A_panel_that_holds_its_backdrop_shows_what_lies_below_as_it_was()
    {
        var blue = Color.FromBytes(0, 0, 255);
        var scene = _bench.Add($"""
            <Box name="Below" size="100" at="-200,0" color="#FF0000" />
            <Panel name="Fading" depth="1" alpha="0.5"><Box name="Inside" size="100" color="#FF0000" /></Panel>
            <Panel depth="2"><Box name="Above" size="100" at="200,0" color="#FF0000" /></Panel>
            """);
        var panel = scene.Need<Panel>("Fading");
        panel.HoldsBackdrop = true;
        Assert.Equal(Color.Red, _bench.ColorAt(-200, 0));
        SetColor("Below", blue);
        Assert.Equal(blue, _bench.ColorAt(-200, 0));

        panel.Alpha = 0;
        Assert.Equal(Color.Black, _bench.ColorAt(0, 0));
        panel.Alpha = 0.5f;
        foreach (string name in (string[])["Below", "Inside", "Above"])
        {
            SetColor(name, Color.Green);
        }

        Assert.Equal(blue, _bench.ColorAt(-200, 0));
        Assert.Equal(0.5f, _bench.ColorAt(0, 0).G, tolerance: 0.02f);
        Assert.Equal(Color.Green, _bench.ColorAt(200, 0));

        panel.HoldsBackdrop = false;
        Assert.Equal(Color.Green, _bench.ColorAt(-200, 0));

        void SetColor(string name, Color color) => scene.Need<Box>(name).Color = color;
    }

    /// <summary>
    /// A picture rasterised ahead for a widget is made at the size that the widget's first frame draws it at: its
    /// place over the picture's size, times the zoom of its node, here four times the picture's own size.
    /// </summary>
    [Fact]
    public async Task A_picture_rasterised_ahead_for_a_widget_is_the_raster_that_its_first_frame_draws()
    {
        var art = Art.FromSvg(new AssetFile("dot.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" width="50" height="50"><circle cx="25" cy="25" r="25" fill="#00FF00"/></svg>
            """u8.ToArray()));
        var view = _bench.Add("""<Node scale="2"><TextureView name="View" size="100" /></Node>""").Need<TextureView>("View");
        Assert.Equal(Color.Black, _bench.ColorAt(0, 0));

        await view.PrepareRaster(art);

        Assert.Null(art.TakeRaster(Art.SlotOf(Art.LevelOf(2)), 1));
        using var ahead = art.TakeRaster(Art.SlotOf(Art.LevelOf(4)), 1)?.Image;
        Assert.Equal((200, 200), (ahead?.Width, ahead?.Height));
        view.Texture = art;
        Assert.Equal(Color.Green, _bench.ColorAt(0, 0));
    }

    /// <summary>
    /// A node about to be shown has its pictures made ahead, at the sizes at which they stand and at half those, for
    /// what grows into its place; a hidden one is left for when it shows.
    /// </summary>
    [Fact]
    public async Task The_pictures_of_a_node_are_made_ahead_at_the_sizes_at_which_they_stand()
    {
        var root = _bench.Add("""
            <Node name="Popup" scale="2" active="false">
              <Sprite name="Small" image="Kit/frame" size="30" />
              <Node scale="1.5"><Sprite name="Large" image="Kit/window" size="240" /></Node>
              <Sprite name="Hidden" image="Kit/frame" size="30" scale="16" active="false" />
            </Node>
            """)["Popup"];
        Assert.Equal(Color.Black, _bench.ColorAt(0, 0));
        root.Active = true;

        await PictureWidget.PrepareRasters(root);
        var painter = _bench.Host.Stage.Painter;
        var (frame, window) = (root.Need<Sprite>("Small").Shown!, root.Need<Sprite>("Large").Shown!);
        Assert.Equal((true, true), (painter.HoldsRaster(frame, 2), painter.HoldsRaster(frame, 1)));
        Assert.Equal((true, true, false), (painter.HoldsRaster(window, 3), painter.HoldsRaster(window, 1.5f), painter.HoldsRaster(window, 0.75f)));
        Assert.False(painter.HoldsRaster(frame, 32));
    }

    /// <summary>
    /// Where rasters are made aside, the first frame makes those of the pictures that it shows on workers side by side,
    /// and shows them; one that cannot be read is reported as its drawable draws, and the rest still show.
    /// </summary>
    [Fact]
    public void The_first_frame_makes_its_pictures_side_by_side()
    {
        using var bench = new Bench(
            ("Kit.atlas/red.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="40"><rect width="40" height="40" fill="#FF0000"/></svg>"""),
            ("Kit.atlas/blue.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="40"><rect width="40" height="40" fill="#0000FF"/></svg>"""),
            ("Kit.atlas/broken.svg", "<svg"));
        var root = bench.Add("""
            <Sprite name="Red" image="Kit/red" at="-150,0" />
            <Sprite name="Blue" image="Kit/blue" at="150,0" size="120,120" />
            <Sprite name="Broken" image="Kit/broken" at="0,300" size="40,40" />
            """);
        bench.Host.Stage.Painter.MakesAside = true;

        Assert.Equal((Color.Red, Color.FromBytes(0, 0, 255)), (bench.ColorAt(-150, 0), bench.ColorAt(150, 0)));
        var (red, blue) = (root.Need<Sprite>("Red").Shown!, root.Need<Sprite>("Blue").Shown!);
        Assert.Equal((true, true), (red.MadeAside(1) != null, blue.MadeAside(3) != null));
        Assert.All(bench.Faults, fault => Assert.StartsWith("Sprite on /Test/Broken", fault, StringComparison.Ordinal));
        Assert.NotEmpty(bench.Faults);
        bench.Faults.Clear();
    }

    [Fact]
    public void A_sliced_picture_keeps_its_corners_and_can_be_flipped_and_filled()
    {
        var sprite = _bench.Add("<Sprite image='Kit/frame' size='200' />").Need<Sprite>("Sprite");
        Assert.Equal((Color.Red, Color.Green), (_bench.ColorAt(-95, 95), _bench.ColorAt(-85, 85)));
        sprite.Flip = Axes.Both;
        Assert.Equal(Color.Red, _bench.ColorAt(95, -95));

        (sprite.Flip, sprite.Fill) = (Axes.None, 0.25f);
        Assert.Equal((Color.Green, Color.Black), (_bench.ColorAt(-55, 0), _bench.ColorAt(-45, 0)));
        sprite.FillKind = FillKind.Clockwise;
        Assert.Equal((Color.Green, Color.Black), (_bench.ColorAt(90, 90), _bench.ColorAt(90, -20)));
    }

    [Fact]
    public void What_an_opaque_picture_covers_is_not_drawn_and_the_rest_shows_as_before()
    {
        var scene = _bench.Add("""
            <Box size="720,1280" color="#0000FF" />
            <Counted name="Under" size="100" color="#FF0000" />
            <Counted name="Across" size="700,300" color="#FF0000" />
            <Counted name="Corner" size="300" at="-300,450" color="#FFFF00" />
            <Sprite image="Kit/window" size="600,900" />
            """);
        var (under, across, corner) = (scene.Need<Counted>("Under"), scene.Need<Counted>("Across"), scene.Need<Counted>("Corner"));

        Assert.Equal(Color.Green, _bench.ColorAt(0, 0));
        // Wholly under the window; drawn left and right of it; drawn above it and left of it, where the screen cuts it.
        Assert.Equal((0, 2, 2), (under.Draws, across.Draws, corner.Draws));
        Assert.Equal(Color.Red, _bench.ColorAt(-302, 0));
        Assert.Equal(Color.Green, _bench.ColorAt(-296, 0));

        // The window's rounded corner lets through what lies below it.
        Assert.Equal(new Color(1, 1, 0), _bench.ColorAt(-299, 449));
        Assert.Equal(new Color(0, 0, 1), _bench.ColorAt(0, 600));
    }

    [Fact]
    public void A_hit_goes_to_the_topmost_area_within_its_clip_even_when_invisible()
    {
        _bench.Add("""
            <Panel depth="2" clipSize="100" alpha="0"><HitArea name="Clipped" size="400" /></Panel>
            <Panel depth="1" with="HitArea" HitArea.size="600" name="Blocker"><Box name="Below" with="HitArea" size="300" depth="-1" /></Panel>
            """);
        string?[] hits = [.. new[] { 40, 140, 290, 310 }.Select(x => _bench.Host.Stage.HitTest(new Vector2(x, 0))?.Node.Name)];
        Assert.Equal(["Clipped", "Below", "Blocker", null], hits.AsEnumerable());
    }

    public sealed class Counted : Widget
    {
        public int Draws { get; private set; }

        protected internal override void Draw(Painter painter, Color color)
        {
            Draws++;
            painter.Fill(Rect, color);
        }
    }

    public sealed class Blot : Renderer
    {
        protected internal override void Draw(Painter painter, Color color) => painter.Fill(Rect.Around(default, new Vector2(100)), color);
    }
}
