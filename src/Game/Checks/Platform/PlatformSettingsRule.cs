using System.Xml;
using System.Xml.Linq;

namespace Tierwatch.Game;

/// <summary>
/// The built-in configuration list and the build's settings: the build's own entry and one for the server picker,
/// and every setting that the services read, the support mail being one plain address.
/// </summary>
public sealed class PlatformSettingsRule : ContentRule
{
    public const string ConfigPath = "content/builtin/Config.xml";
    public const string SettingsPath = "content/builtin/BuildSettings.xml";

    private static readonly string[] s_settings =
        [
            "AdsAppKey", "AnalyticsKey", "SignInClientId", "SupportMail", "MyPcHost", "TimeServerHost", "DeveloperServerHost",
            UserData.PrivateKeySetting, LoginScene.DistributionPage,
        ];

    public override IEnumerable<Fault> Check(CheckedContent content)
    {
        var faults = new List<Fault>();
        if (Read(content, ConfigPath, faults) is { } config)
        {
            CheckConfig(config, faults);
        }

        if (Read(content, SettingsPath, faults) is { } settings)
        {
            CheckSettings(settings, faults);
        }

        return faults;
    }

    private static void CheckConfig(XElement root, List<Fault> faults)
    {
        var entries = root.Elements("Config").ToList();
        foreach (XElement entry in entries.Where(entry => (string?)entry.Attribute("ConfigName") is null or "" || (string?)entry.Attribute("ConfigURL") is null or ""))
        {
            faults.Add(At(ConfigPath, entry, "an entry needs a ConfigName and a ConfigURL"));
        }

        var names = entries.Select(entry => (string?)entry.Attribute("ConfigName") ?? "").ToList();
        if (!names.Contains(ConfigLoader.GetConfig()))
        {
            faults.Add(new Fault(new SourceLine(ConfigPath, 1), $"no entry {ConfigLoader.GetConfig()}, which the build plays"));
        }

        if (!names.Any(ServerSelect.IsListed))
        {
            faults.Add(new Fault(new SourceLine(ConfigPath, 1), "no entry that the server picker lists"));
        }
    }

    private static void CheckSettings(XElement root, List<Fault> faults)
    {
        var settings = root.Elements("Setting").ToDictionary(setting => (string?)setting.Attribute("Name") ?? "", setting => setting);
        // An absent setting, one without a Value and one with an empty Value all count as missing.
        foreach (string name in s_settings.Where(name => settings.GetValueOrDefault(name)?.Attribute("Value")?.Value is null or ""))
        {
            faults.Add(new Fault(new SourceLine(SettingsPath, 1), $"the setting {name} is missing"));
        }

        // An empty address was already reported above, so only a filled one is tested: it must
        // come back from SupportAddress unchanged.
        if (settings.GetValueOrDefault("SupportMail") is { } mail && (string?)mail.Attribute("Value") is { Length: > 0 } address
            && WebNotice.SupportAddress(address, fallback: "") != address)
        {
            faults.Add(At(SettingsPath, mail, "SupportMail is not one plain mail address"));
        }
    }

    /// <summary>
    /// An absent file gives null without a fault; malformed XML gives null and a fault at the line
    /// where parsing stopped.
    /// </summary>
    private static XElement? Read(CheckedContent content, string path, List<Fault> faults)
    {
        if (content.Files.FirstOrDefault(file => file.Path == path) is not { } file)
        {
            return null;
        }

        try
        {
            // Loading from the bytes lets the parser honour the encoding that the XML declares,
            // and SetLineInfo keeps the line numbers that At needs.
            using var stream = new MemoryStream(file.Bytes);
            return XDocument.Load(stream, LoadOptions.SetLineInfo).Root;
        }
        catch (XmlException error)
        {
            faults.Add(new Fault(new SourceLine(path, error.LineNumber), error.Message));
            return null;
        }
    }

    /// <summary>
    /// The cast is needed because XElement implements IXmlLineInfo explicitly.
    /// </summary>
    private static Fault At(string path, XElement element, string message) =>
        new(new SourceLine(path, ((IXmlLineInfo)element).LineNumber), message);
}
