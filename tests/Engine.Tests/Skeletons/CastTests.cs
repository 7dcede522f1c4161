/*
 * Checks the shipped skeletons through the engine itself: each test builds its own Bench from the
 * files in s_files, loads the skeletons of a folder from its assets and either inspects their data
 * or plays them. The two drawing tests lay figures out on a page scaled so that one unit is one
 * pixel, step the bench to pose them, draw with a step of zero time, save a PNG under artifacts
 * and then judge the pixels. Nodes must be on the page before the bench steps, and the surface
 * must be drawn before it is read.
 */
namespace Tierwatch.Engine.Tests;

/// <summary>The shipped skeletons, which need nothing but the engine to be shown.</summary>
public sealed class CastTests
{
    /// <summary>
    /// Read once and shared by the tests, so every Bench starts from the same texts. Only skeletons
    /// and the portrait atlas pass the filter; an asset outside those two paths is not there to be
    /// found.
    /// </summary>
    private static readonly (string Path, string Text)[] s_files =
    [
        .. from file in AssetPack.FromFolders(Path.Combine(ContentFolder.Find(), "bundles")).Files
           where file.Path.StartsWith("Spine/") || file.Path.StartsWith("Atlas/Portrait.atlas/")
           select (file.Path, file.Text),
    ];

    /// <summary>
    /// The count leaves out a member named "tomb", which Members drops. The moves are the least a
    /// member must have, since Except ignores extra ones, and both height limits are themselves
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData("Character", 14, "idle run attack victory", 300, 370)]
    [InlineData("Weapon", 14, "idle attack", 150, 195)]
    [InlineData("Pet", 6, "idle run attack victory", 85, 110)]
    [InlineData("Tower", 6, "idle attack", 140, 165)]
    [InlineData("Monster", 14, "idle run", 60, 145)]
    public void Every_member_has_its_moves_its_height_and_a_portrait(string folder, int count, string moves, int lowest, int tallest)
    {
        using var bench = new Bench(s_files);
        var portraits = bench.Host.Assets.Find<Atlas>("Atlas/Portrait")!;
        var members = Members(bench, folder);

        Assert.Equal(count, members.Count);
        Assert.All(members, member =>
        {
            Assert.Empty(moves.Split(' ').Except(member.Animations));
            Assert.InRange(member.Bounds().Height, lowest, tallest);
            Assert.NotEqual(default, portraits.Find(NameOf(member))!.Size);
        });
    }

    [Fact]
    public void Every_weapon_lets_go_of_one_shot_in_an_attack()
    {
        using var bench = new Bench(s_files);
        Assert.All(Members(bench, "Weapon"), weapon =>
        {
            // Counts signals of any name over the whole run, the idle before the attack included,
            // so a signal from the idle would fail the test as surely as a second one from the
            // attack.
            int shots = 0;
            var figure = bench.Scene.AddChild("Weapon").Add(new Figure { Data = weapon, Animation = "idle" });
            figure.Signalled += _ => shots++;
            bench.Step(120);
            figure.Play("attack");
            bench.Step(120);
            Assert.Equal(1, shots);
        });
    }

    [Theory]
    [InlineData("cast", "idle", "idle", 0)]
    [InlineData("cast-moving", "victory", "run", 4)]
    public void The_whole_cast_draws_on_one_sheet(string sheet, string heroMove, string otherMove, float outline)
    {
        var ground = Color.Parse("#7C6BB8");
        var size = new Vector2(1920, 2100);
        using var bench = new Bench(s_files);
        bench.Host.Screen.SetResolution((int)size.X, (int)size.Y);
        using var surface = Surface.Raster((int)size.X, (int)size.Y);
        bench.Scene.AddChild("Ground").Add(new Box { Size = bench.Host.Screen.View.Size, Color = ground });
        var page = bench.Scene.AddChild("Page");
        // Turns page units into pixels of the picture, with the origin at its centre and y
        // pointing up, so the positions below can be given in pixels whatever the size of the
        // view.
        page.Scale = bench.Host.Screen.View.Size / size;
        // Loaded directly rather than through Members, so a "tomb" is drawn here too. The outline
        // is 0 on the first sheet and 4 on the second.
        var monsters = bench.Host.Assets.BuiltIn.All<SkeletonData>("Spine/Monster/").ConvertAll(each => each.WithOutline(outline));
        List<Node> figures =
        [
            .. Rows(Members(bench, "Character"), columns: 6, top: 630, pitch: 395, scale: 1, heroMove),
            .. Rows(Members(bench, "Weapon"), columns: 12, top: 130, pitch: 0, scale: 0.88f, otherMove),
            .. Rows([.. Members(bench, "Pet"), .. Members(bench, "Tower")], columns: 12, top: -190, pitch: 0, scale: 1.2f, otherMove),
            .. Rows(monsters, columns: 8, top: -430, pitch: 240, scale: 1.5f, otherMove),
        ];
        var atlas = bench.Host.Assets.Find<Atlas>("Atlas/Portrait")!;
        foreach (var (index, image) in atlas.ImageNames.Index())
        {
            var portrait = page.AddChild(image);
            // Seventeen portraits to a row, 112 apart across and 116 down: index 18 is column 1 of
            // row 1, at (-784, -866).
            portrait.Position = new Vector2((index % 17 * 112) - 896, -750 - (index / 17 * 116));
            portrait.Add(new Sprite { Atlas = atlas, Image = image, Size = new Vector2(108) });
        }

        bench.Step(24);
        // The steps before this bring the figures into their moves; this one passes no time and
        // draws that same pose onto the surface.
        bench.Host.Step(0, surface);
        var folder = Directory.CreateDirectory(Path.Combine(ContentFolder.Find(), "..", "artifacts", "screens"));
        File.WriteAllBytes(Path.Combine(folder.FullName, $"{sheet}.png"), surface.ToPng());

        // The ground's colour is taken from a corner of the drawn picture, so it has been through
        // the same drawing as the pixels it is compared with.
        var backdrop = surface.ColorAt(1, 1);
        Assert.All(figures, node =>
        {
            // The centre of the figure's bounds in page units, then moved to pixels from the top
            // left: page (0, 0) is pixel (960, 1050), and y is subtracted because it grows
            // downwards in the picture.
            var middle = node.Position + (node.Need<Figure>().Bounds.Center * node.Scale);
            Assert.NotEqual(backdrop, surface.ColorAt((int)((size.X / 2) + middle.X), (int)((size.Y / 2) - middle.Y)));
        });

        // An iterator: nodes are added only as the list above spreads it, which is complete before
        // the bench first steps.
        IEnumerable<Node> Rows(List<SkeletonData> members, int columns, float top, float pitch, float scale, string move)
        {
            foreach (var (index, member) in members.Index())
            {
                var node = page.AddChild(member.Name);
                // Centres each member in its column. With 6 columns, index 7 is column 1 of row 1:
                // (1.5 / 6 - 0.5) * 1920 = -480 across, and one pitch below top.
                node.Position = new Vector2((((index % columns) + 0.5f) / columns - 0.5f) * size.X, top - (index / columns * pitch));
                node.Scale = new Vector2(scale);
                // Takes the first of the three that the member has, so a tower asked to run
                // attacks instead.
                node.Add(new Figure { Data = member, Skin = "enemy", Animation = Array.Find([move, "attack", "idle"], member.Has) });
                yield return node;
            }
        }
    }

    /// <summary>
    /// Draws every member in each of its moves at four moments, a row a member and a strip a move, so that a still or
    /// a jerky move shows, and fails on a move whose four moments look the same.
    /// </summary>
    [Theory]
    [InlineData("Character", 0.42f)]
    [InlineData("Weapon", 0.8f)]
    [InlineData("Pet", 1.2f)]
    [InlineData("Tower", 0.8f)]
    [InlineData("Monster", 0.7f)]
    public void Every_move_of_every_member_moves(string folder, float scale)
    {
        const int Cell = 170;
        float[] moments = [0, 0.25f, 0.5f, 0.75f];
        using var bench = new Bench(s_files);
        var members = bench.Host.Assets.BuiltIn.All<SkeletonData>($"Spine/{folder}/");
        // The member with the most moves sets the width; the others leave empty cells at the right
        // of their rows.
        int strips = members.Max(member => member.Animations.Count());
        var size = new Vector2(strips * moments.Length * Cell, members.Count * Cell);
        bench.Host.Screen.SetResolution((int)size.X, (int)size.Y);
        using var surface = Surface.Raster((int)size.X, (int)size.Y);
        bench.Scene.AddChild("Ground").Add(new Box { Size = bench.Host.Screen.View.Size, Color = Color.Parse("#7C6BB8") });
        var page = bench.Scene.AddChild("Page");
        page.Scale = bench.Host.Screen.View.Size / size;
        List<(string Move, int Row, int Column)> strip = [];
        foreach (var (row, member) in members.Index())
        {
            var shown = folder == "Monster" ? member.WithOutline(4) : member;
            foreach (var (index, move) in member.Animations.Index())
            {
                strip.Add(($"{member.Name} {move}", row, index * moments.Length));
                foreach (var (step, moment) in moments.Index())
                {
                    int column = (index * moments.Length) + step;
                    var node = page.AddChild($"{member.Name} {move} {step}");
                    var skin = member.Name.StartsWith("tomb") ? "enemy" : "";
                    // One step of FrameTime has to land on the moment, so the speed covers that
                    // distance in a single frame: a 2 second move at 0.25 needs 0.5 seconds, hence
                    // 0.5 / FrameTime. Moment 0 gives speed 0 and shows the start.
                    var figure = new Figure { Data = shown, Skin = skin, Animation = move, Speed = moment * member.Duration(move) / Bench.FrameTime };
                    // Row 0 is at the top, matching the pixel rows read in Changed. Subtracting
                    // the scaled centre of the bounds puts the figure, not its origin, in the
                    // middle of the cell's height.
                    node.Position = new Vector2(((column + 0.5f) * Cell) - (size.X / 2), (size.Y / 2) - ((row + 0.5f) * Cell) - (member.Bounds(skin).Center.Y * scale));
                    node.Scale = new Vector2(scale);
                    node.Add(figure);
                }
            }
        }

        // Exactly one step, as the speeds are worked out for it; a second would carry each figure
        // to twice its moment.
        bench.Step();
        bench.Host.Step(0, surface);
        var folderPath = Directory.CreateDirectory(Path.Combine(ContentFolder.Find(), "..", "artifacts", "cast"));
        File.WriteAllBytes(Path.Combine(folderPath.FullName, $"{folder}.png"), surface.ToPng());

        byte[] pixels = Bench.PixelsOf(surface);
        // A move is still only if all three later moments differ from the first in under 1% of the
        // cell, about 289 of 28,900 pixels. One moment that differs more is enough to pass.
        var still = strip.Where(each => Enumerable.Range(1, moments.Length - 1).All(step => Changed(each.Row, each.Column, each.Column + step) < 0.01f));
        Assert.Empty(still.Select(each => each.Move));

        // The share of a cell's pixels that differ between two of its moments.
        float Changed(int row, int first, int second)
        {
            int width = (int)size.X, differing = 0;
            for (int y = row * Cell; y < (row + 1) * Cell; y++)
            {
                for (int x = 0; x < Cell; x++)
                {
                    // Four bytes a pixel, rows running on without a gap; only the first three
                    // bytes are compared.
                    int a = ((y * width) + (first * Cell) + x) * 4, b = ((y * width) + (second * Cell) + x) * 4;
                    differing += pixels.AsSpan(a, 3).SequenceEqual(pixels.AsSpan(b, 3)) ? 0 : 1;
                }
            }

            return differing / (float)(Cell * Cell);
        }
    }

    /// <summary>
    /// Matches the whole name once the suffix is gone, so a longer name that merely begins with
    /// "tomb" stays in.
    /// </summary>
    private static List<SkeletonData> Members(Bench bench, string folder) =>
        bench.Host.Assets.BuiltIn.All<SkeletonData>($"Spine/{folder}/").FindAll(member => NameOf(member) != "tomb");

    private static string NameOf(SkeletonData member) => member.Name.Replace("_SkeletonData", "");
}
