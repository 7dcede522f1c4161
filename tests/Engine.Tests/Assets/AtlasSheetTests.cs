/*
 * Draws every picture of each shipped atlas into a grid, saves the grid as a PNG and fails for
 * pictures that leave their cell almost empty. The files are read once into a static list, from
 * which the atlas names for the theory are derived and which every bench is given as its content.
 * The scene is scaled so that one unit of the page is one pixel of the sheet, which lets the check
 * find a picture's cell by its index alone.
 */
namespace Tierwatch.Engine.Tests;

/// <summary>The shipped pictures, each atlas on a sheet of its own under artifacts/icons for a person to look over.</summary>
public sealed class AtlasSheetTests
{
    private static readonly (string Path, string Text)[] s_files =
    [
        .. from file in AssetPack.FromFolders(Path.Combine(ContentFolder.Find(), "builtin"), Path.Combine(ContentFolder.Find(), "bundles")).Files
           where file.Path.Contains(".atlas/") || file.Path.StartsWith("Spine/")
           select (file.Path, file.Text),
    ];

    public static TheoryData<string> Atlases =>
    [
        .. s_files.Select(file => file.Path.IndexOf(".atlas/", StringComparison.Ordinal)).Zip(s_files)
            .Where(pair => pair.First > 0).Select(pair => pair.Second.Path[..pair.First]).Distinct(),
    ];

    [Theory]
    [MemberData(nameof(Atlases))]
    public void Every_picture_of_an_atlas_draws_something(string path)
    {
        const int Cell = 128, Columns = 10;
        using var bench = new Bench(s_files);
        var atlas = bench.Host.Assets.BuiltIn.Load(path) as Atlas ?? throw new InvalidOperationException($"no atlas {path}");
        var images = atlas.ImageNames.Order(StringComparer.Ordinal).ToList();
        // The rows are rounded up: 23 pictures need 3 rows, a sheet of 1280 by 384.
        var size = new Vector2(Columns * Cell, ((images.Count + Columns - 1) / Columns) * Cell);
        bench.Host.Screen.SetResolution((int)size.X, (int)size.Y);
        using var surface = Surface.Raster((int)size.X, (int)size.Y);
        var ground = Color.Parse("#7C6BB8");
        bench.Scene.AddChild("Ground").Add(new Box { Size = bench.Host.Screen.View.Size, Color = ground });
        var page = bench.Scene.AddChild("Page");
        page.Scale = bench.Host.Screen.View.Size / size;
        foreach (var (index, image) in images.Index())
        {
            var node = page.AddChild(image);
            // Rows count downwards but y points up, with the origin in the middle. On that sheet,
            // picture 12 in column 2 and row 1 goes from (320, -192) to (-320, 0).
            node.Position = new Vector2(((index % Columns) + 0.5f) * Cell, ((index / Columns) + 0.5f) * Cell) * new Vector2(1, -1)
                + new Vector2(-size.X / 2, size.Y / 2);
            node.Add(new Sprite { Atlas = atlas, Image = image, Size = new Vector2(Cell - 16), KeepAspect = true });
        }

        bench.Step();
        bench.Host.Step(0, surface);
        var folder = Directory.CreateDirectory(Path.Combine(ContentFolder.Find(), "..", "artifacts", "icons"));
        // Saved before the check, so a failing sheet can be looked at too.
        File.WriteAllBytes(Path.Combine(folder.FullName, $"{path.Replace('/', '_')}.png"), surface.ToPng());

        byte[] pixels = Bench.PixelsOf(surface);
        // Pictures keep 8 pixels clear of their cell's edge, so the corner shows bare ground.
        var backdrop = surface.ColorAt(0, 0);
        // A cell has 16,384 pixels, of which at least 328 must differ.
        Assert.Empty(images.Where((_, index) => Drawn(index % Columns, index / Columns) < 0.02f));

        // The share of a cell's pixels that differ from the ground.
        float Drawn(int column, int row)
        {
            int width = (int)size.X, drawn = 0;
            for (int y = row * Cell; y < (row + 1) * Cell; y++)
            {
                for (int x = column * Cell; x < (column + 1) * Cell; x++)
                {
                    int at = ((y * width) + x) * 4;
                    drawn += Color.FromBytes(pixels[at], pixels[at + 1], pixels[at + 2], 255) == backdrop ? 0 : 1;
                }
            }

            return drawn / (float)(Cell * Cell);
        }
    }
}
