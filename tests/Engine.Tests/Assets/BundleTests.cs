/*
 * Checks how bundles are packed, downloaded, cached and unpacked, with a fake network and a
 * temporary folder in place of a server and the real cache. A test sets the bytes to be served,
 * requests them through the cache and looks at the pack or the error that comes back. The
 * constructor waits for the cache to be ready, so every test starts with one that can be used.
 * Other tests call the archive code directly with damaged, oversized or badly named contents.
 */
using System.Net;
using System.Text;

namespace Tierwatch.Engine.Tests;

public sealed class BundleTests : IDisposable
{
    private const string Address = "http://patch/android/atlas.zip";

    private readonly TempFolder _folder = new();
    private readonly BundleCache _cache;
    /// <summary>
    /// Read anew at each request, so a test can change the answer midway; null answers 404.
    /// </summary>
    private byte[]? _served;

    public BundleTests()
    {
        var network = new FakeNetwork(
            _ => _served == null ? new(HttpStatusCode.NotFound) : new() { Content = new ByteArrayContent(_served) });
        _cache = Ready(new BundleCache(_folder["cache"], new HttpService(network)));
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task A_patch_changes_only_the_bundle_whose_file_was_edited()
    {
        Write("Atlas/Sub/a.txt", "one");
        Write("Spine/b.txt", "two");
        var first = BundleSet.Pack(_folder["source"]);
        Write("Atlas/Sub/a.txt", "edited");
        // Only the time of this file changes, not its text, so its bundle must keep its hash. A
        // hash that took in file times would make players download it again.
        File.SetLastWriteTimeUtc(_folder["source/Spine/b.txt"], DateTime.UnixEpoch);
        _served = BundleSet.Pack(_folder["source"]).Manifest.Bytes;

        var listed = BundleManifest.From((await Done(_cache.Request(Address))).Pack)!.Bundles;

        Assert.Equal(["atlas.zip", "spine.zip"], listed.Select(bundle => bundle.Name));
        Assert.Equal([false, true], listed.Zip(first.Bundles, (now, before) => now.Hash == before.Hash));
    }

    [Fact]
    public async Task A_version_is_downloaded_once_whatever_the_address_and_replaces_the_old_one()
    {
        var (old, current) = (Bundle("a.txt", "old"), Bundle("a.txt", "new"));
        foreach (var version in new[] { old, current })
        {
            _served = version.Bytes;
            await Done(_cache.Request(Address, version.Hash, version.Crc));
            _cache.MarkUsed(Address, version.Hash);
        }

        // From here the network has nothing to give, so the pack can only come from the disk. The
        // other host and port show that the file name and hash identify a version, not the whole
        // address.
        _served = null;
        var again = await Done(_cache.Request("http://elsewhere:81/atlas.zip", current.Hash));

        Assert.Equal("new", Assert.IsType<TextAsset>(again.Pack!.Named("a")).Text);
        Assert.False(_cache.IsCached(Address, old.Hash));
        // With the cached copy gone the same request fails, which proves that it was the copy that
        // answered before.
        _cache.Remove("atlas.zip");
        Assert.Contains("404", (await Done(_cache.Request(Address, current.Hash))).Error);
    }

    [Fact]
    public async Task Damage_on_the_way_or_on_disk_is_an_error()
    {
        var bundle = Bundle("a.txt", "text");
        // One byte short, the download no longer matches its hash. The next request gets whole
        // bytes but a wrong checksum, and neither may leave a cached version behind.
        _served = bundle.Bytes[..^1];
        Assert.NotEmpty((await Done(_cache.Request(Address, bundle.Hash))).Error);
        _served = bundle.Bytes;
        Assert.NotEmpty((await Done(_cache.Request(Address, bundle.Hash, bundle.Crc + 1))).Error);
        Assert.False(_cache.IsCached(Address, bundle.Hash));

        await Done(_cache.Request(Address, bundle.Hash));
        // The good bytes are still being served, yet a damaged copy on disk is reported as an
        // error and not quietly replaced within the same request.
        File.WriteAllBytes(Directory.GetFiles(_folder["cache/atlas.zip"]).Single(), []);
        Assert.NotEmpty((await Done(_cache.Request(Address, bundle.Hash))).Error);
    }

    [Fact]
    public async Task A_file_where_the_cache_folder_belongs_makes_way_for_the_download()
    {
        var bundle = Bundle("a.txt", "text");
        _served = bundle.Bytes;
        // The cache is already ready here, so it is the download that must clear the way, not the
        // start as in the next test.
        File.WriteAllText(_folder["cache"], "not a folder");

        Assert.Equal("text", Assert.IsType<TextAsset>((await Done(_cache.Request(Address, bundle.Hash))).Pack!.Named("a")).Text);
        Assert.True(_cache.IsCached(Address, bundle.Hash));
    }

    [Fact]
    public void A_cache_is_ready_once_a_file_where_its_folder_belongs_has_made_way()
    {
        File.WriteAllText(_folder["other"], "not a folder");

        Ready(new BundleCache(_folder["other"], new HttpService(new FakeNetwork(_ => new(HttpStatusCode.NotFound)))));

        Assert.False(File.Exists(_folder["other"]));
    }

    [Fact]
    public void No_cut_or_flipped_byte_yields_other_contents_or_another_kind_of_error()
    {
        byte[] whole = Bundle("a.txt", "the quick brown fox").Bytes;
        for (int i = 0; i < whole.Length; i++)
        {
            // This covers every length from zero to one byte short.
            Assert.Throws<InvalidDataException>(() => BundleArchive.Unpack(whole[..i]));
            byte[] flipped = [.. whole];
            flipped[i] ^= 0xFF;
            // A flip may go unnoticed only if the text still comes out whole. Other text makes the
            // inner assertion throw, and that exception is not an InvalidDataException, so the
            // check below fails.
            var error = Record.Exception(() => Assert.Equal("the quick brown fox", BundleArchive.Unpack(flipped).Single().Text));
            Assert.True(error is null or InvalidDataException, $"Byte {i}: {error}");
        }
    }

    [Fact]
    public void An_archive_may_not_unpack_beyond_the_limit() =>
        Assert.Throws<InvalidDataException>(() => BundleArchive.Unpack(Bundle("a.txt", new string('a', 2000)).Bytes, maxBytes: 1999));

    [Theory]
    [InlineData("..")]
    [InlineData("../outside")]
    [InlineData("/etc/outside")]
    [InlineData(@"..\outside")]
    [InlineData("C:outside")]
    public void A_name_cannot_leave_the_cache(string name)
    {
        var manifest = new BundleManifest([(name, default)]).Pack();
        // The neighbour lies beside the cache folder, where removing ".." would take it along.
        File.WriteAllText(_folder["neighbour"], "");
        Directory.CreateDirectory(_folder["cache"]);

        _cache.Remove(name);

        Assert.True(File.Exists(_folder["neighbour"]));
        // The manifest's own archive is sound and unpacks; it is the name listed inside that makes
        // it invalid. The next line uses the same name for an entry of an archive, which is
        // refused on unpacking.
        Assert.Null(BundleManifest.From(new AssetPack(BundleArchive.Unpack(manifest.Bytes))));
        Assert.Throws<InvalidDataException>(() => BundleArchive.Unpack(Bundle(name, "").Bytes));
    }

    /// <summary>
    /// The name is the same for every bundle, so two of them differ only in their contents and what
    /// is computed from these.
    /// </summary>
    private static PackedBundle Bundle(string path, string text) =>
        new("atlas.zip", BundleArchive.Pack([new(path, Encoding.UTF8.GetBytes(text))]));

    private static BundleCache Ready(BundleCache cache)
    {
        Assert.True(SpinWait.SpinUntil(() => cache.IsReady, TimeSpan.FromSeconds(10)));
        return cache;
    }

    /// <summary>
    /// A failed download ends the task without throwing, so callers must look at the request's
    /// error.
    /// </summary>
    private static async Task<BundleRequest> Done(BundleRequest request)
    {
        await request.Task;
        return request;
    }

    private void Write(string path, string text) => AtomicFile.Write(_folder[$"source/{path}"], Encoding.UTF8.GetBytes(text));
}
