namespace Tierwatch.Engine;

/// <summary>One whole patch: the bundles, and the manifest bundle that lists their versions.</summary>
public sealed class BundleSet(IReadOnlyList<PackedBundle> bundles)
{
    public IReadOnlyList<PackedBundle> Bundles { get; } = bundles;

    public PackedBundle Manifest { get; } = new BundleManifest([.. bundles.Select(bundle => (bundle.Name, bundle.Hash))]).Pack();

    /// <summary>Makes a bundle of each folder directly under <paramref name="root"/>.</summary>
    public static BundleSet Pack(string root) =>
        new([.. Directory.EnumerateDirectories(root).Order(StringComparer.Ordinal).Select(PackedBundle.FromFolder)]);
}
