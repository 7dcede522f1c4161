using System.Text;
using System.Xml.Linq;

namespace Tierwatch.Engine;

/// <summary>The bundles of a patch with their versions. It travels as the only asset of a bundle of its own.</summary>
public sealed record BundleManifest(IReadOnlyList<(string Name, BundleHash Hash)> Bundles)
{
    public const string AssetName = "AssetBundleManifest";

    /// <summary>The manifest in a manifest bundle, or null when it holds no sound one.</summary>
    public static BundleManifest? From(AssetPack? pack)
    {
        try
        {
            if (pack?.Named(AssetName) is not TextAsset text || text.File.ReadXml() is not { Name.LocalName: "Manifest" } root)
            {
                return null;
            }

            var bundles = root.Elements().Select(ReadRow).ToList();
            return bundles.DistinctBy(row => row.Name).Count() == bundles.Count ? new BundleManifest(bundles) : null;
        }
        catch (ContentException)
        {
            return null;
        }
    }

    public PackedBundle Pack()
    {
        var rows = Bundles.Select(row => new XElement("Bundle", new XAttribute("name", row.Name), new XAttribute("hash", row.Hash)));
        var text = new XElement("Manifest", rows).ToString(SaveOptions.DisableFormatting);
        return new PackedBundle("manifest", BundleArchive.Pack([new(AssetName + ".xml", Encoding.UTF8.GetBytes(text))]));
    }

    private static (string Name, BundleHash Hash) ReadRow(XElement row) =>
        row.Attribute("name")?.Value is { } name
        && BundleArchive.IsPlainName(name)
        && BundleHash.TryParse(row.Attribute("hash")?.Value, out var hash)
            ? (name, hash)
            : throw new ContentException(row, "A bundle needs a plain name and a hash");
}
