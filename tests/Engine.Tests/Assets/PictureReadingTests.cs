namespace Tierwatch.Engine.Tests;

public sealed class PictureReadingTests
{
    /// <summary>
    /// A frame reads the pictures that it first shows on workers side by side, and the reader is readied on another
    /// while the window opens: every shipped picture must come out of a read among many at once as it does alone.
    /// </summary>
    [Fact]
    public void Pictures_read_side_by_side_draw_as_they_do_read_one_at_a_time()
    {
        var files = AssetPack.FromFolders(Path.Combine(ContentFolder.Find(), "builtin"), Path.Combine(ContentFolder.Find(), "bundles")).Files
            .Where(file => file.Path.EndsWith(".svg", StringComparison.Ordinal))
            .ToList();
        byte[] Drawn(AssetFile file) => Art.FromSvg(file).ToPng();

        var together = new byte[files.Count][];
        Parallel.For(0, files.Count, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => together[i] = Drawn(files[i]));
        var alone = files.ConvertAll(Drawn);

        Assert.True(files.Count > 100, $"only {files.Count} pictures were found");
        Assert.Empty(files.Where((file, i) => !together[i].AsSpan().SequenceEqual(alone[i])).Select(file => file.Path));
    }
}
