namespace Tierwatch.Engine;

/// <summary>Pictures found by name: the files of a folder "Name.atlas".</summary>
public sealed class Atlas
{
    private readonly Dictionary<string, Lazy<object>> _images = [];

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
}
