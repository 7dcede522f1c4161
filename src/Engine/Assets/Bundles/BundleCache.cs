using System.IO.Hashing;

namespace Tierwatch.Engine;

/// <summary>Downloads bundles and keeps them on disk, one folder for each name and one file for each version.</summary>
public sealed class BundleCache
{
    private static readonly HttpOptions s_download = HttpOptions.NoStore with { Timeout = TimeSpan.FromMinutes(5) };

    private readonly string folder;
    private readonly HttpService http;
    private readonly Task _preparing;

    /// <summary>Clears the way to the cache's folder on a worker, so that the first frame does not wait for the disk.</summary>
    public BundleCache(string folder, HttpService http)
    {
        (this.folder, this.http) = (folder, http);
        _preparing = Task.Run(Prepare);
    }

    /// <summary>
    /// Whether the cache has finished clearing the way to its folder, well or not: a way that could not be cleared shows
    /// as the requests' errors. The folder itself is made with the first download.
    /// </summary>
    public bool IsReady => _preparing.IsCompleted;

    public bool IsCached(string url, BundleHash hash) => FolderOf(url) is { } home && File.Exists(FileOf(home, hash));

    /// <summary>Declares this version the one in use, which frees the space of all the others.</summary>
    public void MarkUsed(string url, BundleHash hash) => RemoveVersions(url, keep: hash);

    /// <summary>Forgets every version of a bundle, given by name or address.</summary>
    public void Remove(string name) => RemoveVersions(name, keep: null);

    /// <summary>Fetches a bundle from the server, without the cache.</summary>
    public BundleRequest Request(string url) => new(async progress => BundleArchive.Unpack(await Fetch(url, progress)));

    /// <summary>Opens a version from the cache, downloading it first if need be. A CRC of 0 is not checked.</summary>
    public BundleRequest Request(string url, BundleHash hash, uint crc = 0) => new(async progress =>
    {
        var path = FileOf(FolderOf(url) ?? throw new InvalidDataException($"{url} does not end in a bundle's name."), hash);
        var cached = File.Exists(path);
        var bytes = cached ? await File.ReadAllBytesAsync(path) : await Fetch(url, progress);
        if (BundleHash.Of(bytes) != hash || (crc != 0 && Crc32.HashToUInt32(bytes) != crc))
        {
            throw new InvalidDataException($"The bundle {url} is damaged or of another version.");
        }

        var files = BundleArchive.Unpack(bytes);
        if (!cached)
        {
            ClearWayTo(path);
            AtomicFile.Write(path, bytes, durable: false);
        }

        return files;
    });

    private void Prepare()
    {
        try
        {
            ClearWayTo(Path.Combine(folder, "."));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Each request meets the same fault and reports it.
        }
    }

    private static string FileOf(string home, BundleHash hash) => Path.Combine(home, hash.ToString());

    /// <summary>Removes a file that stands where a folder of the cache belongs: all that the cache holds can be fetched again.</summary>
    private void ClearWayTo(string path)
    {
        for (string? at = Path.GetDirectoryName(path); at is not null && at.Length >= folder.Length; at = Path.GetDirectoryName(at))
        {
            if (File.Exists(at))
            {
                File.Delete(at);
            }
        }
    }

    // The key is the name alone: the local server's port, and so the address, changes from run to run.
    private string? FolderOf(string url) =>
        url[(url.LastIndexOf('/') + 1)..] is var name && BundleArchive.IsPlainName(name) ? Path.Combine(folder, name) : null;

    private async Task<byte[]> Fetch(string url, Action<float> progress)
    {
        var reply = await http.Get(url, s_download with { Progress = progress });
        return reply.Ok ? reply.Bytes : throw new IOException(reply.Error);
    }

    private void RemoveVersions(string url, BundleHash? keep)
    {
        if (FolderOf(url) is not { } home || !Directory.Exists(home))
        {
            return;
        }

        foreach (var file in Directory.GetFiles(home).Where(file => Path.GetFileName(file) != keep?.ToString()))
        {
            File.Delete(file);
        }
    }
}
