using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Tierwatch.Engine;

namespace Tierwatch.Server;

/// <summary>
/// The pictures of the events, drawn as SVG in the content and served as the PNG that the game keeps on the device.
/// Each is rasterised at its own size the first time it is asked for. Only a name of the folder is served, so no
/// address reaches a file outside it.
/// </summary>
public sealed class EventPictures
{
    public const string Folder = "EventPictures";
    public const string Route = "events/pictures/";
    private const string Extension = ".png";

    private readonly Dictionary<string, Lazy<byte[]>> _pictures;

    public EventPictures(string contentFolder)
    {
        string folder = Path.Combine(contentFolder, "server", Folder);
        _pictures = (Directory.Exists(folder) ? Directory.GetFiles(folder, "*.svg") : []).ToDictionary(
            path => Path.GetFileNameWithoutExtension(path) + Extension,
            path => new Lazy<byte[]>(() => Art.FromSvg(new AssetFile(path, File.ReadAllBytes(path))).ToPng()),
            StringComparer.Ordinal);
    }

    /// <summary>Whether a picture of that name, without its extension, is in the folder.</summary>
    public bool Has(string name) => _pictures.ContainsKey(name + Extension);

    /// <summary>The address that a record gives for a picture; none for no name.</summary>
    public static string Address(Uri server, string name) => name == "" ? "" : new Uri(server, Route + name + Extension).AbsoluteUri;

    public void MapRoutes(IEndpointRouteBuilder routes) =>
        routes.MapGet("/" + Route + "{name}", (string name) =>
            _pictures.TryGetValue(name, out var picture) ? Results.Bytes(picture.Value, "image/png") : Results.NotFound());
}
