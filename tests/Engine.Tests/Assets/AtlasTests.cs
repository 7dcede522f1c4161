namespace Tierwatch.Engine.Tests;

public sealed class AtlasTests
{
    private const string Square = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="40" viewBox="0 0 40 40">
          <rect width="40" height="40" fill="#FF0000"/><rect width="10" height="40" fill="#0000FF"/>
        </svg>
        """;

    private const string Tall = """
        <svg xmlns="http://www.w3.org/2000/svg" width="20" height="80" viewBox="0 0 20 80">
          <rect width="20" height="80" fill="#00FF00"/><rect width="20" height="10" fill="#FFFF00"/>
        </svg>
        """;

    private const string Sliced = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="40" viewBox="0 0 40 40" data-slice="10 10 10 10">
          <rect width="40" height="40" fill="#FFFFFF"/>
        </svg>
        """;

    /// <summary>A disc white throughout, fading towards its edge, and the same disc in a colour of its own.</summary>
    private const string White = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="-32 -32 64 64">
          <radialGradient id="g"><stop stop-color="#fff"/><stop offset="1" stop-color="#fff" stop-opacity=".2"/></radialGradient>
          <circle r="30" fill="url(#g)"/>
        </svg>
        """;

    private const string Lilac = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="-32 -32 64 64">
          <radialGradient id="g"><stop stop-color="#CDA8FF"/><stop offset="1" stop-color="#CDA8FF" stop-opacity=".2"/></radialGradient>
          <circle r="30" fill="url(#g)"/>
        </svg>
        """;

    private const string Large = """<svg xmlns="http://www.w3.org/2000/svg" width="400" height="20"><rect width="400" height="20"/></svg>""";

    /// <summary>
    /// The pictures of an atlas drawn together, from one sheet, look as they do drawn each from its own raster: at their
    /// own size, larger, much smaller, stretched, and as a burst of particles drawn in one call.
    /// </summary>
    [Fact]
    public void An_atlas_drawn_together_looks_as_it_does_drawn_apart()
    {
        byte[] Frame(bool together)
        {
            using var bench = new Bench(("Fx.atlas/square.svg", Square), ("Fx.atlas/tall.svg", Tall));
            var atlas = (Atlas)bench.Host.Assets.BuiltIn.Load("Fx")!;
            if (together)
            {
                atlas.DrawTogether();
            }

            bench.Add("""
                <Sprite image="Fx/square" at="-250,400" />
                <Sprite image="Fx/square" at="-50,400" size="140,140" />
                <Sprite image="Fx/square" at="150,400" size="9,9" />
                <Sprite image="Fx/tall" at="250,400" size="60,90" />
                <Node at="0,-100" rotation="30">
                  <Particles image="Fx/square" burst="12" life="9" speed="40..200" size="16..90" rotation="0..360" colors="#FFFFFF #FF80FF" />
                </Node>
                <Particles image="Fx/tall" at="0,-500" burst="6" life="9" speed="40..200" size="10..30" />
                """);
            bench.Step(20);
            Assert.Equal(together, atlas.Find("square")!.Piece != null);
            return bench.FramePixels();
        }

        var together = Frame(together: true);
        var apart = Frame(together: false);
        int lit = 0, differ = 0;
        for (int i = 0; i < apart.Length; i += 4)
        {
            int distance = Math.Abs(together[i] - apart[i]) + Math.Abs(together[i + 1] - apart[i + 1]) + Math.Abs(together[i + 2] - apart[i + 2]);
            lit += apart[i] + apart[i + 1] + apart[i + 2] > 0 ? 1 : 0;
            differ += distance > 60 ? 1 : 0;
        }

        // Only the smoothing of some edges differs: a piece of the wrong place, size or neighbour would differ by far more.
        Assert.True(lit > 20_000, $"only {lit} pixels lit");
        Assert.True(differ < lit / 50, $"{differ} of {lit} lit pixels differ");
    }

    /// <summary>
    /// A picture white throughout is kept as opacity alone, on a sheet of its own when it is drawn together, and drawn
    /// in a tint, whole and as particles, it looks as the same picture in that colour does.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_white_picture_in_a_tint_looks_as_the_picture_in_that_colour(bool together)
    {
        byte[] Frame(string image, string tint)
        {
            using var bench = new Bench(
                ("Fx.atlas/white.svg", White), ("Fx.atlas/spot.svg", White), ("Fx.atlas/lilac.svg", Lilac), ("Fx.atlas/square.svg", Square));
            var atlas = (Atlas)bench.Host.Assets.BuiltIn.Load("Fx")!;
            if (together)
            {
                atlas.DrawTogether();
                var (white, lilac) = (atlas.Find("white")!, atlas.Find("lilac")!);
                Assert.NotSame(white.Piece!.Value.Sheet, lilac.Piece!.Value.Sheet);
                Assert.Same(white.Piece.Value.Sheet, atlas.Find("spot")!.Piece!.Value.Sheet);
                Assert.Same(lilac.Piece.Value.Sheet, atlas.Find("square")!.Piece!.Value.Sheet);
            }

            bench.Add($"""
                <Sprite image="Fx/{image}" color="{tint}" at="-200,300" />
                <Sprite image="Fx/{image}" color="{tint}" at="150,300" size="300,180" rotation="20" />
                <Particles image="Fx/{image}" at="0,-300" burst="10" life="9" speed="40..200" size="16..90" rotation="0..360" colors="{tint}" />
                """);
            bench.Step(20);
            return bench.FramePixels();
        }

        var tinted = Frame("white", "#CDA8FF");
        var coloured = Frame("lilac", "#FFFFFF");
        int lit = 0, differ = 0;
        for (int i = 0; i < coloured.Length; i += 4)
        {
            lit += coloured[i] + coloured[i + 1] + coloured[i + 2] > 0 ? 1 : 0;
            differ += Enumerable.Range(i, 3).Any(channel => Math.Abs(tinted[channel] - coloured[channel]) > 4) ? 1 : 0;
        }

        // The two round their colours apart by a step or two at most.
        Assert.True(lit > 20_000, $"only {lit} pixels lit");
        Assert.Equal(0, differ);
    }

    [Fact]
    public void Only_a_picture_white_throughout_is_kept_as_opacity_alone()
    {
        using var bench = new Bench(("Fx.atlas/white.svg", White), ("Fx.atlas/lilac.svg", Lilac));
        var atlas = (Atlas)bench.Host.Assets.BuiltIn.Load("Fx")!;
        var (white, lilac) = (atlas.Find("white")!, atlas.Find("lilac")!);

        Assert.Equal((true, false), (white.IsMask, lilac.IsMask));
        Assert.Equal(SkiaSharp.SKColorType.Alpha8, white.Raster(2, 1).ColorType);
        Assert.NotEqual(SkiaSharp.SKColorType.Alpha8, lilac.Raster(2, 1).ColorType);
    }

    /// <summary>A sliced picture, one too large for the sheet and one that cannot be read keep their own rasters.</summary>
    [Fact]
    public void Only_small_readable_pictures_that_stretch_whole_join_the_sheet()
    {
        using var bench = new Bench(
            ("Kit.atlas/square.svg", Square), ("Kit.atlas/tall.svg", Tall), ("Kit.atlas/sliced.svg", Sliced),
            ("Kit.atlas/large.svg", Large), ("Kit.atlas/broken.svg", "<svg"));
        var atlas = (Atlas)bench.Host.Assets.BuiltIn.Load("Kit")!;

        atlas.DrawTogether();

        Assert.Same(atlas.Find("square")!.Piece!.Value.Sheet, atlas.Find("tall")!.Piece!.Value.Sheet);
        var (sliced, large, broken) = (atlas.Find("sliced")!, atlas.Find("large")!, atlas.Find("broken")!);
        Assert.Equal((false, false, false), (sliced.Piece.HasValue, large.Piece.HasValue, broken.Piece.HasValue));
        Assert.Throws<ContentException>(() => broken.Size);
    }

    /// <summary>
    /// A picture of its own that grows past its raster is drawn from that one while a worker makes the larger, as a
    /// sheet is, and from the larger once it is made.
    /// </summary>
    [Fact]
    public async Task A_growing_picture_draws_from_the_raster_at_hand_while_a_worker_makes_the_larger_one()
    {
        using var bench = new Bench(("Fx.atlas/square.svg", Square));
        var sprite = bench.Add("""<Sprite name="Square" image="Fx/square" />""");
        var art = ((Atlas)bench.Host.Assets.BuiltIn.Load("Fx")!).Find("square")!;
        bench.Host.Stage.Painter.MakesAside = true;
        Assert.Equal((Color.Red, Color.Black), (bench.ColorAt(15, 0), bench.ColorAt(25, 0)));

        sprite.Scale = new Vector2(4);
        Assert.Equal((Color.Red, Color.Black), (bench.ColorAt(70, 0), bench.ColorAt(90, 0)));
        Assert.NotNull(art.MadeAside(4));
        await art.MadeAside(4)!;
        Assert.True(bench.Host.Stage.Painter.HoldsRaster(art, 4));
    }
}
