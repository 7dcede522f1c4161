/*
 * Checks what moves over time: curves, clips, tweens and particle emitters. Most tests build a
 * small scene from markup on a bench, step its clock by hand and compare positions, counts or
 * pixels with values worked out beforehand. Where the exact time matters the step is often 1/16 of
 * a second, which a float holds exactly, so sixteen steps make one second without rounding. The
 * last test compares two whole frames instead of single values.
 */
namespace Tierwatch.Engine.Tests;

public sealed class ClipTests
{
    /// <summary>
    /// Keys without times are spread evenly, so "0; 10; 30" has 10 at 0.5 and is halfway to 30 at
    /// 0.75, which gives 20. Outside its keys a curve holds the nearest one. "in" starts slowly, 8
    /// * 0.5 * 0.5 = 2, and "step" keeps the old value until the next key. Two keys at one time
    /// make a jump: from 0.5 on the curve runs from 5 to 7.
    /// </summary>
    [Theory]
    [InlineData("0; 10; 30", 0.75f, 20)]
    [InlineData("0.5: 4; 1: 8", 0.25f, 4)]
    [InlineData("0: 0; 0.5: 8", 0.9f, 8)]
    [InlineData("0: 0; 1: 8 in", 0.5f, 2)]
    [InlineData("0: 0; 1: 8 step", 0.99f, 0)]
    [InlineData("0: 0; 0.5: 1; 0.5: 5; 1: 7", 0.75f, 6)]
    public void A_curve_passes_through_its_keys(string keys, float time, float expected) =>
        Assert.Equal(expected, Curve.Parse(keys).At(time).X, 0.001f);

    [Theory]
    [InlineData("Once", 100, false)]
    [InlineData("Loop", 25, true)]
    [InlineData("PingPong", 75, true)]
    public void A_clip_starts_with_its_node_and_wraps(string wrap, float x, bool playing)
    {
        using var bench = new Bench();
        var root = bench.Add($"""
            <ClipPlayer name="Player" play="Go">
              <Clip name="Go" length="1" wrap="{wrap}"><Track node="Dot" position="0,5; 100,5" ease="linear" /></Clip>
              <Node name="Dot" />
            </ClipPlayer>
            """);
        // The first key applies before any time has passed, so the node is never seen at its own
        // default place.
        Assert.Equal(new Vector2(0, 5), root["Dot"].Position);

        // This is 1.25 seconds of a clip one second long: Once stays at the end, Loop is 0.25 into
        // its second round, and PingPong is 0.25 on its way back, at 75.
        bench.Step(20, 1 / 16f);

        Assert.Equal(x, root["Dot"].X, 0.01f);
        Assert.Equal(playing, root.Need<ClipPlayer>("Player").IsPlaying);
    }

    [Fact]
    public void An_offset_clip_that_keeps_being_interrupted_does_not_drift()
    {
        using var bench = new Bench(("Hit.xml", """<Clip length="0.2"><Track offset="0,0; 30,0; 0,0" /></Clip>"""));
        var player = bench.Add("""<ClipPlayer name="Player" at="10,20" clips="Hit" />""").Need<ClipPlayer>("Player");

        // Each hit is broken off at the peak of the one before, where x is 10 + 30 = 40. If the
        // displaced position were taken as the new base, the second peak would lie at 70.
        for (int hit = 0; hit < 5; hit++)
        {
            player.Play("Hit");
            bench.Step(6);
            Assert.Equal(40, player.Node.X, 0.5f);
        }

        // Left alone, the last hit runs out and its closing offset of zero brings the node back to
        // its base.
        bench.Step(10);
        Assert.Equal(new Vector2(10, 20), player.Node.Position);
    }

    [Theory]
    [InlineData("""<Track size="0; 1" />""", "size")]
    [InlineData("""<Track alpha="1: 0; 0: 1" />""", "order")]
    [InlineData("""<Track alpha="0; 1 wobbly" />""", "wobbly")]
    [InlineData("""<Trak alpha="0; 1" />""", "Trak")]
    public void A_faulty_clip_names_its_file_and_line(string track, string word)
    {
        using var bench = new Bench(("Bad.xml", $"<Clip length=\"1\">\n{track}</Clip>"));

        var error = Assert.Throws<ContentException>(() => bench.Host.Assets.Find("Bad"));

        Assert.Equal(("Bad.xml", 2), (error.File, error.Line));
        Assert.Contains(word, error.Fault);
    }

    [Fact]
    public void A_tween_waits_runs_from_the_present_value_and_can_be_restarted_by_its_own_end()
    {
        using var bench = new Bench();
        var node = bench.Add("""<Node name="Dot" at="10,0" />""")["Dot"];
        int ends = 0;
        var tween = TweenPosition.Begin(node, 1, new Vector2(110, 0));
        tween.Delay = 0.5f;
        // The first end counts to 1 and enables the tween again, the second counts to 2 and leaves
        // it off.
        tween.Finished = () => tween.Enabled = ++ends < 2;

        // After one second, half of which was the delay, the tween is halfway from 10 to 110, at
        // 60.
        bench.Step(16, 1 / 16f);
        Assert.Equal(60, node.X, 0.01f);

        // Five more seconds leave ample time for the second run, and for a third if the tween
        // failed to stop.
        bench.Step(80, 1 / 16f);
        Assert.Equal((2, 110), (ends, node.X));
    }

    /// <summary>
    /// The counts are taken at 0.5 and at 2 seconds. A rate of 16 for 0.25 seconds lets out 4,
    /// which outlive the test. The looping emitter bursts at 0, 0.75 and 1.5 seconds, so 2 have
    /// become 6 by the second count.
    /// </summary>
    [Theory]
    [InlineData("""burst="12" life="1" """, 12, 0)]
    [InlineData("""rate="16" duration="0.25" life="9" """, 4, 4)]
    [InlineData("""burst="3" delay="1" life="9" """, 0, 3)]
    [InlineData("""burst="2" duration="0.75" loop="true" life="9" """, 2, 6)]
    public void An_emitter_lets_out_what_its_attributes_say(string attributes, int early, int late)
    {
        using var bench = new Bench();
        var emitter = bench.Add($"""<Particles name="Fx" {attributes}/>""").Need<Particles>("Fx");

        bench.Step(8, 1 / 16f);
        Assert.Equal(early, emitter.Count);

        bench.Step(24, 1 / 16f);
        Assert.Equal(late, emitter.Count);
    }

    [Theory]
    [InlineData(false, 200)]
    [InlineData(true, 0)]
    public void Particles_move_with_their_node_unless_they_trail(bool trail, float x)
    {
        using var bench = new Bench();
        var root = bench.Add($"""<Particles burst="1" size="40" speed="200" angle="90" colors="#FF0000" trail="{trail}" />""");
        bench.Step(30);
        // The particle has flown 100 up by now. The node moves without a further step, so only the
        // way of drawing decides whether the particle is seen at 200 or still at 0.
        root.X = 200;

        Assert.Equal(Color.Red, bench.ColorAt(x, 100));
    }

    /// <summary>
    /// Particles drawn together, in one call, look as they do drawn one by one, the way of particles that trail behind a
    /// node that here stands still: each where it flew, turned its own way, at its own size, colour and opacity, and with
    /// a picture that shows which way is up.
    /// </summary>
    [Fact]
    public void Particles_drawn_together_look_as_they_do_drawn_one_by_one()
    {
        // The shape has no symmetry, so a picture turned or mirrored wrongly covers other pixels,
        // and its white takes on each particle's colour.
        const string Flag = """
            <svg xmlns="http://www.w3.org/2000/svg" width="40" height="60" viewBox="0 0 40 60" fill="#fff">
              <rect width="8" height="60"/><rect width="40" height="20"/>
            </svg>
            """;

        // The mean of each colour over squares of four pixels a side.
        static float[] Blocks(byte[] pixels)
        {
            const int Side = 4;
            int across = Screen.DesignWidth / Side;
            var blocks = new float[across * (Screen.DesignHeight / Side) * 3];
            for (int i = 0; i < pixels.Length; i++)
            {
                int pixel = i / 4, channel = i % 4;
                if (channel < 3)
                {
                    // Byte 41 is channel 1 of pixel 10, which lies in the third block of the top
                    // row, so a sixteenth of it goes to entry 2 * 3 + 1 = 7.
                    int block = (pixel / Screen.DesignWidth / Side * across) + (pixel % Screen.DesignWidth / Side);
                    blocks[(block * 3) + channel] += pixels[i] / (float)(Side * Side);
                }
            }

            return blocks;
        }

        byte[] Frame(bool oneByOne)
        {
            // Each frame has a bench of its own, and the comparison relies on both giving the
            // particles the same values from their ranges.
            using var bench = new Bench(("Fx/flag.svg", Flag));
            bench.Add($"""
                <Node at="40,-30" scale="1.5" rotation="20">
                  <Particles image="Fx/flag" burst="14" life="9" speed="40..160" size="24..70" rotation="0..360" spin="-90..90"
                             colors="#FF4040 #40FF40 #6060FF #FFFFFF" alpha="1; 0.3" trail="{oneByOne}" />
                </Node>
                """);
            bench.Step(30);
            return bench.FramePixels();
        }

        // Compared a few pixels at a time: the two ways smooth the edges from rasters of different sizes.
        var together = Blocks(Frame(oneByOne: false));
        var alone = Blocks(Frame(oneByOne: true));
        // These count colour channels, up to three for a block. With 1,500 lit, at most 14 may be
        // apart.
        int lit = together.Count(value => value > 40);
        int apart = together.Zip(alone).Count(pair => Math.Abs(pair.First - pair.Second) > 24);
        Assert.True(lit > 1_000, $"only {lit} blocks lit");
        Assert.True(apart < lit / 100, $"{apart} of {lit} lit blocks differ");
    }
}
