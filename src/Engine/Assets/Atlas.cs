namespace Tierwatch.Engine;

/// <summary>Pictures found by name: the files of a folder "Name.atlas".</summary>
public sealed class Atlas
{
    /// <summary>The longest side, in design units, of a picture laid out in the atlas's sheet; larger ones keep their own.</summary>
    private const float LargestPiece = 256;

    private readonly Dictionary<string, Lazy<object>> _images = [];
    private bool _together;
    private readonly List<Sheet> _sheets = [];

    internal Atlas(string name, IEnumerable<AssetFile> files, AssetPack pack)
    {
        Name = name;
        foreach (var file in files)
        {
            _images.TryAdd(file.Name, new Lazy<object>(() => AssetKinds.Read(file, pack)));
        }
    }

    public string Name { get; }
    public IEnumerable<string> ImageNames => _images.Keys;

    public bool Has(string image) => _images.ContainsKey(image);

    public Art? Find(string image) => _images.GetValueOrDefault(image)?.Value as Art;

    /// <summary>
    /// Reads the atlas's pictures now and lays the small ones out side by side as one picture, which they are drawn from
    /// from then on, so that many of them drawn in turn share one raster. A sliced picture keeps its own, and so does one
    /// that cannot be read, which its first use reports.
    /// </summary>
    public void DrawTogether()
    {
        lock (_images)
        {
            if (_together)
            {
                return;
            }

            _together = true;
            var pieces = _images.Values.Select(Readable).OfType<Art>()
                .Where(art => art.Slice == default && art.Size.X <= LargestPiece && art.Size.Y <= LargestPiece)
                .ToList();
            // The pictures that are white throughout share a sheet of their own, which keeps opacity alone and is tinted
            // as it is drawn (Art.IsMask): a frame that tints many of them draws them all in one pass.
            foreach (var group in pieces.GroupBy(art => art.IsMask))
            {
                var together = group.ToList();
                if (together.Count < 2)
                {
                    continue;
                }

                var (sheet, cuts) = Sheet.Lay(group.Key ? $"{Name} masks" : Name, together);
                for (int i = 0; i < together.Count; i++)
                {
                    together[i].Piece = (sheet, cuts[i]);
                }

                _sheets.Add(sheet);
            }
        }

        static Art? Readable(Lazy<object> image)
        {
            try
            {
                return image.Value is Art art && art.Size is { X: > 0, Y: > 0 } ? art : null;
            }
            catch (ContentException)
            {
                return null;
            }
        }
    }

    /// <summary>
    /// Rasterises the sheets of <see cref="DrawTogether"/> on a worker for a zoom and the density of a host's last frame,
    /// so that the first frame to draw from them need not; the frames that need them at other sizes then draw from them
    /// while those are made aside.
    /// </summary>
    public Task PrepareSheets(Host host, float zoom = 1) => Task.WhenAll(_sheets.Select(sheet => sheet.Prepare(host, zoom)));
}
