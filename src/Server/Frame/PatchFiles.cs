using System.Collections.Concurrent;
using System.Xml.Linq;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Tierwatch.Engine;

namespace Tierwatch.Server;

/// <summary>The patch server: the content's bundles, their manifest and their CRC list.</summary>
public sealed class PatchFiles(Realm realm) : Feature(realm)
{
    public const string Folder = "patch/";
    public const string Platform = "android/";
    public const string ManifestName = "manifest";

    private const string Route = $"/{Folder}{Platform}";
    private const int AndroidPlatform = 1;

    // A content folder is packed once in a process, however many servers that starts.
    private static readonly ConcurrentDictionary<string, Lazy<BundleSet>> Packed = new();

    public static BundleSet Pack(string contentFolder) =>
        Packed.GetOrAdd(Path.GetFullPath($"{contentFolder}/bundles"), static root => new(() => BundleSet.Pack(root))).Value;

    /// <summary>The CRC of the table bundle, as the CRC list tells it to the game.</summary>
    public static uint TableCrc(string contentFolder) =>
        Pack(contentFolder).Bundles.Single(bundle => bundle.Name == $"{LoginScene.TableBundle}.zip").Crc;

    public override void MapRoutes(IEndpointRouteBuilder routes)
    {
        var patch = Pack(Realm.Options.ContentFolder);
        var files = patch.Bundles.ToDictionary(bundle => bundle.Name);
        files[ManifestName] = patch.Manifest;

        routes.MapGet(Route + "ConnectConfig.xml", () => ConfigurationFiles.File([]));
        routes.MapGet(Route + "AssetBundleCRC.xml", () => ConfigurationFiles.File(patch.Bundles.Select(CrcEntry)));
        routes.MapMethods(Route + "{name}", [HttpMethods.Get, HttpMethods.Head], (string name) =>
            files.TryGetValue(name, out var file) ? Results.Bytes(file.Bytes, "application/zip") : Results.NotFound());
    }

    private static XElement CrcEntry(PackedBundle bundle) => new(
        "Entry",
        new XAttribute("platform", AndroidPlatform),
        new XAttribute("Key", Path.GetFileNameWithoutExtension(bundle.Name)),
        new XAttribute("Value", bundle.Crc));
}
