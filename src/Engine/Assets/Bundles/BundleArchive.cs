using System.IO.Compression;
using System.IO.Hashing;

namespace Tierwatch.Engine;

/// <summary>The bundle file format: a zip whose bytes depend on nothing but the names and contents of its files.</summary>
public static class BundleArchive
{
    public const int MaxUnpackedBytes = 256 << 20;
    private const int MaxFiles = 20_000;
    private static readonly DateTimeOffset s_fixedDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Pack(IEnumerable<AssetFile> files)
    {
        using var output = new MemoryStream();
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create))
        {
            foreach (var (path, bytes) in files.OrderBy(file => file.Path, StringComparer.Ordinal))
            {
                var entry = zip.CreateEntry(path);
                entry.LastWriteTime = s_fixedDate;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }

        return output.ToArray();
    }

    /// <exception cref="InvalidDataException">The archive is damaged, too large, or names a place outside itself.</exception>
    public static List<AssetFile> Unpack(byte[] archive, int maxBytes = MaxUnpackedBytes)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(archive));
            if (zip.Entries.Count > MaxFiles || zip.Entries.Sum(entry => (decimal)(ulong)entry.Length) > maxBytes)
            {
                throw new InvalidDataException("The bundle unpacks to more than is allowed.");
            }

            return [.. zip.Entries.Where(entry => !entry.FullName.EndsWith('/')).Select(Read)];
        }
        catch (Exception error) when (error is IOException or NotSupportedException or ArgumentException)
        {
            throw new InvalidDataException($"The bundle is damaged: {error.Message}", error);
        }
    }

    /// <summary>Whether a name is one ordinary step of a path on every system.</summary>
    internal static bool IsPlainName(string name) =>
        name.TrimEnd('.', ' ').Length > 0 && !name.Any(letter => letter is '/' or '\\' or ':' || char.IsControl(letter));

    private static AssetFile Read(ZipArchiveEntry entry)
    {
        if (!entry.FullName.Split('/').All(IsPlainName))
        {
            throw new InvalidDataException($"The bundle names a file outside itself: {entry.FullName}");
        }

        // Only the declared length is read, so a false declaration cannot get round the size limit.
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        return Crc32.HashToUInt32(bytes) == entry.Crc32
            ? new AssetFile(entry.FullName, bytes)
            : throw new InvalidDataException($"The bundle is damaged: {entry.FullName} fails its checksum.");
    }
}
