/*
 * Keeps the remote configuration as key and value pairs, one store for each kind of file. Each
 * Init method parses the downloaded text and replaces the earlier contents of its store, and the
 * getters read whatever was filled last. The stores hang on the current host, so this static class
 * holds no values of its own.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Tierwatch.Game;

/// <summary>The values of the remote configuration files, fetched at every login.</summary>
public static class Config
{
    public static Dictionary<byte, Dictionary<string, string>> _dicAssetCRCConfig => Current._dicAssetCRCConfig;

    private static Stores Current => Host.Current.Single<Stores>();

    public static void InitEnvironmentConfig(string data) => Fill(Current._dicEnvironmentConfig, data, "Environment");

    public static void InitConnectConfig(string data) => Fill(Current._dicConnectConfig, data, "Name");

    public static void InitParticialConnectConfig(string data) => Fill(Current._dicParticialConnectConfig, data, "Name");

    public static void InitAssetCRCConfig(string data)
    {
        var entries = Entries(data);
        _dicAssetCRCConfig.Clear();
        foreach (var entry in entries)
        {
            // An entry whose platform is missing or blank is filed under 0.
            var platform = (byte)(Read(entry, "platform") is { Length: > 0 } text ? Util.ParseInt(text) : 0);
            _dicAssetCRCConfig.TryAdd(platform, []);
            // The first entry for a platform and key wins; a repeat is ignored, unlike in Fill.
            _dicAssetCRCConfig[platform].TryAdd(Read(entry, "Key"), Read(entry, "Value"));
        }
    }

    public static string GetEnvironmentConfig(string key) => Current._dicEnvironmentConfig.GetValueOrDefault(key, "");

    /// <summary>A value of the partial connect file overrides that of the connect file.</summary>
    public static string GetConnectConfig(string key) =>
        Current._dicParticialConnectConfig.GetValueOrDefault(key) ?? Current._dicConnectConfig.GetValueOrDefault(key, "");

    /// <summary>An environment value as a number, or the fallback when it is absent or unreadable.</summary>
    public static T GetEnvironmentNumber<T>(string key, T fallback)
        where T : IParsable<T> =>
        T.TryParse(GetEnvironmentConfig(key), CultureInfo.InvariantCulture, out var number) ? number : fallback;

    private static void Fill(Dictionary<string, string> store, string data, string keyAttribute)
    {
        // Parsing comes before Clear, so text that is not valid XML or lacks a Root throws while
        // the old values are still in place.
        var entries = Entries(data);
        store.Clear();
        foreach (var entry in entries)
        {
            // Add throws on a repeated key, and entries without the key attribute all share one
            // key.
            store.Add(Read(entry, keyAttribute), Read(entry, "Value"));
        }
    }

    private static IEnumerable<XElement> Entries(string data)
    {
        var root = XDocument.Parse(data).Element("Root") ?? throw new XmlException("The file has no Root element.");
        // The check is lazy: a comment or text inside Root throws only when the caller's loop
        // reaches it.
        return root.Nodes().Select(node => node as XElement ?? throw new XmlException("Root may hold elements only."));
    }

    private static string Read(XElement entry, string attribute) => entry.Attribute(attribute)?.Value ?? "";

    private sealed class Stores
    {
        public readonly Dictionary<string, string> _dicEnvironmentConfig = [];
        public readonly Dictionary<string, string> _dicParticialConnectConfig = [];
        public readonly Dictionary<string, string> _dicConnectConfig = [];
        public readonly Dictionary<byte, Dictionary<string, string>> _dicAssetCRCConfig = [];
    }
}
