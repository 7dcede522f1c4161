namespace Tierwatch.Engine.Tests;

public sealed class FigureTests : IDisposable
{
    private const string Rig = """
        <Skeleton>
          <Bone name="arm" parent="body" pivot="0,-100"><rect x="-100" y="-110" width="100" height="20" fill="$sleeve"/></Bone>
          <Bone name="body"/>
          <Animation name="wave" length="1">
            <Track bone="arm" rotation="90"/>
            <Track bone="body" position="200,0"/>
            <Event time="0.5" name="first"/>
            <Event time="0.51" name="second"/>
          </Animation>
          <Animation name="idle" length="0.5"/>
        </Skeleton>
        """;

    private const string Doll = """
        <Skeleton rig="rig">
          <Palette sleeve="#FF0000"/>
          <Bone name="body"><rect x="-20" y="-100" width="40" height="100" fill="#00FF00"/></Bone>
          <Bone name="hat" skin="fancy"><rect x="-20" y="-150" width="40" height="20" fill="#FFFFFF"/></Bone>
        </Skeleton>
        """;

    private readonly Bench _bench = new(("rig.xml", Rig), ("doll.xml", Doll));
    private readonly Figure _figure;
    private readonly List<string> _heard = [];

    public FigureTests()
    {
        _figure = _bench.Add("""<Figure name="Doll" data="doll" />""").Need<Figure>("Doll");
        _figure.Signalled += signal => _heard.Add(signal.Name);
        _figure.Completed += _heard.Add;
    }

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void Bounds_answer_at_once_for_the_skin_and_the_flip()
    {
        Assert.Equal(new Rect(new Vector2(-101, -1), new Vector2(21, 111)), _figure.Bounds);

        (_figure.Skin, _figure.FlipX) = ("fancy", true);

        Assert.Equal(new Rect(new Vector2(-21, -1), new Vector2(101, 151)), _figure.Bounds);
    }

    [Fact]
    public void A_bone_turns_about_its_pivot_and_follows_its_parent()
    {
        Assert.Equal(Color.Red, _bench.ColorAt(-80, 100));

        _figure.Play("wave");

        Assert.Equal(Color.Red, _bench.ColorAt(200, 180));
        Assert.Equal(Color.Green, _bench.ColorAt(200, 50));
        Assert.Equal(Color.Black, _bench.ColorAt(-80, 100));
    }

    [Theory]
    [InlineData(false, "first second wave")]
    [InlineData(true, "first second wave first second wave")]
    public void Events_and_completions_come_in_order_once_a_pass(bool loop, string expected)
    {
        _figure.Play("wave", loop);
        _bench.Step(22, 0.1f);

        Assert.Equal(expected, string.Join(' ', _heard));
    }

    [Fact]
    public void A_listener_that_replaces_the_animation_hears_no_more_of_the_old_one()
    {
        _figure.Signalled += _ => _figure.Play("idle");
        _figure.Play("wave");
        _bench.Step(20, 0.09f);

        Assert.Equal(["first", "idle"], _heard);
    }

    [Fact]
    public void Skipping_completes_without_the_events_passed_over()
    {
        _figure.Play("wave");
        _figure.SkipToEnd();
        _bench.Step();

        Assert.Equal(["wave"], _heard);
    }

    [Fact]
    public void A_frame_of_figures_particles_clips_and_tweens_allocates_nothing()
    {
        _bench.Add("""
            <ClipPlayer play="Spin" TweenScale.to="1.1" TweenScale.wrap="PingPong">
              <Clip name="Spin" length="1" wrap="Loop"><Track rotation="0; 360" /></Clip>
              <Particles burst="20" duration="0.2" life="0.3" loop="true" speed="50..90" alpha="1; 0" />
            </ClipPlayer>
            """);
        _figure.Play("idle", loop: true);
        _heard.Capacity = 100;
        using var surface = Surface.Raster(72, 128);

        Assert.Equal(0, Enumerable.Range(0, 3).Select(_ => BytesOfASecond()).ToList()[^1]);

        long BytesOfASecond()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 60; i++)
            {
                _bench.Host.Step(Bench.FrameTime, surface);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>
    /// Bones of many sizes, some turned and one scaled, each of its own colour: every bone shows its own art, whole, and
    /// nothing of a neighbour on the shared sheet creeps in at its edges.
    /// </summary>
    [Fact]
    public void Every_bone_is_drawn_from_its_own_part_of_the_shared_sheet()
    {
        const string Patches = """
            <Skeleton>
              <Bone name="wide"><rect x="-200" y="-20" width="400" height="40" fill="#FF0000"/></Bone>
              <Bone name="tall" pivot="-250,0"><rect x="-270" y="-200" width="40" height="400" fill="#00FF00"/></Bone>
              <Bone name="square" pivot="250,-300"><rect x="200" y="-350" width="100" height="100" fill="#0000FF"/></Bone>
              <Bone name="bare"/>
              <Bone name="dot" pivot="250,300"><rect x="240" y="290" width="20" height="20" fill="#FFFF00"/></Bone>
              <Bone name="grown" pivot="-100,300"><rect x="-120" y="280" width="40" height="40" fill="#00FFFF"/></Bone>
              <Animation name="pose" length="1">
                <Track bone="square" rotation="45"/>
                <Track bone="tall" rotation="180"/>
                <Track bone="grown" scale="3,3"/>
              </Animation>
            </Skeleton>
            """;
        using var bench = new Bench(("patches.xml", Patches));
        var figure = bench.Add("""<Figure name="Patches" data="patches" />""").Need<Figure>("Patches");
        figure.Play("pose");
        figure.SkipToEnd();

        (Vector2 Inside, Vector2 Outside, Color Color)[] patches =
        [
            (new(-190, 0), new(-190, 21), Color.Red),
            (new(190, 0), new(200, 0), Color.Red),
            (new(-250, 190), new(-250, 201), Color.Green),
            (new(-260, 0), new(-271, 0), Color.Green),
            (new(250, 360), new(250, 375), Color.FromBytes(0, 0, 255)),
            (new(250, -300), new(250, -318), Color.FromBytes(255, 255, 0)),
            (new(-100, -350), new(-100, -372), Color.FromBytes(0, 255, 255)),
        ];
        foreach (var (inside, outside, color) in patches)
        {
            Assert.Equal(color, bench.ColorAt(inside.X, inside.Y));
            Assert.Equal(Color.Black, bench.ColorAt(outside.X, outside.Y));
        }
    }

    /// <summary>A red square on the left and a tall blue bar on the right, whose skeletons are read together as a crowd's.</summary>
    private static (Bench Bench, Node Scene, SkeletonData Red, SkeletonData Blue) ACrowdOfTwo()
    {
        var bench = new Bench(
            ("red.xml", """<Skeleton><Bone name="body"><rect x="-50" y="-50" width="100" height="100" fill="#FF0000"/></Bone></Skeleton>"""),
            ("blue.xml", """<Skeleton><Bone name="body"><rect x="-30" y="-80" width="60" height="160" fill="#0000FF"/></Bone></Skeleton>"""));
        var scene = bench.Add("""<Figure name="Red" data="red" at="-150,0" /><Figure name="Blue" data="blue" at="150,0" />""");
        var (red, blue) = (scene.Need<Figure>("Red").Data!, scene.Need<Figure>("Blue").Data!);
        SkeletonData.PrepareTogether([red, blue], 0);
        return (bench, scene, red, blue);
    }

    /// <summary>
    /// Two skeletons read together draw from one picture, and each figure shows its own bones from it, whole and with
    /// nothing of the other's.
    /// </summary>
    [Fact]
    public void Skeletons_read_together_share_one_picture_and_each_shows_its_own_bones()
    {
        var (bench, scene, red, blue) = ACrowdOfTwo();
        using var owned = bench;

        Assert.Same(red.Sheet(0).Picture, blue.Sheet(0).Picture);
        (Vector2 Inside, Vector2 Outside, Color Color)[] patches =
        [
            (new(-150, 45), new(-150, 56), Color.Red),
            (new(-195, 0), new(-206, 0), Color.Red),
            (new(150, 75), new(150, 86), Color.FromBytes(0, 0, 255)),
            (new(175, 0), new(186, 0), Color.FromBytes(0, 0, 255)),
        ];
        foreach (var (inside, outside, color) in patches)
        {
            Assert.Equal(color, bench.ColorAt(inside.X, inside.Y));
            Assert.Equal(Color.Black, bench.ColorAt(outside.X, outside.Y));
        }

        // Grown giant, one of them draws from a picture of its own: the shared one is not made at that size.
        scene.Need<Figure>("Red").Node.Scale = new Vector2(2);
        Assert.Equal((Color.Red, Color.Black), (bench.ColorAt(-150, 95), bench.ColorAt(-150, 106)));
        var painter = bench.Host.Stage.Painter;
        Assert.Equal((false, true), (painter.HoldsRaster(red.Sheet(0).Picture, 2), painter.HoldsRaster(red.OwnSheet(0).Picture, 2)));
    }

    /// <summary>
    /// A crowd's figure drawn somewhat larger, as on the nearest floor and squashed as it strikes, goes on drawing from
    /// the shared picture, whole and sharp enough, rather than from one of its own, which would part it from the crowd.
    /// </summary>
    [Fact]
    public void A_crowd_figure_drawn_somewhat_larger_keeps_drawing_from_the_shared_picture()
    {
        var (bench, scene, red, _) = ACrowdOfTwo();
        using var owned = bench;
        var painter = bench.Host.Stage.Painter;

        scene.Need<Figure>("Red").Node.Scale = new Vector2(1.45f);
        Assert.Equal((Color.Red, Color.Black), (bench.ColorAt(-150, 68), bench.ColorAt(-150, 78)));
        Assert.Equal((Color.Red, Color.Black), (bench.ColorAt(-223 + 6, 0), bench.ColorAt(-223 - 5, 0)));
        Assert.False(painter.HoldsAnyRaster(red.OwnSheet(0).Picture));
    }

    /// <summary>
    /// Where rasters are made aside, a figure that grows past a crowd's size goes on drawing from the crowd's picture,
    /// whole, until a worker has made its own, and from its own from then on; the crowd's is never made at that size.
    /// </summary>
    [Fact]
    public async Task A_figure_grown_past_a_crowd_draws_from_the_crowd_while_its_own_picture_is_made_aside()
    {
        var (bench, scene, red, _) = ACrowdOfTwo();
        using var owned = bench;
        var painter = bench.Host.Stage.Painter;
        painter.MakesAside = true;
        Assert.Equal(Color.Red, bench.ColorAt(-150, 45));

        scene.Need<Figure>("Red").Node.Scale = new Vector2(2);
        Assert.Equal((Color.Red, Color.Black), (bench.ColorAt(-150, 95), bench.ColorAt(-150, 106)));
        var own = red.OwnSheet(0).Picture;
        Assert.NotNull(own.MadeAside(2));
        await own.MadeAside(2)!;
        Assert.Equal((Color.Red, Color.Black), (bench.ColorAt(-150, 95), bench.ColorAt(-150, 106)));
        Assert.Equal((false, true), (painter.HoldsRaster(red.Sheet(0).Picture, 2), painter.HoldsRaster(own, 2)));
    }

    /// <summary>
    /// Of two figures of one skeleton, the one that would draw from the raster a size below draws from the larger one
    /// that the first drew from in the same frame, and looks the same.
    /// </summary>
    [Fact]
    public void Figures_a_raster_size_apart_in_a_frame_draw_from_the_larger_raster()
    {
        using var bench = new Bench(("dot.xml", """<Skeleton><Bone name="body"><rect x="-40" y="-40" width="80" height="80" fill="#FF0000"/></Bone></Skeleton>"""));
        var scene = bench.Add("""<Figure name="Near" data="dot" at="-150,0" /><Node at="150,0" scale="0.5"><Figure name="Far" data="dot" /></Node>""");
        var data = scene.Need<Figure>("Near").Data!;

        Assert.Equal((Color.Red, Color.Black), (bench.ColorAt(150, 18), bench.ColorAt(150, 23)));
        var painter = bench.Host.Stage.Painter;
        Assert.Equal((true, false), (painter.HoldsRaster(data.Sheet(0).Picture, 1), painter.HoldsRaster(data.Sheet(0).Picture, 0.5f)));
    }

    /// <summary>
    /// A figure that grows past the raster that its sheet has is drawn from that one, stretched, while a worker makes
    /// the larger one, and from the larger one once it is made; the first frame, with no raster at hand, makes its own.
    /// </summary>
    [Fact]
    public async Task A_figure_that_grows_draws_from_the_raster_at_hand_while_a_worker_makes_the_larger_one()
    {
        using var bench = new Bench(("dot.xml", """<Skeleton><Bone name="body"><rect x="-40" y="-40" width="80" height="80" fill="#FF0000"/></Bone></Skeleton>"""));
        var grow = bench.Add("""<Figure name="Dot" data="dot" />""");
        var sheet = grow.Need<Figure>("Dot").Data!.Sheet(0).Sheet;
        var painter = bench.Host.Stage.Painter;
        painter.MakesAside = true;

        Assert.Equal((Color.Red, Color.Black), (bench.ColorAt(0, 30), bench.ColorAt(0, 50)));
        Assert.True(painter.HoldsRaster(sheet.Picture, 1));
        Assert.Null(sheet.Picture.MadeAside(1));

        // Prepared again, as each battle's loading does, a raster that is held is not made again.
        Assert.Same(Task.CompletedTask, sheet.Prepare(bench.Host, 1));
        Assert.Null(sheet.Picture.MadeAside(1));

        grow.Scale = new Vector2(2);
        Assert.Equal((Color.Red, Color.Black), (bench.ColorAt(0, 70), bench.ColorAt(0, 90)));
        Assert.NotNull(sheet.Picture.MadeAside(2));
        await sheet.Picture.MadeAside(2)!;
        Assert.True(painter.HoldsRaster(sheet.Picture, 2));
        Assert.Equal((Color.Red, Color.Black), (bench.ColorAt(0, 70), bench.ColorAt(0, 90)));
    }

    /// <summary>
    /// Drawn small, from a raster a quarter of the art's size, the tall bone and the square beside it on the sheet keep
    /// their own colours up to their edges: the clear space between pieces holds at the smaller rasters.
    /// </summary>
    [Fact]
    public void A_small_figure_shows_nothing_of_its_neighbours_on_the_sheet()
    {
        const string Pair = """
            <Skeleton>
              <Bone name="tall"><rect x="-270" y="-200" width="40" height="400" fill="#00FF00"/></Bone>
              <Bone name="square"><rect x="200" y="-50" width="100" height="100" fill="#0000FF"/></Bone>
            </Skeleton>
            """;
        using var bench = new Bench(("pair.xml", Pair));
        bench.Add("""<Node scale="0.25"><Figure data="pair" /></Node>""");
        using var surface = Surface.Raster(Screen.DesignWidth, Screen.DesignHeight);
        bench.Host.Step(Bench.FrameTime, surface);

        for (int y = -40; y <= 40; y += 4)
        {
            // Just past the right edge of the tall bone, and the left edge of the square.
            foreach (int x in (int[])[-58, -57, -56])
            {
                var near = surface.ColorAt(x + (Screen.DesignWidth / 2), (Screen.DesignHeight / 2) - y);
                Assert.True(near.R < 0.02f && near.B < 0.02f, $"{near} beside the tall bone at {x}, {y}");
            }

            foreach (int x in (int[])[48, 49, 50])
            {
                var near = surface.ColorAt(x + (Screen.DesignWidth / 2), (Screen.DesignHeight / 2) - (y / 4));
                Assert.True(near.R < 0.02f && near.G < 0.02f, $"{near} beside the square at {x}, {y / 4}");
            }
        }
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0.75f)]
    public void A_figure_that_fades_whole_hides_the_parts_behind_its_front(bool whole, float red)
    {
        const string Card = """
            <Skeleton>
              <Bone name="back"><rect x="-50" y="-50" width="100" height="100" fill="#FF0000"/></Bone>
              <Bone name="front"><rect x="-25" y="-25" width="50" height="50" fill="#FFFFFF"/></Bone>
            </Skeleton>
            """;
        using var bench = new Bench(("card.xml", Card));
        bench.Add($"""<Node opacity="0.5"><Figure data="card" fadesWhole="{whole}" /></Node>""");

        // Over black, the white front at half strength leaves half of each light; the red behind it adds to the red.
        var middle = bench.ColorAt(0, 0);
        Assert.Equal((red, 0.5f), (middle.R, middle.G), (a, b) => Math.Abs(a.Item1 - b.Item1) < 0.02f && Math.Abs(a.Item2 - b.Item2) < 0.02f);
        Assert.Equal(0.5f, bench.ColorAt(0, 40).R, tolerance: 0.02f);
    }

    [Theory]
    [InlineData("""rig="bad">""", "builds on itself")]
    [InlineData("""><Bone name="a" parent="b"/><Bone name="b" parent="a"/>""", "hangs from itself")]
    [InlineData("""><Animation name="idle" length="1"><Track bone="leg" scale="1"/></Animation>""", "no bone \"leg\"")]
    [InlineData("""><Bone name="a"><circle r="5" fill="$skin"/></Bone>""", "no $skin")]
    public void A_faulty_skeleton_says_what_is_wrong(string body, string fault)
    {
        var pack = new AssetPack([new AssetFile("bad.xml", System.Text.Encoding.UTF8.GetBytes($"<Skeleton {body}</Skeleton>"))]);

        Assert.Contains(fault, Assert.Throws<ContentException>(() => ((SkeletonData)pack.Load("bad")!).Bounds()).Message);
    }
}
