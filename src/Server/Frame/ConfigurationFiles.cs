/*
 * Answers a client's configuration requests, its ping and its download page over GET routes.
 * MapRoutes runs before the server has its address, so the handlers read Realm.Address only when a
 * request arrives. Pairs turns keys and values into Entry elements, and File, which PatchFiles
 * also uses, wraps them in Root.
 */
using System.Xml.Linq;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Tierwatch.Server;

/// <summary>The configuration server: tells a starting client where everything else is, and answers its pings.</summary>
public sealed class ConfigurationFiles(Realm realm) : Feature(realm)
{
    private const int ImageTermSeconds = 7 * 24 * 60 * 60;

    /// <summary>A configuration file: one element for each entry, under Root.</summary>
    public static IResult File(IEnumerable<XElement> entries) =>
        Results.Text(new XElement("Root", entries).ToString(), "application/xml");

    public override void MapRoutes(IEndpointRouteBuilder routes)
    {
        // A file that cannot be read should stop the server's start, not its first player.
        Operations.Load(Realm.Options.DataFolder);

        // The handlers take no version, so whatever stands in that part of the path gets the same
        // answer.
        routes.MapGet("/config/{version}/Environment.xml", EnvironmentFile);
        routes.MapGet("/config/{version}/Connect.xml", ConnectFile);
        routes.MapGet("/ping", () => "pong");
        routes.MapGet("/download", () => "This server needs a newer Tierwatch. Update your copy of the game and start it again.");
    }

    private static IResult Pairs(string keyAttribute, params (string Key, object Value)[] pairs) =>
        File(pairs.Select(pair => new XElement("Entry", new XAttribute(keyAttribute, pair.Key), new XAttribute("Value", pair.Value))));

    private IResult EnvironmentFile()
    {
        // Loaded for each request, so an edit by the keeper shows without a restart.
        var operations = Operations.Load(Realm.Options.DataFolder);
        // With no DownloadPage set, the client is sent to the /download route above. Realm.Address
        // ends in a slash, so paths are appended without one.
        return Pairs(
            "Environment",
            ("CLIENT_LOG_FLAG", Realm.Options.Developer ? 1 : 0),
            ("CLIENT_FORCED_VERSION", operations.ForcedVersion),
            ("DOWNLOAD_PAGE_ANDROID", operations.DownloadPage is { Length: > 0 } page ? page : $"{Realm.Address}download"),
            ("PATCH_BASE_URL", $"{Realm.Address}{PatchFiles.Folder}"),
            ("PATH_ANDROID", PatchFiles.Platform),
            ("PATH_MANIFEST_ANDROID", PatchFiles.ManifestName),
            ("MAINTERNANCE_START_TIME", operations.MaintenanceStart ?? ""),
            ("MAINTERNANCE_END_TIME", operations.MaintenanceEnd ?? ""),
            ("SERVICE_POLICY_VERSION", operations.PolicyVersion),
            ("REMOVE_DOWNLOADTEXTURE_TERM", ImageTermSeconds));
    }

    private IResult ConnectFile() => Pairs(
        "Name",
        ("HTTPS", 0),
        ("DEFAULT_IP", $"{Realm.Address.Host}:{{0}}/"),
        ("DEFAULT_PORT", Realm.Address.Port),
        ("PING_IP", $"http://{Realm.Address.Host}:{{0}}/ping"),
        ("PING_PORT", Realm.Address.Port));
}
