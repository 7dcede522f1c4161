using System.IO.Hashing;

namespace Tierwatch.Engine;

/// <summary>A bundle file as a patch server hands it out.</summary>
public sealed class PackedBundle(string name, byte[] bytes)
{
    public string Name { get; } = name;

    public byte[] Bytes { get; } = bytes;

    public BundleHash Hash { get; } = BundleHash.Of(bytes);

    public uint Crc { get; } = Crc32.HashToUInt32(bytes);

    /// <summary>Packs a folder, hidden files aside, into a bundle named after it: Atlas/ becomes atlas.zip.</summary>
    public static PackedBundle FromFolder(string folder)
    {
        var files = Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true })
            .Select(file => new AssetFile(Path.GetRelativePath(folder, file).Replace('\\', '/'), File.ReadAllBytes(file)));
        return new PackedBundle(new DirectoryInfo(folder).Name.ToLowerInvariant() + ".zip", BundleArchive.Pack(files));
    }
}
